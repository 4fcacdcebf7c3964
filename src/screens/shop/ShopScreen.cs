/*
 * Lists skins and trails in a grid of cards, each with an icon, a name, a kind line and one
 * button. Build orders the items and breaks them into lines, Item builds a card, and Cta chooses
 * the button from the profile's state. Only equipping happens on this screen; buying goes through
 * the preview modal, which calls back to refresh the shop. Since buttons are chosen while
 * building, a change to the profile shows only after a refresh.
 */
namespace Larkspire.Screens;

/// <summary>The cosmetics on offer, four to a row, each with a preview and the one action that fits the player's state.</summary>
public sealed class ShopScreen : UiScreen
{
    /// <summary>
    /// FillIcon indexes this by dot number without wrapping, so it needs an entry for each of the
    /// four dots.
    /// </summary>
    private static readonly uint[] RainbowDots = [0xFF5FA2, 0xFFD23F, 0x2ED3A0, 0x38BDF8];

    public override string? Title => Loc.T("title_shop");

    public override void Build(UiElement root)
    {
        var col = UiKit.Rect(root, "Col").Stretch(18, 64, 18, 16);
        UiKit.Column(col, 10, Alignment.UpperLeft);
        Note(col);
        // Default skins are left out but a default trail is kept, so the player can go back to it
        // after wearing another. Skins come first, and each group keeps the catalogue's order.
        var items = CosmeticCatalog.All.Where(c => c.Kind == CosmeticKind.Skin && c.Source != CosmeticSource.Default)
            .Concat(CosmeticCatalog.All.Where(c => c.Kind == CosmeticKind.Trail)).ToList();
        var grid = UiKit.Rect(col, "Grid");
        UiKit.Size(grid, -1, -1, 1, 1);
        UiKit.Column(grid, 10, Alignment.UpperLeft, true, true);
        UiElement? line = null;
        for (var i = 0; i < items.Count; i++)
        {
            // Items 0, 4, 8 and so on open a new line. Item 0 does so before the first card is
            // added, which is why line cannot be null below; an empty list adds no line.
            if (i % 4 == 0)
            {
                line = UiKit.Rect(grid, "Line");
                UiKit.Row(line, 10, Alignment.MiddleLeft, true, true);
            }
            Item(line!, items[i]);
        }
    }

    /// <summary>The kind line of a cosmetic: a trail, or a skin of which archer.</summary>
    public static string KindLine(CosmeticDef c) => c.Kind == CosmeticKind.Trail
        ? Loc.T("shop_trail")
        : Loc.F("shop_skin", ArcherTable.Hero(c.ArcherId ?? "").Name);

    private static void Note(UiElement col)
    {
        var note = UiKit.Box(col, "Note", Widgets.Green, 14).Element;
        UiKit.Size(note, -1, 36);
        var text = Fmt.Tint(Icons.MonetizationOn, Widgets.Gold) + " " + Loc.T("shop_note");
        var label = UiKit.Label(note, text, FontRole.Body, 13, Color.White, TextAlign.Left);
        label.Element.Stretch(14, 0, 14, 0);
        UiKit.Fit(label, 0.65f);
    }

    private void Item(UiElement line, CosmeticDef c)
    {
        var ink = UiKit.P;
        var card = UiKit.Card(line, c.Id, 18).Element;
        var row = UiKit.Row(card, 10, Alignment.MiddleLeft, pad: new Padding(10, 10, 8, 8));
        row.ControlHeight = true;
        var icon = Button3D.Create(card, "Icon", ink.Solid, ink.Shadow, radius: 14, depth: 3, press: 2);
        UiKit.Size(icon.Node.Get<UiElement>()!, 56, 56);
        FillIcon(icon.Body, c);
        icon.OnClick(() => Preview(c));
        var words = UiKit.Rect(card, "Words");
        UiKit.Size(words, -1, 70, 1);
        UiKit.Column(words, 2, Alignment.MiddleLeft);
        Sized.Label(words, Loc.T("cos_" + c.Id), FontRole.Display, size: 14, ink.Ink, TextAlign.Left, width: -1, height: 17, fit: 0.65f);
        Sized.Label(words, KindLine(c), FontRole.Body, size: 10.5f, ink.InkMuted, TextAlign.Left, width: -1, height: 14, fit: 0.65f);
        var cta = Cta(words, c);
        UiKit.Size(cta.Node.Get<UiElement>()!, -1, 28);
    }

