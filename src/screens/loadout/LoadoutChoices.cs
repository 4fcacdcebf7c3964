namespace Larkspire.Screens;

/// <summary>What the player has chosen on one loadout screen; it lives as long as the screen and survives its rebuilds.</summary>
public sealed class LoadoutChoices
{
    /// <summary>The quick duel's arenas in cycling order; "random" lets the duel pick.</summary>
    public static readonly string[] Arenas = ["random", "meadow", "fence", "crates", "platforms", "barrels"];

    public LoadoutChoices(GameMode mode, int level, int day, ArrowTip[] tips)
    {
        (Mode, LevelNumber, Day) = (mode, level, day);
        Tips.AddRange(tips);
    }

    public GameMode Mode { get; }

    public int LevelNumber { get; }

    public int Day { get; }

    public List<ArrowTip> Tips { get; } = [];

    public List<BoosterKind> Boosters { get; } = [];

    public string Difficulty { get; set; } = "medium";

    public int Arena { get; set; }

    public int Distance { get; set; } = 20;

    public int Wind { get; set; }

    public bool Assist { get; set; }

    public bool IdeasShown { get; set; }

    /// <summary>The level the screen is about: the campaign level or the day's level, none in the other modes.</summary>
    public LevelDef? Level => Mode switch
    {
        GameMode.Campaign => WorldOne.Level(LevelNumber),
        GameMode.Daily => DailyChallenge.ForDay(Day).Level,
        _ => null,
    };

    /// <summary>The tips the level imposes, or none.</summary>
    public ArrowTip[]? ForcedTips => Level is not { } level ? null : level.OnlyTip is { } only ? [only] : level.ForcedTips;
}
