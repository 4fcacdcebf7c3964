/*
 * Assembles UiKit primitives into finished pieces of the interface: glyph buttons, value pills,
 * tags, medals, star rows and styled text. The builders create their elements under the given
 * parent and return the part a caller may still want to change, be it the label, the button or the
 * root. Nothing is remembered between calls, and palette colours from UiKit.P are read while
 * building.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>The composite pieces that screens, modals and the header build from the UI kit, and their colours.</summary>
public static class Widgets
{
    public static readonly Color Gold = UiKit.Hex(0xFFD23F);
    public static readonly Color GoldEdge = UiKit.Hex(0xD4A514);
    public static readonly Color StarGold = UiKit.Hex(0xFFB800);
    public static readonly Color Red = UiKit.Hex(0xE5484D);
    /// <summary>
    /// Equal to SwitchToggle.OnColor, which is declared on its own, so a change here does not reach
    /// the switch.
    /// </summary>
    public static readonly Color Green = UiKit.Hex(0x12A67A);
    /// <summary>
    /// Equal to SliderBar.Accent, again a separate value that has to change along with this one to
    /// keep them alike.
    /// </summary>
    public static readonly Color Purple = UiKit.Hex(0x6D4AFF);
    public static readonly Color PurpleEdge = UiKit.Hex(0x4A2BD1);
    public static readonly Color Navy = UiKit.Hex(0x2A2350);
    public static readonly Color Pink = UiKit.Hex(0xE83E8C);
    public static readonly Color TierGold = UiKit.Hex(0xFFC928);
    public static readonly Color TierSilver = UiKit.Hex(0xC9D3E3);
    public static readonly Color TierBronze = UiKit.Hex(0xE09A5F);

    /// <summary>A square button with a glyph, and a red dot in its corner when something waits behind it.</summary>
    public static Button3D IconButton(UiElement parent, string glyph, Action click, bool dot, float size)
    {
        // Depth 4 and press 3 mean that a held button still shows 1 unit of its edge.
        var b = Button3D.Create(parent, "IconButton", UiKit.P.Solid, UiKit.P.Shadow, 14, 4, 3);
        UiKit.Size(b.Node.Get<UiElement>()!, size, size);
        b.AddIcon(glyph, 22, UiKit.P.Ink);
        if (dot)
        {
            // Ring before dot: both are centred on the same point, and the later disc of 13 covers
            // the one of 17 except for a rim of 2. As children of Body they sink with the face.
            Corner(UiKit.Disc(b.Body, "DotRing", UiKit.P.Solid).Element, 17);
            Corner(UiKit.Disc(b.Body, "Dot", Red).Element, 13);
        }
        return b.OnClick(click);
    }

    public static Button3D BackButton(UiElement parent, Action click)
    {
        var b = Button3D.Create(parent, "Back", Purple, PurpleEdge, 14, 4, 3);
        UiKit.Size(b.Node.Get<UiElement>()!, 44, 44);
        b.AddIcon(Icons.ArrowBack, 24, Color.White);
        b.Sound = SoundId.UiBack;
        return b.OnClick(click);
    }

    /// <summary>A rounded pill with a picture or glyph and a value that it grows to fit; returns the value label.</summary>
    public static UiLabel Pill(UiElement parent, Sprite? icon, string glyph, Color glyphColor, string value, out UiElement root)
    {
        var card = UiKit.Card(parent, "Pill", 18);
        root = card.Element;
        UiKit.Size(root, -1, 36);
        // Row turns ControlHeight on, so it is switched off afterwards; the children then keep the
        // heights given to them by hand, such as 22 for a picture and 24 for the label, inside the
        // pill's 36.
        UiKit.Row(root, 6, Alignment.MiddleLeft, pad: new Padding(8, 13, 0, 0)).ControlHeight = false;
        if (icon is not null)
        {
            var image = UiKit.Box(root, "Icon", Color.White, 0);
            image.Sprite = icon;
            image.Mode = ImageMode.Simple;
            image.PreserveAspect = true;
            image.Element.SetSize(new Vector2(22, 22));
            UiKit.Size(image.Element, 22, 22);
        }
        else
        {
            // Glyph makes a square of 25 (20 x 1.25), but the layout size counts it as 22 wide,
            // the same as a picture.
            UiKit.Size(UiKit.Glyph(root, glyph, 20, glyphColor).Element, 22, 22);
        }
        var label = UiKit.Label(root, value, FontRole.Display, 17, UiKit.P.Ink, TextAlign.Left, "Label");
        label.Element.SetSize(new Vector2(label.PreferredWidth, 24));
        // The label's fit follows its text and the root's fit follows the row, so a longer text
        // set on the returned label widens the pill too.
        label.Node.Add<ContentFit>().FitWidth = true;
        root.Node.Add<ContentFit>().FitWidth = true;
        return label;
    }

    /// <summary>The player's coins in a pill that counts up whenever they change.</summary>
    public static UiElement CoinPill(UiElement parent)
    {
        var coins = ServiceLocator.Profile?.Coins ?? 0;
        var label = Pill(parent, ArtLibrary.Get(ArtLibrary.Fx, "coin"), Icons.MonetizationOn, Gold, Loc.N(coins), out var root);
        root.Node.Add<CoinCounter>().Bind(label);
        return root;
    }

    /// <summary>A small tag that hugs its text.</summary>
    public static UiLabel Chip(UiElement parent, string text, Color bg, Color fg, float size, float radius)
    {
        var chip = UiKit.Box(parent, "Chip", bg, radius).Element;
        UiKit.Row(chip, 4, Alignment.MiddleCenter, pad: new Padding(6, 6, 2, 2));
        var label = UiKit.Label(chip, text, FontRole.Display, size, fg, TextAlign.Center, "Label");
        var fit = chip.Node.Add<ContentFit>();
        fit.FitWidth = true;
        fit.FitHeight = true;
        return label;
    }

    public static Color TierColor(BadgeTier tier) => tier switch
    {
        BadgeTier.Bronze => TierBronze,
        BadgeTier.Silver => TierSilver,
        BadgeTier.Gold => TierGold,
        _ => UiKit.P.Track,
    };

    /// <summary>A round badge medal in its tier's colour, greyed for a tier not reached.</summary>
    public static UiElement Medal(UiElement parent, string glyph, BadgeTier tier, float size, bool dim)
    {
        var medal = UiKit.Rect(parent, "Medal");
        medal.SetSize(new Vector2(size, size));
        UiKit.Size(medal, size, size);
        UiKit.Stretch(UiKit.Disc(medal, "Shadow", Color.Black.WithAlpha(0.15f)).Element, 0, 3, 0, -3);
        UiKit.Stretch(UiKit.Disc(medal, "Disc", TierColor(tier)).Element);
        var icon = UiKit.Glyph(medal, glyph, size * 0.5f, tier == BadgeTier.None ? UiKit.P.InkMuted : Navy);
        UiKit.Stretch(icon.Element);
        if (dim)
        {
            // Set on the medal's own node, so shadow, disc and glyph fade together.
            medal.Node.Add<FadeGroup>().Alpha = 0.5f;
        }
        return medal;
    }

    public static UiLabel Heading(UiElement parent, string text, float size)
    {
        var label = UiKit.Label(parent, text, FontRole.Display, size, UiKit.P.Ink);
        UiKit.Size(label.Element, -1, size + 6);
        return label;
    }

    public static UiLabel Caption(UiElement parent, string text, float size, bool wrap) => wrap
        ? UiKit.Paragraph(parent, text, FontRole.Body, size, UiKit.P.InkMuted, TextAlign.TopLeft, 0)
        : UiKit.Label(parent, text, FontRole.Body, size, UiKit.P.InkMuted);

    /// <summary>Three stars, the first ones in the on colour.</summary>
    public static UiLabel Stars(UiElement parent, int stars, float size, Color on, Color off)
    {
        var text = "";
        for (var i = 0; i < 3; i++)
        {
            // Each star carries its own colour tag, which works because Label turns Rich on. With
            // stars = 2 the loop gives on, on, off; 0 or less gives three off, 3 or more gives
            // three on.
            text += "<color=#" + Rgba(i < stars ? on : off) + ">\u2605</color>";
        }
        var label = UiKit.Label(parent, text, FontRole.Display, size, on, TextAlign.Center, "Stars");
        label.CharSpacing = 4;
        return label;
    }

    /// <summary>
    /// Anchored to the upper right corner with a central pivot, so discs of different sizes share
    /// one centre, 3.5 in from both edges.
    /// </summary>
    private static void Corner(UiElement e, float size) =>
        e.At(Vector2.One, new Vector2(0.5f), new Vector2(-3.5f, -3.5f), new Vector2(size, size));

    private static string Rgba(Color c) => Fmt.Byte(c.R) + Fmt.Byte(c.G) + Fmt.Byte(c.B) + Fmt.Byte(c.A);
}
