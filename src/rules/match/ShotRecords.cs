namespace Larkspire.Rules;

/// <summary>Whether a match is still being played.</summary>
public enum MatchPhase
{
    Aiming = 0,
    Over = 1,
}

/// <summary>Why a shot was not fired.</summary>
public enum ShotRejectReason
{
    None = 0,
    MatchOver = 1,
    InvalidInput = 2,
    NoAmmo = 3,
    AbilityUnavailable = 4,
}

/// <summary>A shot as the shooter chose it: angle in degrees, power 0..1, tip and whether the ability is used.</summary>
public readonly record struct ShotInput(double AngleDeg, double Power, ArrowTip Tip, bool UseAbility);

/// <summary>The outcome of one shot: accepted or why not, and the simulated arrow segments the scene replays.</summary>
public sealed class ShotResult
{
    public bool Accepted;
    public ShotRejectReason Reason;
    public int Shooter = -1;
    public ShotInput Input;
    public int Wind;
    public double Clock;
    public List<ArrowPath> Arrows = new(8);
    public double Duration;

    public void Reset()
    {
        Accepted = false;
        Reason = ShotRejectReason.None;
        Shooter = -1;
        Input = default;
        Wind = 0;
        Clock = 0;
        Duration = 0;
        Arrows.Clear();
    }
}
