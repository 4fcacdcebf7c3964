namespace Larkspire.Screens;

/// <summary>The screens and dialogs that menus open on one another, in one place, so each is made one way.</summary>
public static class Destinations
{
    public static UiScreen Archers(string archerId) => Pending("title_archers");

    public static UiScreen Chests() => Pending("title_chests");

    public static UiScreen Shop() => Pending("title_shop");

    public static UiScreen Badges() => Pending("title_badges");

    public static UiScreen Stats() => Pending("title_stats");

    public static UiScreen Daily() => Pending("title_daily");

    public static UiScreen HowToPlay() => Pending("title_how_to");

    public static UiScreen Credits() => Pending("title_credits");

    public static UiScreen Privacy() => Pending("title_privacy");

    public static UiModal IdeaCard(IdeaCard card, bool markSeen) => new InfoModal(GameVisuals.IdeaIcon(card),
        Loc.T("idea_" + card), Loc.T("idea_" + card + "_text"), Loc.T("ok"), Widgets.Purple, Widgets.PurpleEdge,
        () =>
        {
            if (markSeen && ServiceLocator.Profile is { } profile)
            {
                profile.MarkSeen(card);
                ServiceLocator.Save?.MarkDirty();
            }
        });

    public static UiModal ChestOpen(int chest, Action done) => new InfoModal(Icons.CardGiftcard, Loc.T("title_chests"), "",
        Loc.T("ok"), Widgets.Green, UiKit.Hex(0x0B7555), done);

    private static UiScreen Pending(string titleKey) => new PendingScreen(titleKey);

    private sealed class PendingScreen(string titleKey) : UiScreen
    {
        public override string Title => Loc.T(titleKey);

        public override void Build(Engine.Ui.UiElement root)
        {
        }
    }
}
