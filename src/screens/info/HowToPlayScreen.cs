/*
 * Walks the values of the IdeaCard enum and gives each a button with its coloured icon and title,
 * so a new member gets a tile here without further code. Tapping one opens the same modal that
 * teaches the idea during play.
 */
namespace Larkspire.Screens;

/// <summary>Every idea card of the game in a scrolling grid; a tap shows the card again without marking anything.</summary>
public sealed class HowToPlayScreen : UiScreen
{
    public override string? Title => Loc.T("title_how_to");

    public override string? Subtitle => Loc.T("how_to_sub");

    public override bool ShowCoins => false;

    public override void Build(UiElement root)
    {
        var ink = UiKit.P;
        var cards = Enum.GetValues<IdeaCard>();
        var view = UiKit.Rect(root, "View").Stretch(18, 62, 18, 12);
        var content = ScrollWall.Create(view, cards.Length, 4, new Vector2(196, 58), 66, elastic: false);
        foreach (var card in cards)
        {
            var b = Button3D.Create(content, card.ToString(), ink.Solid, ink.Shadow, radius: 14, depth: 3, press: 2);
            var row = UiKit.Rect(b.Body, "Row").Stretch(8, 6, 8, 6);
            UiKit.Row(row, 8, Alignment.MiddleLeft);
            var tile = UiKit.Box(row, "Tile", GameVisuals.IdeaColor(card), 10).Element;
            UiKit.Size(tile, 38, 38);
            UiKit.Glyph(tile, GameVisuals.IdeaIcon(card), 20, Color.White).Element.Stretch();
            var title = UiKit.Paragraph(row, Loc.T("idea_" + card), FontRole.Display, 13.5f, ink.Ink, TextAlign.Left);
            UiKit.Fit(title, 0.65f);
            UiKit.Size(title.Element, -1, 36, 1);
            // Each pass of the loop has its own card variable, so every button opens its own card.
            // With markSeen false, closing the modal leaves the profile alone.
            b.OnClick(() => Ui?.ShowModal(new IdeaCardModal(card, markSeen: false)));
        }
    }
}
