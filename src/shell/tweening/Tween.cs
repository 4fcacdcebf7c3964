using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// The app's animation engine: floats moved from a start to an end value over time, in a fixed pool of slots
/// that never grows and allocates nothing per frame. A full pool completes its oldest tween early.
/// </summary>
public static class Tween
{
    public const int Capacity = 256;

    private static int _versionCounter;
    private static TweenRunner? _runner;

    internal static Slot[] Slots { get; } = new Slot[Capacity];

    public static TweenHandle Value(float from, float to, float duration, Action<float>? onUpdate,
        EaseType ease = EaseType.OutQuad, float delay = 0, bool unscaled = true, Action? onComplete = null, object? target = null)
    {
        EnsureRunner();
        var index = TakeSlot();
        _versionCounter = _versionCounter == int.MaxValue ? 1 : _versionCounter + 1;
        ref var s = ref Slots[index];
        s = new Slot
        {
            Active = true, Version = _versionCounter, Target = target, From = from, To = to,
            Duration = Math.Max(duration, 0), Delay = Math.Max(delay, 0), Ease = ease, Unscaled = unscaled,
            OnUpdate = onUpdate, OnComplete = onComplete,
        };
        var handle = new TweenHandle(index, _versionCounter);
        if (delay <= 0)
        {
            onUpdate?.Invoke(from);
        }
        return handle;
    }

    /// <summary>Scales a node from one scale to another; overshooting curves overshoot the scale.</summary>
    public static TweenHandle Scale(Node t, Vector2 from, Vector2 to, float duration,
        EaseType ease = EaseType.OutBack, float delay = 0, Action? onComplete = null) =>
        Value(0, 1, duration, k =>
        {
            if (!t.IsDestroyed)
            {
                t.Scale = from + (to - from) * k;
            }
        }, ease, delay, unscaled: true, onComplete, target: t);

    /// <summary>Fades a group's opacity; nothing once the group is gone.</summary>
    public static TweenHandle Fade(FadeGroup group, float from, float to, float duration,
        EaseType ease = EaseType.OutQuad, float delay = 0, Action? onComplete = null) =>
        Value(from, to, duration, a =>
        {
            if (!group.IsDestroyed)
            {
                group.Alpha = a;
            }
        }, ease, delay, unscaled: true, onComplete, target: group);

    /// <summary>Moves a UI element between two anchored positions; overshooting curves overshoot the move.</summary>
    public static TweenHandle AnchoredPosition(UiElement rt, Vector2 from, Vector2 to, float duration,
        EaseType ease = EaseType.OutCubic, float delay = 0, Action? onComplete = null) =>
        Value(0, 1, duration, k =>
        {
            if (!rt.IsDestroyed)
            {
                rt.AnchoredPosition = from + (to - from) * k;
            }
        }, ease, delay, unscaled: true, onComplete, target: rt);

    public static bool IsRunning(TweenHandle h) =>
        h.Version != 0 && h.Slot >= 0 && h.Slot < Capacity && Slots[h.Slot].Active && Slots[h.Slot].Version == h.Version;

    public static void Kill(TweenHandle h, bool complete = false)
    {
        if (IsRunning(h))
        {
            Finish(h.Slot, complete);
        }
    }

    public static void KillTarget(object? target, bool complete = false)
    {
        if (target is null)
        {
            return;
        }
        for (var i = 0; i < Capacity; i++)
        {
            if (Slots[i].Active && ReferenceEquals(Slots[i].Target, target))
            {
                Finish(i, complete);
            }
        }
    }

    /// <summary>Drops every tween without a callback; every scene change does this.</summary>
    public static void KillAll() => Array.Clear(Slots);

    /// <summary>Advances every running tween; a tween started in a later slot during the pass moves in it too.</summary>
    public static void Update(float scaledDt, float unscaledDt)
    {
        for (var i = 0; i < Capacity; i++)
        {
            ref var s = ref Slots[i];
            if (!s.Active)
            {
                continue;
            }
            var dt = s.Unscaled ? unscaledDt : scaledDt;
            if (s.Delay > 0)
            {
                s.Delay -= dt;
                if (s.Delay > 0)
                {
                    continue;
                }
                dt = -s.Delay;
                s.Delay = 0;
            }
            s.Elapsed += dt;
            if (s.Elapsed >= s.Duration)
            {
                Finish(i, complete: true);
            }
            else
            {
                s.OnUpdate?.Invoke(s.From + (s.To - s.From) * Ease.Evaluate(s.Ease, s.Elapsed / s.Duration));
            }
        }
    }

    public static void ResetStatics()
    {
        KillAll();
        _runner = null;
        _versionCounter = 0;
    }

    internal static void SetVersionCounter(int value) => _versionCounter = value;

    private static void EnsureRunner()
    {
        var loop = GameLoop.Current;
        if (loop is not null && (_runner is null || _runner.IsDestroyed || _runner.Node.Loop != loop))
        {
            _runner = TweenRunner.Create(loop);
        }
    }

    // A completion run by eviction may itself start a tween and take the freed slot: look again rather than
    // overwrite it. Should every completion keep refilling the pool, the oldest is dropped without callbacks.
    private static int TakeSlot()
    {
        for (var attempt = 0; attempt <= Capacity; attempt++)
        {
            var free = FreeSlot();
            if (free >= 0)
            {
                return free;
            }
            Finish(Oldest(), complete: attempt < Capacity);
        }
        return FreeSlot();
    }

    private static int FreeSlot()
    {
        for (var i = 0; i < Capacity; i++)
        {
            if (!Slots[i].Active)
            {
                return i;
            }
        }
        return -1;
    }

    private static int Oldest()
    {
        var oldest = 0;
        for (var i = 1; i < Capacity; i++)
        {
            if (Slots[i].Version < Slots[oldest].Version)
            {
                oldest = i;
            }
        }
        return oldest;
    }

    private static void Finish(int index, bool complete)
    {
        ref var s = ref Slots[index];
        var to = s.To;
        var onUpdate = s.OnUpdate;
        var onComplete = s.OnComplete;
        s = default;
        if (complete)
        {
            onUpdate?.Invoke(to);
            onComplete?.Invoke();
        }
    }

    /// <summary>One tween's state; all zero when free.</summary>
    internal struct Slot
    {
        public bool Active;
        public int Version;
        public object? Target;
        public float From;
        public float To;
        public float Duration;
        public float Delay;
        public float Elapsed;
        public EaseType Ease;
        public bool Unscaled;
        public Action<float>? OnUpdate;
        public Action? OnComplete;
    }
}
