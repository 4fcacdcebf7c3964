using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>
/// Turns the frame's pointer events into element events: the topmost catching element takes the press, and each event
/// climbs to the nearest element that handles it. A drag beyond 8 units goes to the nearest drag handler and, when that
/// is not the pressed control itself, cancels the click.
/// </summary>
internal sealed class PointerRouter(Canvas canvas)
{
    /// <summary>How far, in canvas units, the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 8;

    private readonly List<UiGraphic> _hits = new(16);
    private UiElement? _pressed;
    private IPointerDownHandler? _down;
    private IPointerClickHandler? _click;
    private IPointerHoverHandler? _hover;
    private IDragHandler? _drag;
    private bool _dragging, _inside, _clickable;
    private Vector2 _pressAt, _last;

    public void Handle(Input input)
    {
        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                // A press or a turn of the wheel goes to the front canvas that has something there.
                case InputKind.PointerDown when !canvas.Claimed(i):
                    if (Down(e.Position)) canvas.Claim(i);
                    break;
                // Taken by a canvas in front: a press elsewhere, which ends an edit here.
                case InputKind.PointerDown:
                    canvas.PressedOn(null);
                    if (_pressed is not null) Up(_last, cancelled: true);
                    break;
                case InputKind.PointerMove: Move(e.Position); break;
                case InputKind.PointerUp: Up(e.Position, cancelled: false); break;
                case InputKind.PointerCancel: Up(_last, cancelled: true); break;
                case InputKind.Wheel when !canvas.Claimed(i):
                    if (Wheel(e.Position, e.Wheel)) canvas.Claim(i);
                    break;
            }
        }
    }

    /// <summary>The element under a point, topmost first (none when nothing catches there).</summary>
    public UiElement? TopAt(Vector2 screen)
    {
        UiRaycast.All(canvas.Root, screen, _hits);
        return _hits.Count > 0 ? _hits[0].Element : null;
    }

    /// <summary>True when something of this canvas took the press.</summary>
    private bool Down(Vector2 p)
    {
        if (_pressed is not null) Up(_last, cancelled: true);
        _last = _pressAt = p;
        var top = TopAt(p);
        canvas.PressedOn(top);
        if (top is null) return false;
        _pressed = top;
        _down = Nearest<IPointerDownHandler>(top);
        _click = Nearest<IPointerClickHandler>(top);
        _hover = Nearest<IPointerHoverHandler>(top);
        _drag = Nearest<IDragHandler>(top);
        (_dragging, _inside, _clickable) = (false, true, true);
        _down?.OnPointerDown(Event(p, default));
        return true;
    }

    private void Move(Vector2 p)
    {
        var delta = p - _last;
        _last = p;
        if (_pressed is null) return;
        // A control that drags itself (a slider) follows the pointer at once; anything else waits for the threshold.
        var threshold = SameHandler(_drag, _down) ? 0 : DragThreshold * canvas.ScaleFactor;
        if (!_dragging && _drag is not null && Vector2.Distance(p, _pressAt) > threshold)
        {
            _dragging = true;
            // The drag takes the press away from a control that does not drag itself.
            if (!SameHandler(_drag, _click)) _clickable = false;
            _drag.OnBeginDrag(Event(p, delta));
        }
        if (_dragging && Alive(_drag)) _drag!.OnDrag(Event(p, delta));
        if (Alive(_hover))
        {
            var inside = Under(p, (Component)_hover!);
            if (inside != _inside)
            {
                _inside = inside;
                if (inside) _hover!.OnPointerEnter(Event(p, delta));
                else _hover!.OnPointerExit(Event(p, delta));
            }
        }
    }

    private void Up(Vector2 p, bool cancelled)
    {
        if (_pressed is null) return;
        var e = Event(p, p - _last);
        _last = p;
        var click = _click;
        var clickable = _clickable && !cancelled && Alive(click) && Nearest<IPointerClickHandler>(TopAt(p)) == click;
        var up = _down as IPointerUpHandler ?? Nearest<IPointerUpHandler>(_pressed);
        if (Alive(up)) up!.OnPointerUp(e);
        if (_dragging && Alive(_drag)) _drag!.OnEndDrag(e);
        (_pressed, _down, _click, _hover, _drag, _dragging) = (null, null, null, null, null, false);
        if (clickable) click!.OnPointerClick(e);
    }

    private bool Wheel(Vector2 p, float amount)
    {
        var top = TopAt(p);
        if (top is null) return false;
        Nearest<IScrollHandler>(top)?.OnScroll(Event(p, default), amount * 40f);
        return true;
    }

    private PointerEvent Event(Vector2 p, Vector2 delta) => new(p, delta, _pressAt);

    private bool Under(Vector2 p, Component handler)
    {
        for (var e = TopAt(p); e is not null; e = e.ParentElement)
            if (e.Node == handler.Node) return true;
        return false;
    }

    // A handler destroyed while pressed (its screen closed) hears nothing more.
    private static bool Alive(object? handler) => handler is Component { IsDestroyed: false };

    private static bool SameHandler(object? a, object? b) =>
        a is Component ca && b is Component cb && ca.Node == cb.Node;

    /// <summary>The nearest live component of that kind on the element or above it; one that declines drags is passed over only when looking for a drag handler.</summary>
    internal static T? Nearest<T>(UiElement? from)
        where T : class
    {
        for (var node = from?.Node; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T t && c.IsLive && (typeof(T) != typeof(IDragHandler) || c is not IDragOptional { HandlesDrag: false })) return t;
            }
            if (node.Get<Canvas>() is not null) break;
        }
        return null;
    }
}
