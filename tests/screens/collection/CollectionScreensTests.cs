using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class CollectionScreensTests : IDisposable
{
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Upgrading_the_ranger_spends_its_price_raises_its_level_and_rebuilds_the_card()
    {
        var p = _game.Profile;
        p.Earn(500);
        var coins = p.Coins;
        var screen = new ArchersScreen("ranger");
        _game.Open(new StatsScreen()).Push(screen);
        Assert.Contains("Level 1/10", CollectionGame.Texts(screen.Root));

        _game.Click("Upgrade");
        Assert.IsType<UpgradeModal>(_game.Ui.TopModal);
        _game.Click("Upgrade");
        Assert.False(_game.Ui.HasModal);
        Assert.Equal(2, p.ArcherLevel("ranger"));
        Assert.Equal(coins - 100, p.Coins);
        Assert.Contains("Level 2/10", CollectionGame.Texts(screen.Root));

        _game.Back();
        Assert.IsType<StatsScreen>(_game.Ui.Current);
    }

    [Fact]
    public void Upgrading_without_the_coins_opens_the_coins_dialog_and_a_locked_archer_offers_only_its_lock()
    {
        var screen = new ArchersScreen("ranger");
        _game.Open(screen).Click("Upgrade").Click("Upgrade");
        Assert.IsType<CoinsModal>(_game.Ui.TopModal);
        Assert.Equal(1, _game.Profile.ArcherLevel("ranger"));
        _game.Back();

        _game.Click("fire");
        Assert.Equal("fire", screen.Viewing);
        Assert.NotNull(CollectionGame.Find(screen.Root, "Locked"));
        Assert.Null(CollectionGame.Find(screen.Root, "Upgrade"));
    }

    [Fact]
    public void A_chest_opened_before_a_theme_change_comes_back_open_with_collect_and_pays_once()
    {
        _game.Profile.Level(5).Cleared = true;
        var screen = new ChestsScreen();
        _game.Open(screen).Click("Open");
        var modal = Assert.IsType<ChestOpenModal>(_game.Ui.TopModal);
        _game.Run(1.2);
        Assert.True(modal.Opened);
        var coins = _game.Profile.Coins;

        ServiceLocator.Settings!.SetTheme(UiKit.Dark ? ThemeMode.Light : ThemeMode.Dark);
        _game.Run(0.2);
        Assert.Same(modal, _game.Ui.TopModal);
        Assert.NotNull(CollectionGame.Find(modal.Root, "Collect"));
        Assert.Equal(coins, _game.Profile.Coins);
        Assert.Equal([1], _game.Save.ChestsOpened);

        _game.Back();
        Assert.False(_game.Ui.HasModal);
        Assert.Contains(Loc.T("chest_opened"), CollectionGame.Texts(_game.Ui.Current!.Root));
    }

    [Fact]
    public void Back_during_the_shake_leaves_the_chest_ready_and_a_tap_opens_it_on_the_next_frame()
    {
        _game.Profile.Level(5).Cleared = true;
        _game.Open(new ChestsScreen()).Click("Open").Back();
        Assert.True(_game.Profile.ChestAvailable(1));

        _game.Runner.Click("Open");
        var modal = (ChestOpenModal)_game.Ui.TopModal!;
        Assert.False(modal.Opened);
        _game.Runner.Click("Stage").Step();
        Assert.True(modal.Opened);
        Assert.DoesNotContain(Loc.T("chest_tap"), CollectionGame.Texts(modal.Root));
    }

    [Fact]
    public void Pinning_an_earned_badge_saves_the_pin_and_shows_it_on_the_badges_screen()
    {
        var badge = BadgeCatalog.All[0];
        _game.Save.BadgeTiers[badge.Id] = BadgeTier.Bronze;
        var screen = new BadgesScreen();
        _game.Open(screen).Click(badge.Id);
        Assert.IsType<BadgeModal>(_game.Ui.TopModal);
        _game.Click("Pin");
        Assert.Equal([badge.Id], _game.Save.PinnedBadges);
        Assert.False(_game.Ui.HasModal);
        Assert.NotNull(CollectionGame.Find(screen.Root, "Pin"));

        _game.Click(BadgeCatalog.All[1].Id);
        Assert.Null(CollectionGame.Find(_game.Ui.TopModal!.Root, "Pin"));
        _game.Back();
        Assert.False(_game.Ui.HasModal);
    }

    [Fact]
    public void An_idea_card_from_how_to_play_stays_unseen_and_one_before_a_level_is_seen_however_it_closes()
    {
        _game.Open(new HowToPlayScreen()).Click(nameof(IdeaCard.Wind));
        Assert.IsType<IdeaCardModal>(_game.Ui.TopModal);
        _game.Back();
        Assert.False(_game.Profile.HasSeen(IdeaCard.Wind));

        _game.Ui.ShowModal(new IdeaCardModal(IdeaCard.Wind, markSeen: true));
        _game.Run(0.3).Back();
        Assert.True(_game.Profile.HasSeen(IdeaCard.Wind));
    }

    [Fact]
    public void Try_on_the_unlock_dialog_equips_the_archer_and_later_does_not()
    {
        _game.Profile.Data.ArcherLevels["fire"] = 1;
        _game.Open(new StatsScreen());
        _game.Ui.ShowModal(new UnlockModal("fire", null));
        _game.Run(0.3).Click("Later");
        Assert.Equal("ranger", _game.Save.EquippedArcher);
        var tried = 0;
        _game.Ui.ShowModal(new UnlockModal("fire", () => tried++));
        _game.Run(0.3).Click("Try");
        Assert.Equal(("fire", 1), (_game.Save.EquippedArcher, tried));
    }
}
