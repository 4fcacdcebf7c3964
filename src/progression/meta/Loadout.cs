using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The player's choice for one match: archer, looks, special tips and boosters.</summary>
public sealed class Loadout
{
    public string ArcherId = "ranger";
    public string SkinId = "";
    public string TrailId = "";
    public ArrowTip[] Tips = [];
    public BoosterKind[] Boosters = [];
}

/// <summary>Why a loadout may not start a match; None when it may.</summary>
public enum LoadoutError
{
    None = 0,
    ArcherLocked = 1,
    TooManyTips = 2,
    TipLocked = 3,
    DuplicateTip = 4,
    DuplicateBooster = 5,
    TipNotAllowed = 6,
}

/// <summary>What a loadout may hold, and how it becomes the player's fighter.</summary>
public static class LoadoutRules
{
    public const int MaxSpecialTips = 3;

    public static LoadoutError Validate(Loadout loadout, bool archerOwned, int highestLevelCleared)
    {
        if (!archerOwned) return LoadoutError.ArcherLocked;
        var tips = loadout.Tips ?? [];
        for (var i = 0; i < tips.Length; i++)
        {
            if (tips[i] == ArrowTip.Normal) return LoadoutError.TipNotAllowed;
            if (!TipUnlocks.IsUnlocked(tips[i], highestLevelCleared)) return LoadoutError.TipLocked;
            if (Array.IndexOf(tips, tips[i]) < i) return LoadoutError.DuplicateTip;
        }
        if (tips.Length > MaxSpecialTips) return LoadoutError.TooManyTips;
        var boosters = loadout.Boosters ?? [];
        for (var i = 0; i < boosters.Length; i++)
            if (Array.IndexOf(boosters, boosters[i]) < i) return LoadoutError.DuplicateBooster;
        return LoadoutError.None;
    }

    public static FighterSpec ToFighterSpec(Loadout loadout, int archerLevel, Vec2 feet, int facing) => new()
    {
        Def = ArcherTable.Hero(loadout.ArcherId),
        Side = 0,
        Level = archerLevel,
        Feet = feet,
        Facing = facing,
        Tips = loadout.Tips ?? [],
        Boosters = loadout.Boosters ?? [],
    };
}
