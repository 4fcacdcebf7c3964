/*
 * Builds small screens, renders them to a picture and samples single pixels to check draw order,
 * masks, fades and image modes. Each test steps the game once so that layout is done before the
 * picture is taken. Most then define a local At function that turns canvas units measured from the
 * top left into picture pixels. The sample points are chosen well inside or outside a shape, and
 * the colour limits are loose, so smoothed edges do not decide the result.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Text;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class DrawingTests
{
    private static readonly Color Navy = new(0.16f, 0.14f, 0.31f);
    private static readonly Color Gold = new(1, 0.82f, 0.25f);

    [Fact]
    public void A_screen_draws_children_over_parents_inside_masks_and_fades()
    {
        using var ui = new UiStage();
        // The background's colour serves as the reference for the later samples: its red of 0.2
        // and blue of 0.5 tell it apart from white and gold.
        Box(ui.Root, new Color(0.2f, 0.3f, 0.5f));

        var card = TopLeft(ui.Root, "Card", 20, 20, 300, 160);
        var face = Box(card, Color.White);
        (face.Sprite, face.Mode) = (Sprites.Rounded(40), ImageMode.Sliced);
        var title = Label(Child(card, "Title").Stretch(16, 10, 16, 110), "<b>Settings</b> <color=#E5484D>\u2764</color>", 26);
        title.Color = Navy;
        var body = Label(Child(card, "Body").Stretch(16, 50, 16, 10), "Sharp text at every scale, wrapped in its card and ended with an ellipsis when it still will not fit in it.", 16);
        (body.Color, body.Wrap) = (Navy, true);
        body.FitBetween(0.8f);

        var round = TopLeft(ui.Root, "Portrait", 350, 20, 120, 120);
        round.Node.Add<UiMask>().Shape = MaskShape.Ellipse;
        // The fill reaches 20 units past its parent on each side, so it would cover the corners if
        // the mask did not clip it.
        Box(Child(round, "Fill").Stretch(-20, -20, -20, -20), Gold);

        var timer = TopLeft(ui.Root, "Timer", 500, 20, 120, 120);
        // A fill of 0.7 sweeps 252 degrees anticlockwise from the top, which leaves open the 108
        // degrees clockwise from the top.
        var ring = Box(timer, Color.White);
        (ring.Mode, ring.Fill, ring.Origin, ring.Clockwise) = (ImageMode.Radial, 0.7f, FillOrigin.Top, false);

        var faded = TopLeft(ui.Root, "Faded", 650, 20, 150, 120);
        // The group's alpha applies to the white box inside it: half white over a red of 0.2 gives
        // 0.6, the middle of the range tested below.
        faded.Node.Add<FadeGroup>().Alpha = 0.5f;
        Box(faded, Color.White);
        var big = Label(Child(faded, "Score").Stretch(), "73%", 44);
        (big.Color, big.Align, big.OutlineWidth, big.OutlineColor) = (Color.White, TextAlign.Center, 0.25f, Navy);

        var icons = Label(TopLeft(ui.Root, "Icons", 20, 200, 300, 60), "\uE8B8 \uE263 \uF09A", 40);
        (icons.Font, icons.Align) = (TestFonts.Icons, TextAlign.Center);
        ui.Game.Step();

        using var picture = ui.Game.Picture();
        var s = ui.Canvas.ScaleFactor;
        // Picture rows count up from the bottom, so Y is taken from the picture's height of 585
        // pixels.
        Color At(float x, float y) => picture.At((int)(x * s), (int)(585 - y * s));
        // The rounded card leaves its corner to the background and is white inside.
        Assert.True(At(21, 21).B > 0.4f);
        Assert.True(At(60, 170).R > 0.95f);
        // The mask's ellipse clips its square child at the corners.
        Assert.True(At(353, 23).R < 0.3f);
        // This is the centre of the ellipse, where the gold fill has a green of 0.82.
        Assert.True(At(410, 80).G > 0.7f);
        // The anticlockwise fill from the top covers the left and bottom, and not the upper right.
        Assert.True(At(530, 80).R > 0.9f);
        Assert.True(At(590, 40).R < 0.3f);
        // Half opacity halves white over the background.
        Assert.InRange(At(655, 135).R, 0.5f, 0.7f);
    }

    [Fact]
    public void A_child_marked_to_draw_behind_its_parent_shows_round_the_parent_and_not_over_it()
    {
        using var ui = new UiStage();
        Box(ui.Root, Color.White);
        var panel = TopLeft(ui.Root, "Panel", 322, 145, 200, 100);
        Box(panel, Color.White);
        // The shadow sticks out 30 units all round, leaving a visible rim beyond the 200 by 100
        // panel.
        var shadow = Child(panel, "Shadow").Stretch(-30, -30, -30, -30);
        Box(shadow, new Color(0, 0, 0, 0.5f));
        // Without this the half-black box would be painted over the panel's face, because children
        // normally draw after their parent.
        shadow.DrawsBehindParent = true;
        // An ordinary child still draws over the panel.
        Box(Child(panel, "Mark").Stretch(0, 40, 180, 40), Navy);
        ui.Game.Step();

        using var picture = ui.Game.Picture();
        var s = ui.Canvas.ScaleFactor;
        // Y needs no flipping here: the panel is centred vertically, and the samples lie on the
        // middle row, at 195 of 390.
        Color At(float x, float y) => picture.At((int)(x * s), (int)(y * s));
        Assert.True(At(422, 195).R > 0.98f, "the panel's face keeps its own colour");
        // The point is 15 units left of the panel and within the shadow's rim, where half black
        // over white gives 0.5.
        Assert.InRange(At(307, 195).R, 0.4f, 0.6f);
        // The mark is inset by 180 from the right, so it covers the panel's left 20 units, from
        // 322 to 342.
        Assert.True(At(332, 195).R < 0.3f, "a later child covers the face");
    }

    [Fact]
    public void A_sliced_box_smaller_than_its_corners_shrinks_them_into_a_round_knob()
    {
        using var ui = new UiStage();
        Box(ui.Root, Navy);
        // Corners of 10.5 units each in a 12-unit box: together they must shrink to the box, a disc across it.
        var knob = Box(TopLeft(ui.Root, "Knob", 100, 100, 12, 12), Color.White);
        (knob.Sprite, knob.Mode) = (Sprites.Rounded(20), ImageMode.Sliced);
        ui.Game.Step();

        using var picture = ui.Game.Picture();
        var s = ui.Canvas.ScaleFactor;
        Color At(float x, float y) => picture.At((int)(x * s), (int)(585 - y * s));
        Assert.True(At(106, 106).G > 0.95f);
        // The disc has its centre at (106, 106) and a radius of 6. These points lie 4.2 from the
        // centre along each axis, so they must be covered.
        foreach (var (x, y) in new[] { (101.8f, 106f), (110.2f, 106f), (106f, 101.8f), (106f, 110.2f) })
        {
            Assert.True(At(x, y).G > 0.8f, $"the disc reaches ({x}, {y})");
        }
        // This point is 5.4 from the centre on both axes, about 7.6 in a straight line, and so
        // outside the radius of 6 though inside the box.
        Assert.True(At(100.6f, 100.6f).G < 0.3f, "the corner is left to the background");
    }

    [Fact]
    public void A_raw_image_shows_its_part_of_the_texture_and_a_kept_aspect_is_fitted_and_centred()
    {
        using var ui = new UiStage();
        // The texture has one red pixel on the left and one green on the right, so a sample's
        // colour tells which part of it is shown.
        var texture = new Texture(2, 1, "two");
        texture.SetPixel(0, 0, new Color(1, 0, 0));
        texture.SetPixel(1, 0, new Color(0, 1, 0));
        texture.Apply();
        // The UV rectangle starts halfway across and is half as wide, so only the green pixel
        // fills the element, even near its left edge.
        var raw = TopLeft(ui.Root, "Raw", 0, 0, 100, 100).Node.Add<UiRawImage>();
        (raw.Texture, raw.UvRect) = (texture, new Rect(0.5f, 0, 0.5f, 1));
        var wide = TopLeft(ui.Root, "Wide", 200, 0, 200, 100).Node.Add<UiImage>();
        (wide.Sprite, wide.PreserveAspect) = (Sprite.Whole(texture, 1), true);
        // The texture is twice as wide as high, so in a box of 100 by 200 it becomes 100 by 50 and
        // is centred between 75 and 125 from the top.
        var tall = TopLeft(ui.Root, "Tall", 500, 0, 100, 200).Node.Add<UiImage>();
        (tall.Sprite, tall.PreserveAspect) = (Sprite.Whole(texture, 1), true);
        ui.Game.Step();
        using var picture = ui.Game.Picture();
        Color At(float x, float y) => picture.At((int)(x * 1.5f), (int)(585 - y * 1.5f));
        Assert.True(At(10, 50).G > 0.9f && At(10, 50).R < 0.1f);
        Assert.True(At(210, 50).R > 0.9f);
        Assert.True(At(390, 50).G > 0.9f);
        // At 20 from the top the point lies in the empty band above the fitted image, where
        // nothing is drawn.
        Assert.True(At(550, 20).R < 0.1f && At(550, 20).G < 0.1f);
        // Halfway down, the left part of the fitted image shows the red pixel.
        Assert.True(At(520, 100).R > 0.9f);
    }
}
