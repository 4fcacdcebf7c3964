using System.Globalization;
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// One playable level: a campaign level, the daily challenge, or a level a mode builds (quick duel, two-player
/// round, survival wave). A fresh object per request, with the arena builder that places its islands and props.
/// </summary>
public sealed class LevelDef
{
    public int World = 1;
    public int Number;
    public string Name = "";
    public LevelTier Tier = LevelTier.Easy;
    public GoalKind Goal = GoalKind.Duel;
    public int TargetCount;
    public OpponentSpec[] Opponents = [];
    public double DistanceMin;
    public double DistanceMax;
    public WindRange Wind = WindRange.Calm;
    public int Par;
    public double PreviewShare;
    public int RewardCoins;
    public int Chest;
    public ArrowTip? UnlockTip;
    public string? UnlockArcherId;
    public IdeaCard[] Ideas = [];
    public TimeOfDay Time = TimeOfDay.Day;
    public ArrowTip[]? ForcedTips;
    public int ArrowLimit;
    public ArrowTip? OnlyTip;
    public string LossTip = "tip_aim_wind";
    public Action<LevelArena>? BuildArena;

    /// <summary>Won by defeating the opponents and scored by turns, rather than by arrows.</summary>
    public bool IsDuelGoal => Goal is GoalKind.Duel or GoalKind.Gauntlet or GoalKind.Boss;

    public int EffectiveArrowLimit => ArrowLimit > 0 ? ArrowLimit : Par * 2 + 2;

    public string Id => "w" + World.ToString(CultureInfo.InvariantCulture) + "_l" + Number.ToString("00", CultureInfo.InvariantCulture);
}
