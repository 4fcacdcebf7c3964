/*
 * Builds sample screens and a dialog that put the shared controls and widgets side by side, so
 * their looks can be checked in pictures. ControlsScreen also owns the layout helpers: Body makes
 * the row, Column a card in it and Line a strip inside a card, and WidgetsScreen builds on the
 * same three. The texts are borrowed from existing translation keys, so they follow the language
 * without standing for a real page. Values are fixed and nothing is saved.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Gallery;

/// <summary>A screen that holds one of every control and widget, laid out as a settings page and a shop shelf.</summary>
public sealed class ControlsScreen : UiScreen
{
    /// <summary>
    /// One entry per style, each with the key for its label. There are nine, which fill the grid of
    /// three by three in Buttons exactly; the shelf height there depends on that count.
    /// </summary>
    private static readonly (ButtonStyle Style, string Key)[] Styles =
    [
        (ButtonStyle.Play, "home_play"), (ButtonStyle.Gold, "shop_buy"), (ButtonStyle.Primary, "ok"),
        (ButtonStyle.Success, "shop_equip"), (ButtonStyle.Info, "shop_preview"), (ButtonStyle.Danger, "cancel"),
        (ButtonStyle.Pvp, "home_all_modes"), (ButtonStyle.Training, "home_archers"), (ButtonStyle.Locked, "shop_owned"),
    ];

    public override string Title => Loc.T("set_sound");

    public override string Subtitle => Loc.T("set_controls");

    /// <summary>
    /// Both columns get the same flex of 1, so they share the width equally.
    /// </summary>
    public override void Build(UiElement root)
    {
        var body = Body(root);
        Settings(Column(body, 1));
        Buttons(Column(body, 1));
    }

    /// <summary>
    /// The row that holds the columns. It expands its children in both directions, so the cards
    /// fill the area inside the margins. Internal, because WidgetsScreen uses it too.
    /// </summary>
    internal static UiElement Body(UiElement root)
    {
        var body = UiKit.Rect(root, "Body").Stretch(18, 64, 18, 12);
        UiKit.Row(body, 14, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        return body;
    }

    /// <summary>
    /// Adds a card and returns it ready for content, stacked from top to bottom. flex is its share
    /// of the width compared with the other cards in the row.
    /// </summary>
    internal static UiElement Column(UiElement parent, float flex)
    {
        var card = UiKit.Card(parent, "Card", 18).Element;
        UiKit.Size(card, -1, -1, flex, 1);
        UiKit.Column(card, 8, pad: new Padding(16, 16, 12, 12));
        return card;
    }

    /// <summary>
    /// A strip of fixed height whose children stand side by side, centred vertically. The caller
    /// picks a height that holds its tallest child, such as 46 for icons of 44.
    /// </summary>
    internal static UiElement Line(UiElement parent, float height)
    {
        var row = UiKit.Rect(parent, "Line");
        UiKit.Size(row, -1, height);
        UiKit.Row(row, 10, Alignment.MiddleLeft);
        return row;
    }

    private static void Settings(UiElement card)
    {
        Widgets.Heading(card, Loc.T("set_sound"), 20);
        // The number in the label and the position of the slider are separate arguments, 70 and
        // 0.7, and nothing ties them together. Change both at once.
        SliderRow(card, Loc.F("set_music", 70), 0.7f);
        SliderRow(card, Loc.F("set_sfx", 35), 0.35f);
        SwitchRow(card, Loc.T("set_haptics"), true);
        SwitchRow(card, Loc.T("set_reduce_motion"), false);
        var desc = Widgets.Caption(card, Loc.T("set_reduce_motion_desc"), 12, wrap: true);
        UiKit.Size(desc.Element, -1, 30);
        // The two bars differ on purpose: this one fills with animation and a damage ghost, the
        // next one runs from the right and is set at once.
        var hp = ProgressBar.Create(card, UiKit.P.Track, Widgets.Green, 14, 7, damageGhost: true);
        hp.SetValue(0.45f, animate: true);
        var xp = ProgressBar.Create(card, UiKit.P.Track, Widgets.Purple, 10, 5, fromRight: true);
        xp.SetValue(0.7f, animate: false);
    }

    private static void Buttons(UiElement card)
    {
        Widgets.Heading(card, Loc.F("shop_skin", "Ranger"), 20);
        var shelf = UiKit.Rect(card, "Shelf");
        // Three rows of 36 and two gaps of 8 make 124. A tenth style would start a fourth row and
        // need 4 * 36 + 3 * 8 = 168.
        UiKit.Size(shelf, -1, 3 * 36 + 2 * 8);
        // The shelf takes the fixed height in the card's column, and the grid inside stretches to
        // fill it. That way the column and the grid do not both try to size the same element.
        var grid = UiKit.Rect(shelf, "Buttons").Stretch();
        UiKit.Grid(grid, new Vector2(100, 36), new Vector2(8, 8), 3);
        // Must match the column count given to the grid in the line before.
        grid.Node.Add<BadgeGridFitter>().Columns = 3;
        foreach (var (style, key) in Styles)
        {
            // The buy text has a gap for the price and so goes through Loc.F; the other keys are
            // plain texts.
            Button3D.Styled(grid, key, style, key == "shop_buy" ? Loc.F(key, Fmt.Coins(250)) : Loc.T(key), 15);
        }
        var icons = Line(card, 46);
        // The handlers are empty, as these buttons are only here to be looked at.
        Widgets.BackButton(icons, () => { });
        Widgets.IconButton(icons, Icons.Settings, () => { }, dot: true, 44);
        Widgets.IconButton(icons, Icons.Storefront, () => { }, dot: false, 44);
        var off = Button3D.Off(icons, "Off", Loc.T("shop_equipped"), 15);
        // Off returns the button and not its element, so the element is fetched from the node. The
        // flex of 1 lets it take the width left over by the three icons.
        UiKit.Size(off.Node.Get<UiElement>()!, -1, 40, 1);
    }

    private static void SliderRow(UiElement card, string label, float value)
    {
        var row = Line(card, 30);
        // A fixed label width makes the sliders of all rows begin at the same place, however long
        // the text is.
        UiKit.Size(Widgets.Caption(row, label, 14, false).Element, 124, 24);
        SliderBar.Create(row, value, null, null);
    }

    private static void SwitchRow(UiElement card, string label, bool on)
    {
        var row = Line(card, 30);
        // Here the label takes the spare width instead, which pushes the switch to the right end
        // of the row.
        UiKit.Size(Widgets.Caption(row, label, 14, false).Element, -1, 24, 1);
        SwitchToggle.Create(row, on, null);
    }
}

/// <summary>Medals, stars, pills, chips and text styles, the widgets of menus and results.</summary>
public sealed class WidgetsScreen : UiScreen
{
    public override string Title => Loc.T("shop_badge");

    /// <summary>
    /// Turned on to have the coin display of the screen in the picture as well.
    /// </summary>
    public override bool ShowCoins => true;

    /// <summary>
    /// Widgets with a shape of their own go in the left card, text styles and tip icons in the
    /// right one.
    /// </summary>
    public override void Build(UiElement root)
    {
        var body = ControlsScreen.Body(root);
        var left = ControlsScreen.Column(body, 1);
        Widgets.Heading(left, Loc.T("shop_badge"), 20);
        var medals = ControlsScreen.Line(left, 46);
        Widgets.Medal(medals, Icons.EmojiEvents, BadgeTier.Gold, 40, false);
        Widgets.Medal(medals, Icons.MilitaryTech, BadgeTier.Silver, 40, false);
        Widgets.Medal(medals, Icons.WorkspacePremium, BadgeTier.Bronze, 40, false);
        Widgets.Medal(medals, Icons.Lock, BadgeTier.None, 40, true);
        var stars = ControlsScreen.Line(left, 30);
        // Runs from 0 to 3 inclusive, giving four samples from no star to all three.
        for (var s = 0; s <= 3; s++)
        {
            UiKit.Size(Widgets.Stars(stars, s, 18, Widgets.StarGold, UiKit.P.Track).Element, 56, 26);
        }
        var chips = ControlsScreen.Line(left, 26);
        Widgets.Chip(chips, Loc.T("shop_owned"), Widgets.Pink, Color.White, 12, 8);
        Widgets.Chip(chips, Loc.T("shop_equipped"), Widgets.Green, Color.White, 12, 8);
        Widgets.Chip(chips, "x3", Widgets.Gold, Widgets.Navy, 12, 8);
        var pills = ControlsScreen.Line(left, 36);
        Widgets.CoinPill(pills);
        Widgets.Pill(pills, null, Icons.Star, Widgets.StarGold, "12 / 60", out _);

        var right = ControlsScreen.Column(body, 1);
        // The label sits inside a wrapper that also holds its shadow. The wrapper is the child of
        // the column, so the height has to be set on the parent and not on the label.
        UiKit.Size(UiKit.ShadowLabel(right, Loc.T("home_play"), FontRole.Display, 30, Widgets.Purple, UiKit.P.Shadow, 3).Element.ParentElement!, -1, 40);
        Widgets.Heading(right, Loc.T("set_display"), 18);
        Widgets.Caption(right, Fmt.Coins(1234567) + "  " + Fmt.Star + " " + Fmt.Tint("x3", Widgets.Red), 15, false);
        var tips = ControlsScreen.Line(right, 30);
        // Goes through the whole table, so a tip added there appears here without a change. Each
        // 20 glyph gets a box of 24 to keep the spacing even.
        foreach (var look in TipLooks.All)
        {
            UiKit.Size(UiKit.Glyph(tips, look.Icon, 20, look.Colour).Element, 24, 24);
        }
        var para = Widgets.Caption(right, Loc.T("set_big_desc") + " " + Loc.T("set_left_desc"), 13, wrap: true);
        // The last argument gives the paragraph the height that remains in the card, so the
        // wrapped text has room whatever the language.
        UiKit.Size(para.Element, -1, -1, -1, 1);
    }
}

/// <summary>A confirmation dialog: a title, a wrapped message and two buttons on a raised card.</summary>
public sealed class ConfirmDialog : UiModal
{
    /// <summary>
    /// SolidCard returns the face, while its parent is the whole raised card. Position and shadow
    /// therefore go on the parent, and all content goes on the face.
    /// </summary>
    public override void Build(UiElement root)
    {
        var face = UiKit.SolidCard(root, "Dialog", 22, 6);
        var panel = face.Element.ParentElement!;
        // Anchor and pivot are both the middle, so the dialog stays centred at any window size.
        panel.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(380, 210));
        UiKit.SoftShadow(panel, new Color(0, 0, 0, 0.3f), 22, 20, 8);
        UiKit.Column(face.Element, 10, Alignment.UpperCenter, pad: new Padding(22, 22, 18, 18));
        UiKit.Size(UiKit.Glyph(face.Element, Icons.Storefront, 30, Widgets.Purple).Element, 38, 38);
        var title = Widgets.Heading(face.Element, Loc.T("shop_preview"), 22);
        title.Align = TextAlign.Center;
        var text = Widgets.Caption(face.Element, Loc.T("set_reduce_motion_desc"), 14, wrap: true);
        text.Align = TextAlign.Top;
        UiKit.Size(text.Element, -1, 44);
        var buttons = UiKit.Rect(face.Element, "Buttons");
        UiKit.Size(buttons, -1, 44);
        UiKit.Row(buttons, 12, Alignment.MiddleCenter);
        // Two buttons of 140 and the gap of 12 need 292, which fits in the 336 that 380 leaves
        // after a padding of 22 on both sides. Wider buttons or a longer price have to stay within
        // that.
        UiKit.Size(Button3D.Styled(buttons, "Cancel", ButtonStyle.Danger, Loc.T("cancel"), 17).Node.Get<UiElement>()!, 140, 40);
        UiKit.Size(Button3D.Styled(buttons, "Ok", ButtonStyle.Success, Loc.F("shop_buy", Fmt.Coins(250)), 17).Node.Get<UiElement>()!, 140, 40);
    }
}
