/*
 * Stacks the logo, the text lines and a tribute card in one centred column, and keeps the heart
 * glyph so that Tick can scale it. The pulse comes from Beat, a pure function of the accumulated
 * time, so its shape can be checked without building the screen.
 */
namespace Larkspire.Screens;

/// <summary>The logo, the game's name, who made it, the licences and a tribute with a beating heart.</summary>
public sealed class CreditsScreen : UiScreen
{
    /// <summary>
    /// Upper width for the four hugging lines under the logo; the tribute line passes 0 instead.
    /// </summary>
    private const float MaxLine = 760;

    private UiElement? _heart;
    private float _t;

    public override string? Title => Loc.T("title_credits");

    public override bool ShowCoins => false;

    /// <summary>The heart's swell at a time: a quick 0.3 s beat every 1.2 s.</summary>
    public static float Beat(float t)
    {
        // The swell rises over the first 0.15 s, falls over the next 0.15 s and rests at 0 until
        // 1.2 s. At 0.075 s and at 0.225 s it is 0.5; at 0.6 s it is 0.
        var p = t % 1.2f;
        return p < 0.15f ? p / 0.15f : p < 0.3f ? 1 - (p - 0.15f) / 0.15f : 0;
    }

    public override void Build(UiElement root)
    {
        var ink = UiKit.P;
        var col = UiKit.Rect(root, "Col").Stretch(18, 58, 18, 12);
        UiKit.Column(col, 5, Alignment.UpperCenter, expandWidth: false);
        Logo(col);
        Sized.Hug(col, Loc.T("app_name"), FontRole.Display, 34, ink.Ink, 40, MaxLine, 6);
        Sized.Hug(col, Loc.T("credits_by"), FontRole.Body, 13, ink.InkMuted, 18, MaxLine, 6);
        Sized.Hug(col, Loc.T("credits_dev"), FontRole.Body, 13, ink.InkMuted, 18, MaxLine, 6);
        Sized.Hug(col, Loc.T("credits_free"), FontRole.Body, 12, ink.InkMuted, 18, MaxLine, 6);
        var licences = UiKit.Paragraph(col, Loc.T("credits_licences"), FontRole.BodyBold, 10.5f, ink.InkMuted, TextAlign.Top);
        UiKit.Size(licences.Element, 620, 28);
        var tribute = UiKit.Card(col, "Tribute", 20).Element;
        UiKit.Size(tribute, 380, 56);
        var row = UiKit.Rect(tribute, "Row").Stretch();
        UiKit.Row(row, 8, Alignment.MiddleCenter);
        // The heart is cut from the text because it is drawn as its own glyph, which can beat. The
        // space before it is part of the match, so a translation that writes the heart without
        // that space keeps it.
        Sized.Hug(row, Loc.T("tribute").Replace(" \u2764", "", StringComparison.Ordinal), FontRole.Display, size: 24, ink.Ink,
            height: 40, max: 0, extra: 2);
        _heart = Sized.Glyph(row, Icons.Favorite, 26, Widgets.Red, 30).Element;
    }

    public override void Tick(float dt)
    {
        _t += dt;
        if (_heart is { IsDestroyed: false } heart)
        {
            // The scale runs from 1 at rest to 1.18 at the peak.
            heart.Node.Scale = new Vector2(1 + 0.18f * Beat(_t));
        }
    }

    private static void Logo(UiElement col)
    {
        var logo = UiKit.Rect(col, "Logo");
        UiKit.Size(logo, 64, 69);
        var top = new Vector2(0.5f, 1);
        // The edge has the face's size but sits 5 lower, so a gold rim shows below it; 64 + 5
        // gives the holder its height of 69.
        UiKit.Box(logo, "Edge", Widgets.GoldEdge, 20).Element.At(top, top, new Vector2(0, -5), new Vector2(64));
        var face = UiKit.Box(logo, "Face", Widgets.Gold, 20).Element.At(top, top, Vector2.Zero, new Vector2(64));
        Sized.Picture(face, "Bow", ArtLibrary.Get("ui", "logo_bow")).Element.Stretch(8, 7, 8, 7);
    }
}
