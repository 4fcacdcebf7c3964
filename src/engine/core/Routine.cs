namespace Larkspire.Engine;

/// <summary>A sequence that suspends at each yield and resumes across frames; it dies with its component.</summary>
public sealed class Routine : Wait
{
    private readonly IEnumerator<Wait?> _body;
    private Wait? _wait;

    internal Routine(Component owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }

    /// <summary>Neither finished nor stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame in which it last yielded; its wait is first checked the frame after.</summary>
    internal long YieldFrame { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        _body.Dispose();
    }

    /// <summary>Another routine yielding this one resumes once this one has ended.</summary>
    internal override bool Ready(Clock clock) => !IsRunning;

    /// <summary>Checks the wait and runs on to the next yield when it is over.</summary>
    internal void Tick(Clock clock)
    {
        if (_wait is not null && !_wait.Ready(clock))
        {
            return;
        }
        Step(clock);
    }

    internal void Step(Clock clock)
    {
        if (!IsRunning)
        {
            return;
        }
        if (!_body.MoveNext())
        {
            Stop();
            return;
        }
        _wait = _body.Current;
        YieldFrame = clock.Frame;
    }
}
