/*
 * Lays out a card of pinned badges beside a scrolling wall with one tile per catalogue entry. Both
 * sides read tiers and pins from the profile while building, and neither is changed in place
 * later. A tile opens BadgeModal with a callback that refreshes this screen, so a new pin shows up
 * on the card and on the tile's border together.
 */
namespace Larkspire.Screens;

/// <summary>The pinned badges, how many are earned, and a scrolling wall of every badge that opens its dialog.</summary>
public sealed class BadgesScreen : UiScreen
{
    public override string? Title => Loc.T("title_badges");

    public static string TierName(BadgeTier tier) => TierNames.Of(tier);

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var row = UiKit.Rect(root, "Row").Stretch(18, 62, 18, 14);
        UiKit.Row(row, 14, Alignment.UpperLeft, expandHeight: true);
        Pinned(row, p);
        var wall = UiKit.Rect(row, "Wall");
        UiKit.Size(wall, -1, -1, 1, 1);
        // The wall is given the entry count up front, so it has to come from the same collection
        // as the loop that fills it.
        var content = ScrollWall.Create(wall, BadgeCatalog.All.Count, 6, new Vector2(90, 98), 106);
        foreach (var b in BadgeCatalog.All)
        {
            Tile(content, p, b);
        }
    }

    private static void Pinned(UiElement row, Profile p)
    {
        var ink = UiKit.P;
        var card = UiKit.Card(row, "Pinned", 22).Element;
        UiKit.Size(card, 176, -1, -1, 1);
        UiKit.Column(card, 8, Alignment.UpperLeft, pad: Padding.All(12));
        Sized.Label(card, Loc.T("badges_pinned"), FontRole.Display, 16, ink.Ink, TextAlign.Left, -1, 20);
        Sized.Paragraph(card, Loc.T("badges_pinned_help"), FontRole.BodyBold, 11, ink.InkMuted, TextAlign.TopLeft, 3, 44);
        // Counts the pins actually drawn, not the saved ids. If the saved ids are all unknown to
        // the catalogue, the empty text still appears.
        var shown = 0;
        foreach (var id in p.Data.PinnedBadges)
        {
            // A saved id that the catalogue does not know is skipped, so it neither breaks the
            // card nor leaves a blank row.
            if (BadgeCatalog.ById(id) is not { } b)
            {
                continue;
            }
            shown++;
            var pin = UiKit.Box(card, "Pin", ink.Solid, 12).Element;
            UiKit.Size(pin, -1, 44);
            UiKit.Row(pin, 8, Alignment.MiddleLeft, pad: new Padding(6, 6, 0, 0));
            Widgets.Medal(pin, Icons.ByName(b.Icon), p.BadgeTierOf(b.Id), 32, false);
            // The name takes the width left beside the medal, and its text may shrink to fit.
            Sized.Label(pin, b.Name, FontRole.Body, size: 12, ink.Ink, TextAlign.Left, width: -1, height: 20,
                fit: 0.65f).Element.Node.Get<LayoutSize>()!.FlexWidth = 1;
        }
        if (shown == 0)
        {
            Sized.Paragraph(card, Loc.T("badges_none_pinned"), FontRole.BodyBold, 12, ink.InkMuted, TextAlign.TopLeft, 0, 40);
        }
        UiKit.Spacer(card);
        // Counts badges, not tiers: one at Gold adds 1, the same as one at Bronze.
        var earned = BadgeCatalog.All.Count(b => p.BadgeTierOf(b.Id) > BadgeTier.None);
        // The size and colour tags make the words after the numbers smaller and paler within a
        // single label.
        var count = earned + " / " + BadgeCatalog.All.Count + "<size=12><color=" + Fmt.Hex(ink.InkMuted) + ">"
            + Loc.T("badges_earned") + "</color></size>";
        Sized.Label(card, count, FontRole.Display, 22, ink.Ink, TextAlign.Left, -1, 28);
    }

    private void Tile(UiElement content, Profile p, BadgeDef b)
    {
        var ink = UiKit.P;
        var tier = p.BadgeTierOf(b.Id);
        var pinned = p.Data.PinnedBadges.Contains(b.Id);
        var tile = Button3D.Create(content, b.Id, ink.Solid, ink.Shadow, radius: 16, depth: 3, press: 2);
        if (pinned)
        {
            UiKit.Border(tile.Face.Element, Widgets.Purple, 16, 3);
        }
        var col = UiKit.Rect(tile.Body, "Col").Stretch(4, 6, 4, 6);
        UiKit.Column(col, 3, Alignment.MiddleCenter);
        var medalRow = UiKit.Rect(col, "MedalRow");
        UiKit.Size(medalRow, -1, 40);
        Widgets.Medal(medalRow, Icons.ByName(b.Icon), tier, 38, tier == BadgeTier.None)
            .At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(38));
        Sized.Label(col, b.Name, FontRole.Body, size: 10.5f, ink.Ink, TextAlign.Center, width: -1, height: 13, fit: 0.65f);
        // An earned badge shows its tier name, with a pin sign if pinned. Otherwise the progress
        // towards Bronze is shown, so a stat of 7 with a threshold of 10 reads 7/10.
        var state = tier > BadgeTier.None
            ? TierName(tier) + (pinned ? " " + Icons.PushPin : "")
            : p.StatValue(b.Stat) + "/" + b.Threshold(BadgeTier.Bronze);
        var stateLabel = Sized.Label(col, state, FontRole.Body, size: 9.5f, ink.InkMuted, TextAlign.Center, width: -1, height: 12,
            fit: 0.65f);
        // The state text is built without markup, so tag parsing is turned off for it.
        stateLabel.Rich = false;
        // BadgeModal runs this callback after an accepted pin change and not on a plain close, so
        // just looking at a badge does not rebuild the wall.
        tile.OnClick(() => Ui?.ShowModal(new BadgeModal(b.Id, () => Ui?.Refresh())));
    }
}
