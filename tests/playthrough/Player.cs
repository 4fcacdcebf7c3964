using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Playthrough.Tests;

/// <summary>
/// A new player working through the campaign with the pointer alone: every tap goes through the real hit testing
/// and every shot is a pull back on the screen. Whatever stands in the way that a player can read and leave
/// (a teaching card, an unlock, a chest) is read and left; anything else fails with where it happened.
/// </summary>
public sealed class Player(BootedGame game, Hands hands)
{
    private const int LossesBeforeUpgrade = 2;
    private readonly MatchPlayer _match = new(game, hands);

    public Player(BootedGame game)
        : this(game, new Hands(game))
    {
    }

    private HeadlessRunner Runner => game.Runner;

    /// <summary>Heroes the game has given so far, in the order it gave them.</summary>
    public List<string> HeroesGiven { get; } = [];

    /// <summary>Chests opened on the chest screen, with the coins each gave.</summary>
    public List<(int Chest, int Coins)> ChestsOpened { get; } = [];

    /// <summary>Coins the result screens said they gave, for the match and for the badges it raised.</summary>
    public int CoinsWon { get; private set; }

    /// <summary>Coins paid on the heroes screen for upgrades.</summary>
    public int CoinsSpent { get; private set; }

    public int Shots => _match.Shots;

    public int Losses { get; private set; }

    /// <summary>Taps the splash away once it has shown.</summary>
    public void PassSplash()
    {
        hands.Until(() => game.Menus?.Current is SplashScreen, "the splash");
        Runner.Run(0.5);
        hands.Tap(hands.Centre);
    }

    /// <summary>
    /// Plays the level in the open match until it is won: a loss is retried from the result screen, and a level
    /// lost again and again sends the player to the heroes screen to upgrade the hero first.
    /// </summary>
    public MatchOutcome Win(int level)
    {
        for (var lost = 0; ; lost++)
        {
            hands.Until(() => game.Match is { Session: not null } m && m.Session.Request.Level == level, $"level {level} to start");
            var outcome = _match.PlayToResult();
            CoinsWon += outcome.Coins + outcome.Badges.Sum(b => b.Coins);
            if (outcome.Won) return outcome;
            Losses++;
            if (lost == 10) throw new InvalidOperationException($"level {level} was lost {lost + 1} times");
            hands.CloseDialogs(game.Match!.Ui);
            if (lost + 1 >= LossesBeforeUpgrade && game.Profile.UpgradeCost(game.Profile.Data.EquippedArcher) is > 0 and var cost
                && cost <= game.Profile.Coins)
            {
                hands.TapLabel(Loc.T("map"));
                UpgradeHero();
                PlayFromMap(level);
            }
            else
            {
                hands.TapLabel(Loc.T("retry"));
            }
        }
    }

    /// <summary>
    /// On the result screen of a won level: reads its cards, notes the heroes it gives, opens its chest and meets the
    /// new heroes on their screen; then goes on to the next level by the result's own button or through the map.
    /// </summary>
    public void CollectAndGoOn(MatchOutcome outcome, int level)
    {
        var match = game.Match!;
        Runner.Run(ResultScreen.ExtrasAt + 0.4);
        HeroesGiven.AddRange(outcome.NewArchers);
        hands.CloseDialogs(match.Ui);
        var leftTheMatch = false;
        if (outcome.ChestReady > 0)
        {
            hands.TapLabel(Icons.CardGiftcard + " " + Loc.T("res_open_chest"));
            OpenChest(outcome.ChestReady);
            leftTheMatch = true;
        }
        if (outcome.NewArchers.Count > 0)
        {
            if (!leftTheMatch) hands.TapLabel(Loc.T("home"));
            foreach (var hero in outcome.NewArchers) MeetHero(hero);
            leftTheMatch = true;
        }
        if (level == Profile.CampaignLevels)
        {
            if (!leftTheMatch) hands.TapLabel(Loc.T("map"));
            return;
        }
        if (leftTheMatch)
        {
            PlayFromMap(level + 1);
        }
        else
        {
            hands.TapLabel(Loc.T("next_level"));
        }
    }

