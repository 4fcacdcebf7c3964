namespace Larkspire.Engine;

/// <summary>What a routine yields to be resumed later; yielding null resumes it next frame.</summary>
public abstract class Wait
{
    /// <summary>Game (scaled) seconds: a paused clock holds the routine.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, which run through pause and slow motion.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Until the condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    /// <summary>As long as the condition holds, checked once a frame.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Checked once a frame after the frame it was yielded in; true resumes the routine.</summary>
    internal abstract bool Ready(Clock clock);

    private sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        private float _left = seconds;

        internal override bool Ready(Clock clock)
        {
            _left -= scaled ? clock.Delta : clock.RealDelta;
            return _left <= 0;
        }
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(Clock clock) => condition() == until;
    }
}
