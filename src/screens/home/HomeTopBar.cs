/*
 * Fills a band 48 high across the top of the home screen: the profile button on the left and,
 * pushed to the right by a spacer, the stars, the coins and five shortcuts. Build creates them in
 * display order, and each tap opens a screen or dialog through the given UIManager. ProfileButton
 * is the intricate part, because it computes its own width from the measured texts and the number
 * of pinned badges. Values are read once, so the bar shows the profile as it was when built.
 */
namespace Larkspire.Screens;

/// <summary>The home screen's top bar: the player's button, stars, coins and the shortcuts.</summary>
public static class HomeTopBar
{
    // A long name shrinks rather than push the shortcuts off the narrowest window (16:9).
    private const float MaxNameWidth = 120;

    public static void Build(UiElement root, UIManager ui, Profile profile)
    {
        var bar = UiKit.TopBand(UiKit.Rect(root, "TopBar"), 14, 48, 18, 18);
        UiKit.Row(bar, 8, Alignment.MiddleLeft);
        ProfileButton(bar, ui, profile);
        UiKit.Spacer(bar);
        Widgets.Pill(bar, null, Icons.Star, Widgets.StarGold, Loc.N(profile.TotalStars), out _);
        var coins = Widgets.CoinPill(bar);
        coins.Node.Name = "Coins";
        UiKit.HitArea(coins);
        // Passes 0 as the missing amount, so the dialog shows its general text and no shortfall.
        coins.Node.Add<PointerEvents>().Click = _ => ui.ShowModal(new CoinsModal(0));
        // Chests are numbered from 1. A single available one is enough to set the flag on the
        // chest button; the other shortcuts pass false.
        var chest = Enumerable.Range(1, Chests.Count).Any(profile.ChestAvailable);
        Named(Widgets.IconButton(bar, Icons.CardGiftcard, () => ui.Push(Destinations.Chests()), chest, 44), "Chests");
        Named(Widgets.IconButton(bar, Icons.Storefront, () => ui.Push(Destinations.Shop()), false, 44), "Shop");
        Named(Widgets.IconButton(bar, Icons.MilitaryTech, () => ui.Push(Destinations.Badges()), false, 44), "Badges");
        Named(Widgets.IconButton(bar, Icons.BarChart, () => ui.Push(Destinations.Stats()), false, 44), "Stats");
        Named(Widgets.IconButton(bar, Icons.Settings, () => ui.Push(new SettingsScreen()), false, 44), "Settings");
    }

    private static void Named(Button3D b, string name) => b.Node.Name = name;

    private static void ProfileButton(UiElement bar, UIManager ui, Profile profile)
    {
        var p = UiKit.P;
        var b = Button3D.Create(bar, "Profile", p.Card, p.Card, radius: 24, depth: 0, press: 2);
        UiKit.Decoration(UiKit.Border(b.Face.Element, p.Line, 24, 1.5f));
        UiKit.Decoration(b.Face);
        var body = b.Body;
        UiKit.Row(body, 10, Alignment.MiddleLeft, pad: new Padding(5, 14, 0, 0));
        var archer = profile.Data.EquippedArcher;
        RoundPortrait.Create(body, "Avatar", archer, RoundPortrait.Skin(profile, archer), "normal", 38);
        var names = UiKit.Rect(body, "Names");
        UiKit.Column(names, 0, Alignment.MiddleLeft, expandWidth: true);
        var player = string.IsNullOrEmpty(profile.Data.PlayerName) ? Loc.T("player_default") : Typed.Show(profile.Data.PlayerName);
        var top = Sized.Label(names, player, FontRole.Display, 15, p.Ink, TextAlign.Left, -1, 17);
        var sub = Sized.Label(names, Loc.F("home_level", profile.ContinueLevel), FontRole.Body, 11, p.InkMuted, TextAlign.Left, -1, 14);
        // The wider of the two lines sets the width, up to the cap: 150 and 60 give 120, and the
        // name is then fitted into it.
        var w = Math.Min(MaxNameWidth, Math.Max(top.PreferredWidth, sub.PreferredWidth));
        UiKit.Fit(top, 0.65f);
        UiKit.Size(names, w + 4, 36);
        var pins = UiKit.Rect(body, "Pins");
        UiKit.Row(pins, 3, Alignment.MiddleLeft);
        var count = 0;
        foreach (var id in profile.Data.PinnedBadges)
        {
            // A pinned id that the catalog does not know is skipped and not counted, so it leaves
            // no hole in the row.
            if (BadgeCatalog.ById(id) is { } badge)
            {
                Widgets.Medal(pins, Icons.ByName(badge.Icon), profile.BadgeTierOf(id), 24, dim: false);
                count++;
            }
        }
        // Each pin takes 27: a medal of 24 and a gap of 3.
        UiKit.Size(pins, 27 * count, 24);
        pins.Node.Active = count > 0;
        // The 53 is the left padding of 5, the avatar's 38 and the gap of 10; the last 14 is the
        // right padding. With w = 100, two pins give 64 + 157 + 14 = 235 and no pins give 171.
        // Changing the padding, avatar or gaps above means changing these numbers too.
        UiKit.Size(b.Node.Get<UiElement>()!, (count > 0 ? 27 * count + 10 : 0) + (w + 53 + 4) + 14, 48);
        b.OnClick(() => ui.Push(Destinations.Stats()));
    }
}
