using System.Numerics;
using Larkspire.Engine.Ui;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// Pull-back aiming: a press on the world (not on a control) starts a drag whose reversed vector gives the angle and
/// whose length gives the power; releasing shoots, unless the drag stayed inside the dead zone.
/// </summary>
public sealed class DragAim : Component
{
    private readonly List<UiGraphic> _hits = new(8);
    private ShotConfig _cfg = new();
    private int _lastTick;

    /// <summary>Dragging is allowed: written every frame by the driver.</summary>
    public bool Allowed { get; set; }

    public int Facing { get; set; } = 1;

    public float PixelsPerDp { get; set; } = 1;

    public bool Dragging { get; private set; }

    public Vector2 StartScreen { get; private set; }

    public Vector2 CurrentScreen { get; private set; }

    public float DragDp { get; private set; }

    public float AngleDeg { get; private set; } = 20;

    public float Power { get; private set; }

    public float HeldSeconds { get; private set; }

    public bool InDeadZone => _cfg.CancelDragDp > (double)DragDp;

    public Action? Began { get; set; }

    public Action<float, float>? Released { get; set; }

    public Action? Cancelled { get; set; }

    public static DragAim Create(Node parent, ShotConfig cfg)
    {
        var drag = new Node("DragAim", parent).Add<DragAim>();
        drag._cfg = cfg;
        return drag;
    }

    public void CancelDrag()
    {
        if (!Dragging)
        {
            return;
        }
        Dragging = false;
        ServiceLocator.Audio?.Creak(false, 0);
        Cancelled?.Invoke();
    }

    protected override void Update()
    {
        var input = Loop.Input;
        if (!input.HasPointer)
        {
            return;
        }
        if (!Allowed)
        {
            CancelDrag();
            return;
        }
        if (input.Pressed && !Dragging)
        {
            var at = PressPosition(input);
            if (OverUi(at))
            {
                return;
            }
            Dragging = true;
            StartScreen = CurrentScreen = at;
            (DragDp, Power, HeldSeconds, _lastTick) = (0, 0, 0, 0);
            Began?.Invoke();
            ServiceLocator.Audio?.Play(SoundId.BowDraw, 0.8f);
            return;
        }
        if (!Dragging)
        {
            return;
        }
        HeldSeconds += Clock.RealDelta;
        if (input.Held || input.Released)
        {
            Measure(input.Position);
        }
        if (input.Held && !input.Released)
        {
            return;
        }
        Dragging = false;
        ServiceLocator.Audio?.Creak(false, 0);
        if (InDeadZone)
        {
            Cancelled?.Invoke();
        }
        else
        {
            Released?.Invoke(AngleDeg, Power);
        }
    }

    /// <summary>
    /// The pull, in screen pixels from the press to the release, that this aim reads as the angle and power for a
    /// shooter facing the given way: the inverse of <see cref="Measure"/>, so scripted players drag as a thumb would.
    /// </summary>
    public Vector2 PullFor(double angleDeg, double power, int facing)
    {
        // Power eases out over the drag, p = 1 - (1 - d / full)^2, with the player's aim sensitivity on d.
        var sensitivity = MatchSettings.Current?.Data.AimSensitivity ?? 1.0;
        var length = _cfg.PowerDragDp * (1 - Math.Sqrt(1 - Math.Clamp(power, 0, 1))) / sensitivity;
        length = Math.Max(length, _cfg.CancelDragDp + 1);
        var rad = angleDeg * Math.PI / 180;
        var back = new Vector2((float)(Math.Cos(rad) * facing), (float)Math.Sin(rad)) * (float)length;
        return -back * PixelsPerDp;
    }

    /// <summary>Sets the drag state from a pointer position in screen pixels.</summary>
    internal void Measure(Vector2 p)
    {
        CurrentScreen = p;
        var d = StartScreen - p;
        DragDp = d.Length() / Math.Max(PixelsPerDp, 0.01f);
        var a = MathF.Atan2(d.Y, d.X * Facing) * (180f / MathF.PI);
        if (a > 135 || a < -135)
        {
            a = (float)(d.Y >= 0 ? _cfg.MaxAngleDeg : _cfg.MinAngleDeg);
        }
        AngleDeg = Math.Clamp(a, (float)_cfg.MinAngleDeg, (float)_cfg.MaxAngleDeg);
        var s = MatchSettings.Current?.Data.AimSensitivity ?? 1.0;
        Power = (float)Ballistics.PowerFromDrag(InDeadZone ? 0 : s * DragDp, _cfg);
        var k = (int)MathF.Floor(Power * 10 + 0.0001f);
        if (k != _lastTick)
        {
            if (k > _lastTick)
            {
                ServiceLocator.Haptics?.Play(HapticId.PowerTick);
            }
            _lastTick = k;
        }
        ServiceLocator.Audio?.Creak(Power > 0.02f, Power);
    }

    // The pointer may already have moved on within the press frame; the drag starts where the finger came down.
    private static Vector2 PressPosition(Input input)
    {
        var events = input.Events;
        for (var i = events.Count - 1; i >= 0; i--)
        {
            if (events[i].Kind == InputKind.PointerDown)
            {
                return events[i].Position;
            }
        }
        return input.Position;
    }

    private bool OverUi(Vector2 p)
    {
        Canvas.RaycastAll(Loop, p, _hits);
        var over = _hits.Count > 0;
        _hits.Clear();
        return over;
    }
}
