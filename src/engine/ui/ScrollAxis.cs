namespace Larkspire.Engine.Ui;

/// <summary>
/// One axis of a scroll view: how far the content has moved (0 to the end of the content), dragged with the
/// pointer, thrown with inertia, and past either end either held or pulled back by an elastic edge.
/// </summary>
internal sealed class ScrollAxis
{
    /// <summary>The share of its speed a thrown list keeps after one second, unless told otherwise.</summary>
    public const float DefaultKeptPerSecond = 0.135f;

    /// <summary>Seconds the elastic edge takes to pull the content back.</summary>
    public const float ReturnTime = 0.1f;

    private float _dragStart, _dragTotal;

    public float Offset { get; set; }
    public float Velocity { get; private set; }
    public bool Dragging { get; private set; }

    /// <summary>Past an end the content stretches and springs back; otherwise it stops at the end.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The share of its speed a thrown list keeps after one second: 0 stops it at release, 1 never slows it.</summary>
    public float KeptPerSecond
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = DefaultKeptPerSecond;

    public void BeginDrag()
    {
        Dragging = true;
        _dragStart = Offset;
        _dragTotal = 0;
        Velocity = 0;
    }

    /// <summary>The pointer moved by delta along the axis, in the content's units.</summary>
    public void Drag(float delta, float dt, float max, float view)
    {
        if (!Dragging) return;
        _dragTotal += delta;
        var before = Offset;
        var raw = _dragStart + _dragTotal;
        Offset = Elastic ? Stretch(raw, max, view) : Math.Clamp(raw, 0, max);
        if (dt > 0)
        {
            var speed = (Offset - before) / dt;
            Velocity += (speed - Velocity) * Math.Min(1, dt * 10);
        }
    }

    public void EndDrag() => Dragging = false;

    /// <summary>The wheel moves the content at once and never past its ends.</summary>
    public void Wheel(float amount, float max)
    {
        Offset = Math.Clamp(Offset + amount, 0, Math.Max(0, max));
        Velocity = 0;
    }

    /// <summary>Advances the throw and the elastic return by dt real seconds.</summary>
    public void Step(float dt, float max)
    {
        max = Math.Max(0, max);
        if (Dragging || dt <= 0) return;
        var limit = Math.Clamp(Offset, 0, max);
        if (Offset != limit)
        {
            if (!Elastic)
            {
                (Offset, Velocity) = (limit, 0);
                return;
            }
            Offset = SmoothTowards(Offset, limit, dt);
            if (Math.Abs(Offset - limit) < 0.01f) (Offset, Velocity) = (limit, 0);
            return;
        }
        if (Velocity == 0) return;
        Velocity *= MathF.Pow(KeptPerSecond, dt);
        if (Math.Abs(Velocity) < 1) Velocity = 0;
        Offset += Velocity * dt;
        if (!Elastic && (Offset < 0 || Offset > max)) (Offset, Velocity) = (Math.Clamp(Offset, 0, max), 0);
    }

    /// <summary>Past an end the content follows the pointer less and less, never more than one view.</summary>
    private static float Stretch(float raw, float max, float view)
    {
        view = Math.Max(1, view);
        if (raw < 0) return -Rubber(-raw, view);
        if (raw > max) return max + Rubber(raw - max, view);
        return raw;
    }

    private static float Rubber(float over, float view) => (1 - 1 / (over * 0.55f / view + 1)) * view;

    // Critically damped approach over the return time; the velocity follows the motion.
    private float SmoothTowards(float from, float to, float dt)
    {
        var omega = 2f / ReturnTime;
        var x = omega * dt;
        var decay = 1f / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - to;
        var temp = (Velocity + omega * change) * dt;
        Velocity = (Velocity - omega * temp) * decay;
        return to + (change + temp) * decay;
    }
}
