using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>All of the player's progress and settings: the one document written to the save file.</summary>
public sealed class SaveData
{
    public const int CurrentVersion = 1;

    public int Version = CurrentVersion;
    public string PlayerName = "Player";
    public int Coins;
    public long CoinsEarned;
    public OrderedDictionary<string, int> ArcherLevels = new(StringComparer.Ordinal) { ["ranger"] = 1 };
    public string EquippedArcher = "ranger";
    public OrderedDictionary<string, string> EquippedSkins = new(StringComparer.Ordinal);
    public string EquippedTrail = "trail_classic";
    public List<string> OwnedCosmetics = [];
    public List<ArrowTip> LoadoutTips = [];
    public OrderedDictionary<string, LevelSave> Levels = new(StringComparer.Ordinal);
    public OrderedDictionary<string, BadgeTier> BadgeTiers = new(StringComparer.Ordinal);
    public List<string> PinnedBadges = [];
    public OrderedDictionary<StatKey, long> Stats = [];
    public double LongestShot;
    public int[] WinsByMode = new int[6];
    public int[] LossesByMode = new int[6];
    public OrderedDictionary<string, int> ArcherMatches = new(StringComparer.Ordinal);
    public int WardenBestStars;
    public DailySave Daily = new();
    public List<int> ChestsOpened = [];
    public SettingsData Settings = new();
    public bool TutorialDone;
    public List<string> SeenCards = [];
    public string PvpName1 = "P1";
    public string PvpName2 = "P2";
    public int SurvivalBestWave;

    public long Stat(StatKey key) => Stats.TryGetValue(key, out var v) ? v : 0;

    public void AddStat(StatKey key, long amount)
    {
        if (amount != 0) Stats[key] = Stat(key) + amount;
    }

    /// <summary>The record of a level; looking up a level that has none stores a blank one.</summary>
    public LevelSave Level(string id)
    {
        if (!Levels.TryGetValue(id, out var record))
        {
            record = new LevelSave();
            Levels[id] = record;
        }
        return record;
    }
}

/// <summary>One campaign level's best results and recent losses.</summary>
public sealed class LevelSave
{
    public bool Cleared;
    public int Stars;
    public int BestTurns;
    public int BestArrows;
    public int Attempts;
    public int LossesInARow;
}

/// <summary>The daily challenge's last solved day and streaks.</summary>
public sealed class DailySave
{
    public int LastSolvedDay = -1;
    public int Streak;
    public int BestStreak;
    public int StreakChests;
}

/// <summary>The player's options; the settings service gives them their meaning.</summary>
public sealed class SettingsData
{
    public int Music = 70;
    public int Sfx = 80;
    public bool Haptics = true;
    public string Theme = "system";
    public string Language = "en";
    public bool LeftHanded;
    public bool BiggerTargets;
    public double AimSensitivity = 1.0;
    public bool TrajectoryAssist;
    public bool ReduceMotion;
    public bool BatterySaver;
    public bool ColorBlind;
}