    /// <summary>From anywhere in the menus: home, the modes, the campaign map, the level's loadout and its Start.</summary>
    public void PlayFromMap(int level)
    {
        Home();
        hands.Tap("AllModes");
        hands.Tap(Loc.T("mode_campaign"));
        hands.Until(() => game.Menus?.Current is MapScreen, "the map");
        hands.Tap("Level" + level);
        hands.Until(() => game.Menus?.Current is LoadoutScreen, $"the loadout of level {level}");
        Runner.Run(0.5);
        hands.CloseDialogs(game.Menus!);
        hands.Tap("Start");
        hands.Until(() => game.Match is not null, $"level {level} to open");
    }

    /// <summary>Back, as often as it takes, to the home screen with nothing over it.</summary>
    public void Home()
    {
        hands.Until(() => game.Menus is not null, "the menus");
        for (var tries = 0; game.Menus is not { Current: HomeScreen, HasModal: false }; tries++)
        {
            if (tries > 10) throw new InvalidOperationException($"no way home from {game.Menus?.Current?.GetType().Name}");
            hands.CloseDialogs(game.Menus!);
            if (game.Menus!.Current is not HomeScreen) hands.Back();
        }
    }

    /// <summary>The heroes screen: the hero's card, and Select, which makes it the one played from now on.</summary>
    public void MeetHero(string hero)
    {
        OpenHeroes();
        hands.Tap(hero);
        hands.Tap("Select");
        if (game.Profile.Data.EquippedArcher != hero) throw new InvalidOperationException($"{hero} could not be selected");
    }

    /// <summary>The chests screen from the home screen's top bar: how many chests read as opened, and how many offer Open.</summary>
    public (int Opened, int Ready) LookAtChests()
    {
        Home();
        hands.Tap("Chests");
        hands.Until(() => game.Menus?.Current is ChestsScreen, "the chests screen");
        var shown = Clickables.Find(Runner.Loop);
        return (shown.Count(c => c.Label == Loc.T("chest_opened")), shown.Count(c => c.Name == "Open"));
    }

    /// <summary>The heroes whose card on the heroes screen offers Select or reads Selected, rather than a lock.</summary>
    public List<string> LookAtHeroes()
    {
        OpenHeroes();
        var open = new List<string>();
        foreach (var hero in ArcherTable.HeroIds)
        {
            hands.Tap(hero);
            if (Clickables.Find(Runner.Loop).Any(c => c.Name is "Select" or "Selected")) open.Add(hero);
        }
        return open;
    }

    /// <summary>The heroes screen opens on the hero being played: Upgrade, and the dialog's Upgrade to pay.</summary>
    public void UpgradeHero()
    {
        var hero = game.Profile.Data.EquippedArcher;
        var (level, cost) = (game.Profile.ArcherLevel(hero), game.Profile.UpgradeCost(hero));
        OpenHeroes();
        hands.Tap("Upgrade");
        hands.Until(() => game.Menus!.TopModal is UpgradeModal, "the upgrade dialog");
        hands.Tap("Upgrade");
        Runner.Run(1);
        hands.CloseDialogs(game.Menus!);
        if (game.Profile.ArcherLevel(hero) != level + 1) throw new InvalidOperationException($"{hero} was not upgraded from level {level}");
        CoinsSpent += cost;
    }

    private void OpenHeroes()
    {
        Home();
        hands.Tap("Archers");
        hands.Until(() => game.Menus?.Current is ArchersScreen, "the heroes screen");
    }

    private void OpenChest(int chest)
    {
        hands.Until(() => game.Menus?.Current is ChestsScreen, "the chests screen");
        Runner.Run(0.5);
        var coins = game.Profile.Coins;
        hands.Tap("Open");
        hands.Until(() => game.Menus!.TopModal is ChestOpenModal, "the chest to open");
        hands.Tap(hands.Centre);
        Runner.Run(1.6);
        hands.Tap("Collect");
        ChestsOpened.Add((chest, game.Profile.Coins - coins));
        if (game.Menus!.HasModal) throw new InvalidOperationException("the chest dialog stayed after Collect");
    }
}
