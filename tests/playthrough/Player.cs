using System.Numerics;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Progression.Tests;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Playthrough.Tests;

/// <summary>
/// A new player working through the campaign with the pointer alone: every tap goes through the real hit testing
/// and every shot is a pull back on the screen. Whatever stands in the way that a player can read and leave
/// (a teaching card, an unlock, a chest) is read and left; anything else fails with where it happened.
/// </summary>
public sealed class Player(BootedGame game)
{
    private const double Patience = 60;
    private const int LossesBeforeUpgrade = 2;
    private readonly PlayerAim _aim = new();
    private readonly DateTime _startedAt = game.Runner.Platform.WallClock.UtcNow;

    private HeadlessRunner Runner => game.Runner;

    /// <summary>Heroes the game has given so far, in the order it gave them.</summary>
    public List<string> HeroesGiven { get; } = [];

    /// <summary>Chests opened on the chest screen, with the coins each gave.</summary>
    public List<(int Chest, int Coins)> ChestsOpened { get; } = [];

    /// <summary>Coins the result screens said they gave, for the match and for the badges it raised.</summary>
    public int CoinsWon { get; private set; }

    /// <summary>Coins paid on the heroes screen for upgrades.</summary>
    public int CoinsSpent { get; private set; }

    public int Shots { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Taps the splash away once it has shown.</summary>
    public void PassSplash()
    {
        Until(() => game.Menus?.Current is SplashScreen, "the splash");
        Runner.Run(0.5);
        Runner.Click(Centre);
    }

    /// <summary>
    /// Plays the level in the open match until it is won: a loss is retried from the result screen, and a level
    /// lost again and again sends the player to the heroes screen to upgrade the hero first.
    /// </summary>
    public MatchOutcome Win(int level)
    {
        for (var lost = 0; ; lost++)
        {
            Until(() => game.Match is { Session: not null } m && m.Session.Request.Level == level, $"level {level} to start");
            var outcome = PlayToResult();
            CoinsWon += outcome.Coins + outcome.Badges.Sum(b => b.Coins);
            if (outcome.Won) return outcome;
            Losses++;
            if (lost == 10) throw new InvalidOperationException($"level {level} was lost {lost + 1} times");
            CloseDialogs(game.Match!.Ui);
            if (lost + 1 >= LossesBeforeUpgrade && game.Profile.UpgradeCost(game.Profile.Data.EquippedArcher) is > 0 and var cost
                && cost <= game.Profile.Coins)
            {
                TapLabel(Loc.T("map"));
                UpgradeHero();
                PlayFromMap(level);
            }
            else
            {
                TapLabel(Loc.T("retry"));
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
        CloseDialogs(match.Ui);
        var leftTheMatch = false;
        if (outcome.ChestReady > 0)
        {
            TapLabel(Icons.CardGiftcard + " " + Loc.T("res_open_chest"));
            OpenChest(outcome.ChestReady);
            leftTheMatch = true;
        }
        if (outcome.NewArchers.Count > 0)
        {
            if (!leftTheMatch) TapLabel(Loc.T("home"));
            foreach (var hero in outcome.NewArchers) MeetHero(hero);
            leftTheMatch = true;
        }
        if (level == Profile.CampaignLevels)
        {
            if (!leftTheMatch) TapLabel(Loc.T("map"));
            return;
        }
        if (leftTheMatch)
        {
            PlayFromMap(level + 1);
        }
        else
        {
            TapLabel(Loc.T("next_level"));
        }
    }

    /// <summary>From anywhere in the menus: home, the modes, the campaign map, the level's loadout and its Start.</summary>
    public void PlayFromMap(int level)
    {
        Home();
        Tap("AllModes");
        Tap(Loc.T("mode_campaign"));
        Until(() => game.Menus?.Current is MapScreen, "the map");
        Tap("Level" + level);
        Until(() => game.Menus?.Current is LoadoutScreen, $"the loadout of level {level}");
        Runner.Run(0.5);
        CloseDialogs(game.Menus!);
        Tap("Start");
        Until(() => game.Match is not null, $"level {level} to open");
    }

    /// <summary>Back, as often as it takes, to the home screen with nothing over it.</summary>
    public void Home()
    {
        Until(() => game.Menus is not null, "the menus");
        for (var tries = 0; game.Menus is not { Current: HomeScreen, HasModal: false }; tries++)
        {
            if (tries > 10) throw new InvalidOperationException($"no way home from {game.Menus?.Current?.GetType().Name}");
            CloseDialogs(game.Menus!);
            if (game.Menus!.Current is not HomeScreen) Back();
        }
    }

    /// <summary>The heroes screen: the hero's card, and Select, which makes it the one played from now on.</summary>
    public void MeetHero(string hero)
    {
        Home();
        Tap("Archers");
        Until(() => game.Menus?.Current is ArchersScreen, "the heroes screen");
        Tap(hero);
        Tap("Select");
        if (game.Profile.Data.EquippedArcher != hero) throw new InvalidOperationException($"{hero} could not be selected");
    }

    /// <summary>The chests screen from the home screen's top bar: how many chests read as opened, and how many offer Open.</summary>
    public (int Opened, int Ready) LookAtChests()
    {
        Home();
        Tap("Chests");
        Until(() => game.Menus?.Current is ChestsScreen, "the chests screen");
        var shown = Clickables.Find(Runner.Loop);
        return (shown.Count(c => c.Label == Loc.T("chest_opened")), shown.Count(c => c.Name == "Open"));
    }

    /// <summary>The heroes whose card on the heroes screen offers Select or reads Selected, rather than a lock.</summary>
    public List<string> LookAtHeroes()
    {
        Home();
        Tap("Archers");
        Until(() => game.Menus?.Current is ArchersScreen, "the heroes screen");
        var open = new List<string>();
        foreach (var hero in ArcherTable.HeroIds)
        {
            Tap(hero);
            if (Clickables.Find(Runner.Loop).Any(c => c.Name is "Select" or "Selected")) open.Add(hero);
        }
        return open;
    }

    /// <summary>The heroes screen opens on the hero being played: Upgrade, and the dialog's Upgrade to pay.</summary>
    public void UpgradeHero()
    {
        var hero = game.Profile.Data.EquippedArcher;
        var (level, cost) = (game.Profile.ArcherLevel(hero), game.Profile.UpgradeCost(hero));
        Home();
        Tap("Archers");
        Until(() => game.Menus?.Current is ArchersScreen, "the heroes screen");
        Tap("Upgrade");
        Until(() => game.Menus!.TopModal is UpgradeModal, "the upgrade dialog");
        Tap("Upgrade");
        Runner.Run(1);
        CloseDialogs(game.Menus!);
        if (game.Profile.ArcherLevel(hero) != level + 1) throw new InvalidOperationException($"{hero} was not upgraded from level {level}");
        CoinsSpent += cost;
    }

    private void OpenChest(int chest)
    {
        Until(() => game.Menus?.Current is ChestsScreen, "the chests screen");
        Runner.Run(0.5);
        var coins = game.Profile.Coins;
        Tap("Open");
        Until(() => game.Menus!.TopModal is ChestOpenModal, "the chest to open");
        Runner.Click(Centre);
        Runner.Run(1.6);
        Tap("Collect");
        ChestsOpened.Add((chest, game.Profile.Coins - coins));
        if (game.Menus!.HasModal) throw new InvalidOperationException("the chest dialog stayed after Collect");
    }

    private MatchOutcome PlayToResult()
    {
        var end = Runner.Time + 20 * Patience;
        while (true)
        {
            if (Runner.Time > end) throw new InvalidOperationException($"the match never ended: {Where()}");
            var m = game.Match ?? throw new InvalidOperationException($"the match closed by itself: {Where()}");
            if (m.CurrentPhase == MatchSceneRoot.Phase.Result) return m.LastOutcome!;
            if (m.Ui.TopModal is IdeaCardModal)
            {
                Runner.Run(0.4);
                Tap("GotIt");
            }
            else if (m.Ui.HasModal)
            {
                throw new InvalidOperationException($"an unexpected dialog in the match: {m.Ui.TopModal!.GetType().Name}");
            }
            else if (m.Aiming && m.Drag?.Allowed == true)
            {
                Shoot(m);
            }
            else
            {
                Runner.Step();
            }
        }
    }

    // Picks the tip and the ability on the HUD as a thumb would, then pulls back and lets go.
    private void Shoot(MatchSceneRoot m)
    {
        var shot = _aim.For(m.M, m.Session!.LevelDef!.Goal);
        if (m.SelectedTip != shot.Tip) Tap("Slot" + shot.Tip);
        if (m.AbilityArmed != shot.UseAbility) TapWithin("Ability", "Button");
        if (m.SelectedTip != shot.Tip || m.AbilityArmed != shot.UseAbility)
        {
            throw new InvalidOperationException($"the HUD did not take the tip {shot.Tip} and ability {shot.UseAbility}: {Where()}");
        }
        var (from, to) = PullBack.For(m, shot);
        Runner.Drag(from, to, frames: 8);
        Shots++;
        if (!Runner.RunUntil(() => game.Match is not { Aiming: true }, 2))
        {
            throw new InvalidOperationException($"the pull back for {shot} shot nothing: {Where()}");
        }
    }

    private void CloseDialogs(UIManager ui)
    {
        for (var tries = 0; ui.HasModal; tries++)
        {
            if (tries > 8) throw new InvalidOperationException($"a dialog would not close: {ui.TopModal!.GetType().Name}");
            Runner.Run(0.5);
            switch (ui.TopModal)
            {
                case IdeaCardModal:
                    Tap("GotIt");
                    break;
                case UnlockModal:
                    Tap("Later");
                    break;
                default:
                    Back();
                    break;
            }
        }
    }

    private Vector2 Centre => new(Runner.Platform.Display.Width * 0.5f, Runner.Platform.Display.Height * 0.5f);

    private void Tap(string name)
    {
        KeepTime();
        Runner.Click(name);
        Runner.Run(0.6);
    }

    private void TapWithin(string holder, string name)
    {
        Runner.Click(UiClicks.PointOf(Runner.Loop, name, holder));
        Runner.Run(0.3);
    }

    private void TapLabel(string label)
    {
        Until(() => Clickables.Find(Runner.Loop).Any(c => c.Label == label), $"a button reading \"{label}\"", 5);
        Runner.Run(1.5);
        KeepTime();
        Runner.Click(Clickables.Find(Runner.Loop).First(c => c.Label == label).At);
        Runner.Run(0.6);
    }

    // The wall clock moves on with play, as a player's does, so a retried level is dealt anew.
    private void KeepTime() => Runner.Platform.WallClock.UtcNow = _startedAt + TimeSpan.FromSeconds(Runner.Time);

    private void Back()
    {
        Runner.PressBack();
        Runner.Run(0.6);
    }

    private void Until(Func<bool> condition, string what, double limit = Patience)
    {
        if (!Runner.RunUntil(condition, limit)) throw new InvalidOperationException($"waited {limit} s for {what}: {Where()}");
    }

    private string Where()
    {
        var ui = game.Menus ?? game.Match?.Ui;
        return $"scene {Runner.Loop.Scenes.Active.Name}, screen {ui?.Current?.GetType().Name ?? "none"}, "
            + $"dialog {ui?.TopModal?.GetType().Name ?? "none"}, phase {game.Match?.CurrentPhase}, at {Runner.Time:F1} s";
    }
}
