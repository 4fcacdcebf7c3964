/*
 * Fills one card with an icon, the privacy text and a closing line, all set once in Build with
 * nothing to update afterwards.
 */
namespace Larkspire.Screens;

/// <summary>The privacy statement on one card.</summary>
public sealed class PrivacyScreen : UiScreen
{
    public override string? Title => Loc.T("title_privacy");

    public override bool ShowCoins => false;

    public override void Build(UiElement root)
    {
        var ink = UiKit.P;
        var card = UiKit.Card(root, "Card", 22).Element.Stretch(90, 76, 90, 30);
        UiKit.Column(card, 12, Alignment.UpperCenter, pad: new Padding(28, 28, 22, 22));
        UiKit.Size(UiKit.Glyph(card, Icons.PrivacyTip, 44, Widgets.Green).Element, -1, 50);
        Sized.Paragraph(card, Loc.T("privacy_body"), FontRole.BodyBold, 15, ink.Ink, TextAlign.Top, 6, 150);
        // This is the same text key the credits use, so changing its wording changes both screens.
        Sized.Label(card, Loc.T("credits_free"), FontRole.Body, size: 12, ink.InkMuted, TextAlign.Center, width: -1, height: 18,
            fit: 0.65f);
    }
}
