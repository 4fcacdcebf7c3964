/*
 * Static builders that put UiKit parts together under a given parent and hand back the part the
 * caller goes on with: the button, the label or the root. Palette colours are read from UiKit.P at
 * the moment of building, so a widget has to be built again to follow a new palette. CoinPill is
 * built on Pill and adds a CoinCounter, which keeps it up to date afterwards; Stars gets its text
 * from StarsText.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>The composite widgets of screens, modals and the header bar, and the colours that go with them.</summary>
public static class Widgets
{
    /// <summary>
    /// Fixed colours that stay the same under each palette. PurpleEdge goes where IconButton passes
    /// the palette's Shadow, and TierColor picks among the three tier colours.
    /// </summary>
    public static readonly Color Gold = Palette.Hex(0xFFD23F);
    public static readonly Color GoldEdge = Palette.Hex(0xD4A514);
    public static readonly Color StarGold = Palette.Hex(0xFFB800);
    public static readonly Color Red = Palette.Hex(0xE5484D);
    public static readonly Color Green = Palette.Hex(0x12A67A);
    public static readonly Color Purple = Palette.Hex(0x6D4AFF);
    public static readonly Color PurpleEdge = Palette.Hex(0x4A2BD1);
    public static readonly Color Navy = Palette.Hex(0x2A2350);
    public static readonly Color Pink = Palette.Hex(0xE83E8C);
    public static readonly Color TierGold = Palette.Hex(0xFFC928);
    public static readonly Color TierSilver = Palette.Hex(0xC9D3E3);
    public static readonly Color TierBronze = Palette.Hex(0xE09A5F);

    /// <summary>A square raised button with a glyph, and a red dot at its corner when something is new.</summary>
    public static Button3D IconButton(UiElement parent, string glyph, Action click, bool dot, float size)
    {
        var p = UiKit.P;
        var b = Button3D.Create(parent, "IconButton", p.Solid, p.Shadow, radius: 14, depth: 4, press: 3);
        UiKit.Size(b.Node.Get<UiElement>()!, size, size);
        b.AddIcon(glyph, 22, p.Ink);
        if (dot)
        {
            var at = new Vector2(1, 1);
            // Both discs sit on the same point near the top-right corner. The ring is 17 wide and
            // the dot 13, which leaves a rim of 2 in the button's own colour around the red.
            UiKit.Disc(b.Body, "DotRing", p.Solid).Element.At(at, new Vector2(0.5f), new Vector2(-3.5f), new Vector2(17));
            UiKit.Disc(b.Body, "Dot", Red).Element.At(at, new Vector2(0.5f), new Vector2(-3.5f), new Vector2(13));
        }
        return b.OnClick(click);
    }

    /// <summary>
    /// Its purple is fixed, unlike the palette colours of IconButton, and it replaces the button's
    /// sound with the back sound.
    /// </summary>
    public static Button3D BackButton(UiElement parent, Action click)
    {
        var b = Button3D.Create(parent, "Back", Purple, PurpleEdge, radius: 14, depth: 4, press: 3);
        UiKit.Size(b.Node.Get<UiElement>()!, 44, 44);
        b.AddIcon(Icons.ArrowBack, 24, Color.White);
        b.Sound = SoundId.UiBack;
        return b.OnClick(click);
    }

    /// <summary>A rounded pill with a picture (or a glyph) and a value that it grows to hold; returns the value label.</summary>
    public static UiLabel Pill(UiElement parent, Sprite? icon, string glyph, Color glyphColor, string value, out UiElement root)
    {
        var card = UiKit.Card(parent, "Pill", 18);
        root = card.Element;
        // Only the height is fixed here; the width is left to the ContentFit added at the end.
        UiKit.Size(root, -1, 36);
        var row = UiKit.Row(root, 6, Alignment.MiddleLeft, pad: new Padding(8, 13, 0, 0));
        // The row doesn't set heights, so each child gets its own through SizeDelta.
        row.ControlHeight = false;
        if (icon is not null)
        {
            var image = UiKit.Box(root, "Icon", Color.White, 0);
            (image.Sprite, image.PreserveAspect) = (icon, true);
            image.Element.SizeDelta = new Vector2(22);
            UiKit.Size(image.Element, 22, 22);
        }
        else
        {
            // The glyph and its colour are used only when there is no picture, in the same 22 unit
            // square, so the value starts at the same place either way.
            var g = UiKit.Glyph(root, glyph, 20, glyphColor);
            g.Element.SizeDelta = new Vector2(22);
            UiKit.Size(g.Element, 22, 22);
        }
        var label = UiKit.Label(root, value, FontRole.Display, 17, UiKit.P.Ink);
        label.Element.SizeDelta = new Vector2(label.PreferredWidth, 24);
        // The label fits its text and the pill fits the row, so a longer number widens both. A
        // label 40 wide gives 8 + 22 + 6 + 40 + 13 = 89.
        label.Node.Add<ContentFit>().FitWidth = true;
        root.Node.Add<ContentFit>().FitWidth = true;
        return label;
    }

    /// <summary>The coin pill of the header bar; it counts up whenever the coins change.</summary>
    public static UiElement CoinPill(UiElement parent)
    {
        var coins = ServiceLocator.Profile?.Coins ?? 0;
        var label = Pill(parent, ArtLibrary.Get(ArtLibrary.Fx, "coin"), Icons.MonetizationOn, Gold, Loc.N(coins), out var root);
        // The counter sits on the pill's root, so its pop scales the whole pill and not just the
        // number. Bind also stores the present coins as the start of the next count.
        root.Node.Add<CoinCounter>().Bind(label);
        return root;
    }

    /// <summary>A small tag that hugs its text.</summary>
    public static UiLabel Chip(UiElement parent, string text, Color bg, Color fg, float size, float radius)
    {
        var chip = UiKit.Box(parent, "Chip", bg, radius).Element;
        UiKit.Row(chip, 4, Alignment.MiddleCenter, pad: new Padding(6, 6, 2, 2));
        var label = UiKit.Label(chip, text, FontRole.Display, size, fg, TextAlign.Center);
        // Fits both ways, so the chip's size comes from its text and padding, and the caller gives
        // only the font size and corner radius.
        var fit = chip.Node.Add<ContentFit>();
        (fit.FitWidth, fit.FitHeight) = (true, true);
        return label;
    }

    /// <summary>
    /// Any other tier, None included, takes the palette's track colour, so an unearned medal looks
    /// like an empty groove.
    /// </summary>
    public static Color TierColor(BadgeTier tier) => tier switch
    {
        BadgeTier.Bronze => TierBronze,
        BadgeTier.Silver => TierSilver,
        BadgeTier.Gold => TierGold,
        _ => UiKit.P.Track,
    };

    /// <summary>A round medal in its tier's colour with a glyph, its shadow 3 units below; half faded when dim.</summary>
    public static UiElement Medal(UiElement parent, string glyph, BadgeTier tier, float size, bool dim)
    {
        var medal = UiKit.Rect(parent, "Medal");
        medal.SizeDelta = new Vector2(size);
        UiKit.Size(medal, size, size);
        UiKit.Disc(medal, "Shadow", new Color(0, 0, 0, 0.15f)).Element.Stretch(0, 3, 0, -3);
        UiKit.Disc(medal, "Disc", TierColor(tier)).Element.Stretch();
        // The glyph is half the medal's size, 30 on a medal of 60. Navy reads on the three metals,
        // while None takes muted ink on its track colour.
        UiKit.Glyph(medal, glyph, size * 0.5f, tier == BadgeTier.None ? UiKit.P.InkMuted : Navy).Element.Stretch();
        if (dim)
        {
            // The group is on the medal's root, so shadow, disc and glyph fade together.
            medal.Node.Add<FadeGroup>().Alpha = 0.5f;
        }
        return medal;
    }

    public static UiLabel Heading(UiElement parent, string text, float size)
    {
        var label = UiKit.Label(parent, text, FontRole.Display, size, UiKit.P.Ink);
        // Leaves 6 units over the font size for the line, 26 for a size of 20, and the width open.
        UiKit.Size(label.Element, -1, size + 6);
        return label;
    }

    /// <summary>
    /// Wrapping picks a paragraph over a single-line label; font, size and colour are the same.
    /// </summary>
    public static UiLabel Caption(UiElement parent, string text, float size, bool wrap) => wrap
        ? UiKit.Paragraph(parent, text, FontRole.Body, size, UiKit.P.InkMuted)
        : UiKit.Label(parent, text, FontRole.Body, size, UiKit.P.InkMuted);

    /// <summary>Three stars, the first few in the on colour.</summary>
    public static UiLabel Stars(UiElement parent, int stars, float size, Color on, Color off)
    {
        // Each star carries its own colour tag, so the label's colour doesn't decide how they
        // look.
        var label = UiKit.Label(parent, StarsText(stars, on, off), FontRole.Display, size, on, TextAlign.Center, "Stars");
        label.CharSpacing = 4;
        return label;
    }

    internal static string StarsText(int stars, Color on, Color off)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < 3; i++)
        {
            // With 2 stars, indexes 0 and 1 are on and 2 is off. Zero or less leaves all three
            // off, and anything above 3 still gives three.
            var c = i < stars ? on : off;
            // The first character of the hex text is dropped because the tag already writes the #;
            // alpha follows as two hex digits, so a see-through off colour keeps its strength.
            text.Append("<color=#").Append(Fmt.Hex(c)[1..]).Append(Fmt.Byte(c.A).ToString("X2")).Append(">\u2605</color>");
        }
        return text.ToString();
    }
}
