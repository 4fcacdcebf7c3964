using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>
/// The facade through which all progress is read and changed. It never saves and raises no events: the caller
/// commits after a change.
/// </summary>
public sealed partial class Profile(SaveData? data, EconomyConfig? economy)
{
    public const int CampaignLevels = WorldOne.LevelCount;

    public SaveData Data { get; } = data ?? SaveCodec.NewSave();

    public EconomyConfig Economy { get; } = economy ?? new EconomyConfig();

    public int Coins => Data.Coins;

    public void Earn(int amount)
    {
        if (amount <= 0) return;
        var wallet = new Wallet(Data.Coins, Data.CoinsEarned);
        wallet.Earn(amount);
        Data.Coins = wallet.Coins;
        Data.CoinsEarned = wallet.TotalEarned;
    }

    public bool Spend(int cost)
    {
        var wallet = new Wallet(Data.Coins, Data.CoinsEarned);
        if (!wallet.Spend(cost)) return false;
        Data.Coins = wallet.Coins;
        return true;
    }

    public int Missing(int cost) => cost > Coins ? cost - Coins : 0;

    public static string LevelId(int number) => "w1_l" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level's record, stored blank when there is none yet.</summary>
    public LevelSave Level(int number) => Data.Level(LevelId(number));

    public int HighestLevelCleared
    {
        get
        {
            for (var n = CampaignLevels; n >= 1; n--)
                if (IsCleared(n)) return n;
            return 0;
        }
    }

    public int TotalStars => Data.Levels.Values.Sum(l => l.Stars);

    public bool IsLevelUnlocked(int number) => number < 2 || IsCleared(number - 1);

    public int ContinueLevel
    {
        get
        {
            for (var n = 1; n < CampaignLevels; n++)
                if (!Level(n).Cleared) return n;
            return CampaignLevels;
        }
    }

    public int CurrentStreak(int today) => Data.Daily.LastSolvedDay < today - 1 ? 0 : Data.Daily.Streak;

    public bool DailySolved(int today) => today == Data.Daily.LastSolvedDay;

    /// <summary>Grants every hero whose unlock rule now holds; ownership is never taken away.</summary>
    public List<string> GrantUnlockedArchers()
    {
        var granted = new List<string>();
        var highest = HighestLevelCleared;
        var stars = TotalStars;
        foreach (var hero in ArcherTable.Heroes())
        {
            if (OwnsArcher(hero.Id) || !hero.Unlock.IsMet(highest, stars)) continue;
            Data.ArcherLevels[hero.Id] = 1;
            Data.EquippedSkins[hero.Id] = CosmeticCatalog.DefaultSkinFor(hero.Id);
            granted.Add(hero.Id);
        }
        return granted;
    }

    // Looks a record up without storing a blank one.
    private bool IsCleared(int number) => Data.Levels.TryGetValue(LevelId(number), out var l) && l.Cleared;
}
