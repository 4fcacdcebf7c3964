namespace Larkspire.Screens;

/// <summary>The screens and dialogs that menus open on one another, in one place, so each is made one way.</summary>
public static class Destinations
{
    public static UiScreen Archers(string archerId) => new ArchersScreen(archerId);

    public static UiScreen Chests() => new ChestsScreen();

    public static UiScreen Shop() => new ShopScreen();

    public static UiScreen Badges() => new BadgesScreen();

    public static UiScreen Stats() => new StatsScreen();

    public static UiScreen Daily() => new DailyScreen();

    public static UiScreen HowToPlay() => new HowToPlayScreen();

    public static UiScreen Credits() => new CreditsScreen();

    public static UiScreen Privacy() => new PrivacyScreen();

    public static UiModal IdeaCard(IdeaCard card, bool markSeen) => new IdeaCardModal(card, markSeen);

    public static UiModal ChestOpen(int chest, Action done) => new ChestOpenModal(chest, done);
}
