namespace Larkspire.Engine;

/// <summary>Keeps the live routines and resumes them once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait?> body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Step(clock);
        return routine;
    }

    /// <summary>Routines started during this pass have already run to their first wait and are left for the next frame.</summary>
    public void Run()
    {
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner.IsDestroyed)
            {
                r.Stop();
            }
            if (!r.IsRunning || r.YieldFrame == clock.Frame || !r.Owner.IsLive)
            {
                continue;
            }
            r.Tick(clock);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
