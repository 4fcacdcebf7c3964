using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell;

/// <summary>What a screen asks the match scene to play.</summary>
public sealed class MatchRequest
{
    public GameMode Mode = GameMode.Campaign;
    public int Level = 1;

    /// <summary>The computer's difficulty in a quick duel: "easy", "medium" or "hard".</summary>
    public string Difficulty = "medium";

    /// <summary>The quick duel's arena, or "random".</summary>
    public string ArenaId = "random";

    public PvpSeries? Series;

    /// <summary>The daily challenge's day number.</summary>
    public int Day;

    /// <summary>Target distance on the training range, in metres.</summary>
    public double TrainingDistance = 20;

    /// <summary>Wind on the training range, in bars.</summary>
    public int TrainingWind;

    public BoosterKind[] Boosters = [];

    /// <summary>The campaign's help after repeated losses is on.</summary>
    public bool Assist;

    public ulong Seed = 1;

    /// <summary>A copy with its own booster list; the series and the texts are shared.</summary>
    public MatchRequest Clone()
    {
        var copy = (MatchRequest)MemberwiseClone();
        copy.Boosters = Boosters is null ? null! : (BoosterKind[])Boosters.Clone();
        return copy;
    }
}
