using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>What the result screen shows of a finished match, mode by mode.</summary>
public sealed class MatchOutcome
{
    public GameMode Mode;
    public bool Won;
    public string Title = "";
    public string Subtitle = "";
    public bool ShowStars;
    public int Stars;
    public int PreviousStars;

    /// <summary>Stat tiles in display order, each [value, label].</summary>
    public List<string[]> Stats = [];
    public int Coins;
    public CoinBreakdown Breakdown;
    public bool FirstClear;
    public string? Tip;
    public int ChestReady;
    public ArrowTip? NewTip;
    public List<string> NewArchers = [];
    public List<BadgeUpdate> Badges = [];
    public bool OfferAssist;
    public bool HasNextLevel;
    public int NextLevel;
    public bool PvpRoundOnly;
    public string? WinnerName;
    public string? Score;
    public int Waves;
    public bool NewBest;
    public int StreakDays;
    public string? CosmeticId;
}
