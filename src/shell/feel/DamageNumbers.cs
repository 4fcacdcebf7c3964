using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// Floating texts over the match from a ring of 24 labels: each follows its world point, rises and fades. Texts
/// shown on one stack (one fighter's call-outs) never overlap: while any of them floats, the next one is anchored
/// at the same world point and stands clear above the highest, measured by the glyphs each one draws. Every frame
/// each stack, or lone text, is moved the least it takes to lie wholly inside the layer and clear of whatever the
/// layer is told to keep clear (the controls on screen), however the view zooms.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const int Pool = 24;
    public const float Rise = 34;

    /// <summary>UI units between the drawn glyphs of two stacked texts, and between a text and an edge or a control.</summary>
    public const float Gap = 4;

    private const int MaxClear = 32;
    private const string WarmText = "Saved by the helmet! Saved by the helmet!";

    private readonly UiLabel[] _labels = new UiLabel[Pool];
    private readonly Vector2[] _world = new Vector2[Pool], _shift = new Vector2[Pool];
    private readonly float[] _life = new float[Pool], _max = new float[Pool], _rise = new float[Pool], _lift = new float[Pool];
    private readonly int[] _stack = new int[Pool];
    private readonly bool[] _placed = new bool[Pool], _done = new bool[Pool];
    private readonly Rect[] _ink = new Rect[Pool];
    private readonly Vector2[] _at = new Vector2[Pool];
    private readonly List<Rect> _screenRects = new(MaxClear);
    private readonly Rect[] _clear = new Rect[MaxClear];
    private int _clearCount;
    private UiElement? _layer;
    private Camera? _cam;
    private int _next;

    /// <summary>Fills the list with what the texts must stay clear of, as rectangles in screen points; asked every frame.</summary>
    public Action<List<Rect>>? KeepClear { get; set; }

    public static DamageNumbers Create(UiElement parent)
    {
        var layer = UiKit.Rect(parent, "DamageNumbers").Stretch();
        var d = layer.Node.Add<DamageNumbers>();
        d._layer = layer;
        for (var i = 0; i < Pool; i++)
        {
            var label = UiKit.Label(layer, "", FontRole.Display, 22, Color.White, TextAlign.Center, "Text" + i);
            label.Element.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(320, 60));
            (label.OutlineWidth, label.OutlineColor) = (0.28f, Widgets.Navy);
            // Measured once at a call-out's length, so that a text shown later lays out in the room this leaves.
            label.Text = WarmText;
            _ = label.InkRect;
            label.Text = "";
            label.Node.Active = false;
            d._labels[i] = label;
        }
        return d;
    }

    public void SetCamera(Camera? cam) => _cam = cam;

    public void Show(Vector2 world, string text, Color color, float size, float life) => Show(world, text, color, size, life, -1);

    /// <summary>A text on a stack (0 or more), raised over the stack's other texts while they float; -1 stacks nothing.</summary>
    public void Show(Vector2 world, string text, Color color, float size, float life, int stack)
    {
        var slot = _next;
        _next = (slot + 1) % Pool;
        // The slot is taken first, so a text it still held is no longer part of any stack.
        _life[slot] = 0;
        var label = _labels[slot];
        (label.Text, label.Color, label.Size) = (text, color, size);
        label.Node.Active = true;
        label.Node.SiblingIndex = Pool - 1;
        _ink[slot] = label.InkRect;
        var lift = stack >= 0 ? Stack(stack, _ink[slot], ref world) : 0;
        (_world[slot], _life[slot], _max[slot], _rise[slot], _lift[slot], _stack[slot]) = (world, life, life, 0, lift, stack);
        _placed[slot] = false;
        PlaceAll();
    }

    // How far above the stack's anchor a new text with these glyphs stands, moving its world point to the anchor.
    private float Stack(int stack, Rect ink, ref Vector2 world)
    {
        var found = false;
        var (anchor, lift) = (world, 0f);
        for (var i = 0; i < Pool; i++)
        {
            if (_life[i] <= 0 || _stack[i] != stack)
            {
                continue;
            }
            if (!found)
            {
                (found, anchor) = (true, _world[i]);
                lift = Local(world).Y - Local(anchor).Y;
            }
            lift = MathF.Max(lift, _lift[i] + _rise[i] + _ink[i].YMax + Gap - ink.Y);
        }
        world = anchor;
        return found ? lift : 0;
    }

    private Vector2 Local(Vector2 world) =>
        _cam is { IsDestroyed: false } cam && _layer is not null && _layer.ScreenToLocal(cam.WorldToScreen(world), out var local) ? local : Vector2.Zero;

    public void Clear()
    {
        for (var i = 0; i < Pool; i++)
        {
            _life[i] = 0;
            _labels[i].Node.Active = false;
        }
    }

    protected override void LateUpdate()
    {
        var dt = Clock.RealDelta;
        for (var i = 0; i < Pool; i++)
        {
            if (_life[i] <= 0)
            {
                continue;
            }
            _life[i] -= dt;
            if (_life[i] <= 0)
            {
                _labels[i].Node.Active = false;
                continue;
            }
            _rise[i] += Rise * dt;
        }
        PlaceAll();
    }

    /// <summary>Places the texts again, for something they keep clear of that moved after they were placed this frame.</summary>
    public void Refit() => PlaceAll();

    private void PlaceAll()
    {
        if (_cam is not { IsDestroyed: false } cam || _layer is null)
        {
            return;
        }
        var centre = _layer.Rect.Center;
        var any = false;
        for (var i = 0; i < Pool; i++)
        {
            _done[i] = true;
            if (_life[i] > 0 && _layer.ScreenToLocal(cam.WorldToScreen(_world[i]), out var local))
            {
                (_done[i], _at[i], any) = (false, local - centre + new Vector2(0, _rise[i] + _lift[i]), true);
            }
        }
        if (!any)
        {
            return;
        }
        GatherClear(centre);
        for (var i = 0; i < Pool; i++)
        {
            if (!_done[i])
            {
                PlaceGroup(i);
            }
        }
    }

    // The rectangles to keep clear, in the layer's anchored coordinates, with the gap added.
    private void GatherClear(Vector2 centre)
    {
        _clearCount = 0;
        if (KeepClear is not { } fill)
        {
            return;
        }
        _screenRects.Clear();
        fill(_screenRects);
        foreach (var r in _screenRects)
        {
            if (_clearCount == MaxClear || !_layer!.ScreenToLocal(r.Min, out var a) || !_layer.ScreenToLocal(r.Max, out var b))
            {
                continue;
            }
            var (min, max) = (Vector2.Min(a, b) - centre - new Vector2(Gap), Vector2.Max(a, b) - centre + new Vector2(Gap));
            _clear[_clearCount++] = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    // One stack (or a lone text) moved as a whole, so its texts keep their order and spacing.
    private void PlaceGroup(int first)
    {
        var stack = _stack[first];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var last = Vector2.Zero;
        var known = false;
        for (var i = first; i < Pool; i++)
        {
            if (_done[i] || (i != first && (stack < 0 || _stack[i] != stack)))
            {
                continue;
            }
            // Placed at full size, so a text popping in never has to move when it has grown.
            min = Vector2.Min(min, _at[i] + _ink[i].Min);
            max = Vector2.Max(max, _at[i] + _ink[i].Max);
            if (_placed[i] && !known)
            {
                (last, known) = (_shift[i], true);
            }
        }
        var shift = TextRoom.Fit(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), Inner(), _clear.AsSpan(0, _clearCount), last);
        for (var i = first; i < Pool; i++)
        {
            if (_done[i] || (i != first && (stack < 0 || _stack[i] != stack)))
            {
                continue;
            }
            (_done[i], _placed[i], _shift[i]) = (true, true, shift);
            Place(i, _at[i] + shift);
        }
    }

    // The layer less the gap on every side, in anchored coordinates.
    private Rect Inner()
    {
        var size = _layer!.Rect.Size;
        return new Rect(-size.X / 2 + Gap, -size.Y / 2 + Gap, size.X - 2 * Gap, size.Y - 2 * Gap);
    }

    private void Place(int i, Vector2 at)
    {
        var label = _labels[i];
        label.Element.AnchoredPosition = at;
        var e = _max[i] - _life[i];
        var scale = e < 0.3f ? 0.3f + 0.7f * Math.Clamp(Ease.Evaluate(EaseType.OutBack, e / 0.3f), 0, 1) : 1;
        label.Node.Scale = new Vector2(scale);
        label.Color = label.Color.WithAlpha(Math.Clamp(2 * _life[i], 0, 1));
    }
}
