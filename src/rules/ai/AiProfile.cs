/*
 * Holds the numbers AiPlayer reads when it decides and learns. The field defaults are the Medium
 * profile, and the other presets override only some of them. Each preset call builds a new object,
 * so changing one leaves later ones alone.
 */
namespace Larkspire.Rules;

/// <summary>When a computer opponent uses its charged ability.</summary>
public enum AbilityUse
{
    Never = 0,
    Sometimes = 1,
    WhenCharged = 2,
    /// <summary>
    /// AiPlayer treats this like WhenCharged.
    /// </summary>
    Always = 3,
}

/// <summary>A computer opponent's difficulty: aim and power noise, learning, head aim, ability and tonic policy, think time.</summary>
public sealed class AiProfile
{
    public string Id = "medium";
    public double AngleSigmaDeg = 5.5;
    public double PowerSigma = 0.095;
    /// <summary>
    /// Share of the remaining error removed by a miss: 0.35 leaves 65 percent.
    /// </summary>
    public double LearnPerMiss = 0.35;
    public double HeadAimChance = 0.15;
    public AbilityUse AbilityUse = AbilityUse.Sometimes;
    public double AbilityChance = 0.5;
    public double TonicChance = 0.45;
    public double TonicBelowHpShare = 0.6;
    public double ThinkMinSeconds = 0.8;
    public double ThinkMaxSeconds = 1.2;

    /// <summary>
    /// The tonic fields are not set here, so Easy keeps the default 0.45 chance at or below 60
    /// percent health.
    /// </summary>
    public static AiProfile Easy => new()
    {
        Id = "easy", AngleSigmaDeg = 12, PowerSigma = 0.2, LearnPerMiss = 0.15, HeadAimChance = 0,
        AbilityUse = AbilityUse.Never, AbilityChance = 0, ThinkMinSeconds = 1, ThinkMaxSeconds = 1.4,
    };

    public static AiProfile Medium => new();

    public static AiProfile Hard => new()
    {
        Id = "hard", AngleSigmaDeg = 2.8, PowerSigma = 0.05, LearnPerMiss = 0.5, HeadAimChance = 0.6,
        AbilityUse = AbilityUse.WhenCharged, AbilityChance = 1, ThinkMinSeconds = 0.6, ThinkMaxSeconds = 1,
    };

    public static AiProfile Boss => new()
    {
        Id = "boss", AngleSigmaDeg = 1.8, PowerSigma = 0.035, LearnPerMiss = 0.5, HeadAimChance = 0.7,
        AbilityUse = AbilityUse.Always, AbilityChance = 1, ThinkMinSeconds = 0.6, ThinkMaxSeconds = 0.9,
    };
}
