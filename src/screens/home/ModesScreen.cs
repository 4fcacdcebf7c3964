/*
 * Lays out the cards from ModeCatalog.All as a grid of two rows, each filled from left to right.
 * Build makes the rows and picks the cards by index, and Card draws one of them as a button with a
 * coloured tile, a name and a line of text, wired to the card's own action.
 */
namespace Larkspire.Screens;

/// <summary>All six game modes as large cards in two rows of three.</summary>
public sealed class ModesScreen : UiScreen
{
    public override string Title => Loc.T("title_modes");

    public override void Build(UiElement root)
    {
        var grid = UiKit.Rect(root, "Grid").Stretch(18, 66, 18, 18);
        UiKit.Column(grid, 14, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        var cards = ModeCatalog.All(Ui!);
        for (var r = 0; r < 2; r++)
        {
            var row = UiKit.Rect(grid, "Row" + r);
            UiKit.Row(row, 14, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
            // Row 0 takes cards 0 to 2 and row 1 takes 3 to 5. The catalog must therefore return
            // at least six, and a seventh would not be shown.
            for (var i = 3 * r; i < 3 * r + 3; i++)
            {
                Card(row, cards[i], UiKit.P);
            }
        }
    }

    public static Button3D Card(UiElement parent, ModeCard card, Palette p)
    {
        var b = Button3D.Create(parent, card.Name, p.Solid, p.Shadow, radius: 22, depth: 5, press: 4);
        var row = UiKit.Rect(b.Body, "Row").Stretch(16, 14, 16, 14);
        UiKit.Row(row, 14, Alignment.MiddleLeft);
        var tile = Sized.Box(row, "Tile", 62, 66);
        // Edge and face are both 62 square, moved 2 down and 2 up, so together they fill the
        // tile's height of 66 and the edge shows 4 below the face.
        UiKit.Box(tile, "Edge", UiKit.Hex(card.Shade), 20).Element.At(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -2), new Vector2(62));
        var face = UiKit.Box(tile, "Face", UiKit.Hex(card.Color), 20).Element;
        face.At(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 2), new Vector2(62));
        UiKit.Glyph(face, card.Icon, 32, Color.White).Element.Stretch();
        var words = Sized.Box(row, "Words", 0, 80);
        // Replaces the fixed width of 0 with a flexible one, so the words take the room the tile
        // leaves.
        UiKit.Size(words, -1, -1, flexWidth: 1);
        UiKit.Column(words, 3, Alignment.MiddleLeft, expandWidth: true);
        Sized.Label(words, card.Name, FontRole.Display, 19, p.Ink, TextAlign.Left, -1, 22, fit: 0.65f);
        Sized.Paragraph(words, card.Sub, FontRole.BodyBold, 12, p.InkMuted, TextAlign.TopLeft, 0, 34);
        return b.OnClick(card.Open);
    }
}
