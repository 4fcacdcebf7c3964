/*
 * Shows the booster kinds as toggles over the list in LoadoutChoices, with the total price in the
 * heading. A tap changes only that list and refreshes the screen, which rebuilds the tiles and the
 * total from it. No coins move here; LoadoutStart checks the price and pays.
 */
namespace Larkspire.Screens;

/// <summary>The four booster tiles; what is picked is paid for only when the match starts.</summary>
public sealed class BoostersSection(LoadoutScreen screen, LoadoutChoices c)
{
    public void Build(UiElement column)
    {
        var p = UiKit.P;
        var profile = ServiceLocator.Profile!;
        var head = Sized.Box(column, "BoostersHead", -1, 20);
        UiKit.Row(head, 6, Alignment.LowerLeft);
        Sized.Hug(head, Loc.T("ld_boosters"), FontRole.Display, 16, p.Ink, 20);
        Sized.Flex(head, Loc.T("ld_boosters_hint"), FontRole.Body, 12, p.InkMuted, TextAlign.Left, 20);
        // The total covers the picked boosters together and is shown only when it is above zero.
        var cost = profile.BoostersCost([.. c.Boosters]);
        if (cost > 0)
        {
            // Red appears when the coins fall short of the total; having exactly enough keeps the
            // normal colour. It is a warning only: picking stays possible and the start is refused
            // later.
            Sized.Label(head, Fmt.Coins(cost), FontRole.Display, 14, profile.Coins < cost ? Widgets.Red : p.Ink, TextAlign.Right, 80, 20);
        }
        var row = Sized.Box(column, "Boosters", -1, 60);
        UiKit.Row(row, 7, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
        foreach (var kind in Enum.GetValues<BoosterKind>())
        {
            Tile(row, kind, profile.Economy.BoosterCost(kind));
        }
    }

    private void Tile(UiElement row, BoosterKind kind, int price)
    {
        var p = UiKit.P;
        var b = Choices.Tile(row, kind.ToString(), c.Boosters.Contains(kind));
        var inner = UiKit.Rect(b.Body, "Row").Stretch(8, 4, 6, 4);
        UiKit.Row(inner, 6, Alignment.MiddleLeft);
        var disc = UiKit.Disc(inner, "Disc", GameVisuals.BoosterColor(kind)).Element;
        UiKit.Size(disc, 32, 32);
        UiKit.Glyph(disc, GameVisuals.BoosterIcon(kind), 18, Color.White).Element.Stretch();
        var words = Sized.Box(inner, "Words", 0, 44);
        UiKit.Size(words, -1, -1, flexWidth: 1);
        UiKit.Column(words, 0, Alignment.MiddleLeft, expandWidth: true);
        Sized.Label(words, Loc.T("booster_" + kind), FontRole.Display, 12.5f, p.Ink, TextAlign.Left, -1, 16, fit: 0.65f);
        Sized.Label(words, Fmt.Coins(price), FontRole.Display, 12, p.InkMuted, TextAlign.Left, -1, 15, fit: 0.65f);
        b.OnClick(() =>
        {
            // Remove returns true when the kind was in the list, so a second tap takes it out.
            // Otherwise it is added and its description shown. This keeps a kind from being listed
            // twice.
            if (!c.Boosters.Remove(kind))
            {
                c.Boosters.Add(kind);
                screen.Ui?.Toast(Loc.T("booster_" + kind + "_desc"));
            }
            screen.Ui?.Refresh();
        });
    }
}