    /// <summary>
    /// The modal runs this callback after a purchase, so the cards are rebuilt with the new
    /// ownership and coins.
    /// </summary>
    private void Preview(CosmeticDef c) => Ui?.ShowModal(new ShopPreviewModal(c.Id, () => Ui?.Refresh()));

    private static void FillIcon(UiElement body, CosmeticDef c)
    {
        if (c.Kind == CosmeticKind.Skin)
        {
            Sized.Picture(body, "Portrait", ArtLibrary.Portrait(c.Id, "normal")).Element.Stretch(3, 3, 3, 3);
            return;
        }
        // The four dots run from (14, -8) down to (-16, 7) from the centre while shrinking from 14
        // to 6.5. Plain trails also fade from 1 to 0.34 in alpha; the rainbow takes its colours
        // without this fade.
        for (var i = 0; i < 4; i++)
        {
            var colour = c.Id == "trail_rainbow"
                ? UiKit.Hex(RainbowDots[i])
                : ArcherRow.TrailColor(c.Id) with { A = 1 - 0.22f * i };
            UiKit.Disc(body, "Dot", colour).Element
                .At(new Vector2(0.5f), new Vector2(0.5f), new Vector2(14 - 10 * i, 5 * i - 8), new Vector2(14 - 2.5f * i));
        }
        var arrow = Sized.Picture(body, "Arrow", ArtLibrary.Get("arrows", "arrow_normal"));
        arrow.Element.At(new Vector2(0.5f), new Vector2(0.5f), new Vector2(8, 6), new Vector2(40, 14));
        arrow.Node.Rotation = 25;
    }

    private Button3D Cta(UiElement words, CosmeticDef c)
    {
        var p = ServiceLocator.Profile!;
        // A default cosmetic counts as unlocked whether or not the profile lists it as owned.
        var locked = c.Source != CosmeticSource.Default && !p.Owns(c.Id);
        // There is one worn trail for the player but one worn skin per archer. An archer with no
        // entry gives null, which matches no cosmetic.
        string? worn = c.Kind == CosmeticKind.Trail ? p.Data.EquippedTrail
            : p.Data.EquippedSkins.TryGetValue(c.ArcherId ?? "", out var skin) ? skin : null;
        // The order of the tests matters: a worn cosmetic is also unlocked, so testing the lock
        // first would offer to equip it again.
        if (worn == c.Id)
        {
            return Button3D.Off(words, "Equipped", Loc.T("shop_equipped"), 13, 9).OnClick(() => Preview(c));
        }
        if (!locked)
        {
            return Button3D.Styled(words, "Equip", ButtonStyle.Primary, Loc.T("shop_equip"), fontSize: 13, radius: 9, depth: 3,
                press: 2).OnClick(() => Equip(p, c));
        }
        if (c.Source == CosmeticSource.Shop)
        {
            var price = Fmt.Coins(c.Price);
            // The coins change only the look of the button, and having exactly the price counts as
            // enough. Either way the press opens the preview, where the purchase is made.
            var buy = p.Coins < c.Price
                ? Button3D.Off(words, "Buy", price, 13, 9)
                : Button3D.Styled(words, "Buy", ButtonStyle.Gold, price, fontSize: 13, radius: 9, depth: 3, press: 2);
            return buy.OnClick(() => Preview(c));
        }
        // Default, owned and shop cosmetics have returned by now, so what is left must be earned;
        // a source other than Badge gets the streak text.
        var earn = Loc.T(c.Source == CosmeticSource.Badge ? "shop_badge" : "shop_streak");
        return Button3D.Off(words, "Earn", earn, 12, 9).OnClick(() => Preview(c));
    }

    private void Equip(Profile p, CosmeticDef c)
    {
        // A skin can be owned before its archer is. In that case a toast names the archer needed,
        // and nothing is equipped or saved.
        if (c.Kind == CosmeticKind.Skin && !p.OwnsArcher(c.ArcherId ?? ""))
        {
            Ui?.Toast(Loc.F("shop_needs_archer", ArcherTable.Hero(c.ArcherId ?? "").Name));
            return;
        }
        // The refresh comes last, so that Cta reads the newly worn id and marks this card as
        // equipped.
        p.Equip(c.Id);
        ServiceLocator.CommitProfile();
        Ui?.Refresh();
    }
}
