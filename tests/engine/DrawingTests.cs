/*
 * Renders small scenes through HeadlessRunner and checks single pixels of the resulting pictures.
 * Stage supplies the runner and main camera, Solid and Place build textures and sprites, and
 * run.Picture draws the current state for p.At to sample. Sample points are worked out from the
 * screen centre (633, 292.5) at 58.5 pixels a unit, with y growing upwards, so a change to the
 * screen size or camera height moves them all. Textures are filled with SetPixel and then applied
 * before they are drawn.
 */
using System.Numerics;
using Larkspire.Harness;

namespace Larkspire.Engine.Tests;

public sealed class DrawingTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A 1266 x 585 screen whose camera shows 10 units of height centred on the origin: 58.5 pixels a unit.</summary>
    private static HeadlessRunner Stage(Color background)
    {
        // The caller owns the returned runner and must dispose it. The camera is the first one
        // added, which is why a test can fetch it as Cameras[0].
        var run = new HeadlessRunner();
        new Node("camera", run.Loop).Add<Camera>().Background = background;
        return run;
    }

    private static Texture Solid(int w, int h, Color c)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Makes a new root node per call, so the order of the calls is the creation order that breaks
    /// ties between equal sorting orders.
    /// </summary>
    private static SpriteRenderer Place(HeadlessRunner run, Sprite sprite, Vector2 at, int order = 0)
    {
        var r = new Node("s", run.Loop) { Position = at }.Add<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_and_equal_orders_in_creation_order()
    {
        using var run = Stage(Color.Black);
        // 4 pixels at 2 a unit make a square 2 units wide, 117 screen pixels.
        var white = Sprite.Whole(Solid(4, 4, Color.White), pixelsPerUnit: 2);
        // Red is created first but has the higher order, so it must cover the blue one; creation
        // order alone would give blue.
        Place(run, white, Vector2.Zero, order: 5).Color = Red;
        Place(run, white, Vector2.Zero, order: 1).Color = Blue;
        Place(run, white, new Vector2(3, 0), order: 2).Color = Blue;
        Place(run, white, new Vector2(3, 0), order: 2).Color = Red;
        using var p = run.Picture();
        Assert.Equal(Red, p.At(633, 292));
        // 3 units are 175.5 pixels right of centre. Both sprites there have order 2, so the later
        // red one is on top.
        Assert.Equal(Red, p.At(633 + 175, 292));
    }

    [Fact]
    public void Tint_multiplies_and_flip_mirrors_around_the_pivot()
    {
        using var run = Stage(Color.Black);
        var t = new Texture(2, 1);
        t.SetPixel(0, 0, new Color(1, 1, 1));
        t.SetPixel(1, 0, new Color(0, 1, 0));
        t.Apply();
        // At half a pixel a unit each texture pixel is 2 units, 117 screen pixels, wide. With the
        // pivot on the left edge the sprite covers 633 to 867, so +40 falls in the first pixel and
        // +200 in the second.
        var left = Sprite.Create(t, new Rect(0, 0, 2, 1), new Vector2(0, 0.5f), pixelsPerUnit: 0.5f);
        var r = Place(run, left, Vector2.Zero);
        r.Color = new Color(0.5f, 1, 1);
        using (var p = run.Picture())
        {
            AssertNear(new Color(0.5f, 1, 1), p.At(633 + 40, 292));
            AssertNear(new Color(0, 1, 0), p.At(633 + 200, 292));
            // Nothing lies left of the pivot until the flip, which moves the whole sprite to that
            // side.
            Assert.Equal(Color.Black, p.At(633 - 40, 292));
        }
        r.FlipX = true;
        using (var p = run.Picture())
        {
            AssertNear(new Color(0.5f, 1, 1), p.At(633 - 40, 292));
            Assert.Equal(Color.Black, p.At(633 + 40, 292));
        }
    }

    [Fact]
    public void Soft_edges_never_darken_what_is_behind_them_and_atlas_cells_never_bleed()
    {
        using var run = Stage(Grey);
        // Transparent pixels stored as transparent black: with straight alpha these would pull the edge dark.
        var t = new Texture(4, 1);
        t.SetPixel(0, 0, Color.Clear);
        t.SetPixel(1, 0, Color.White);
        t.SetPixel(2, 0, Blue);
        t.SetPixel(3, 0, Blue);
        t.Apply();
        // The sprite uses the left two pixels of four, with blue ones right beside its cell. Each
        // pixel is 5 units wide, so the sprite spans 292.5 screen pixels either side of centre and
        // the scan of 300 crosses both edges.
        Place(run, Sprite.Create(t, new Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f), pixelsPerUnit: 0.2f), Vector2.Zero);
        using var p = run.Picture();
        var row = 292;
        // Both start at the harmless end, so a single bad pixel in the scan is enough to fail.
        var darkest = 1f;
        var bluest = 0f;
        for (var x = 633 - 300; x <= 633 + 300; x++)
        {
            var c = p.At(x, row);
            darkest = Math.Min(darkest, c.R);
            // Grey and white have equal blue and red, so a difference above zero can come only
            // from the blue neighbour.
            bluest = Math.Max(bluest, c.B - c.R);
        }
        Assert.True(darkest >= 0.49f, $"an edge went dark: {darkest}");
        Assert.True(bluest < 0.02f, $"the neighbouring cell bled in: {bluest}");
    }

    [Fact]
    public void Tiles_meet_without_seams_and_nine_slice_corners_keep_their_size()
    {
        using var run = Stage(Color.Black);
        // 3 pixels at 7.3 a unit are about 24.04 screen pixels, so tile edges fall at fractions of
        // a pixel, where a seam would show as a value below white.
        var tile = Sprite.Create(Solid(3, 3, Color.White), new Rect(0, 0, 3, 3), new Vector2(0.5f, 0.5f), pixelsPerUnit: 7.3f);
        var tiled = Place(run, tile, new Vector2(0.13f, 0.07f));
        tiled.Mode = DrawMode.Tiled;
        tiled.Size = new Vector2(6.3f, 4.1f);
        using (var p = run.Picture())
        {
            // The tiled area reaches from about 456 to 825, so the scan from 473 to 793 stays
            // inside it and crosses many tile edges.
            for (var x = 633 - 160; x <= 633 + 160; x++)
            {
                Assert.Equal(Color.White, p.At(x, 292));
            }
        }
        // Removed so that its white does not mix with the nine-slice pictures below.
        tiled.Node.Destroy();

        var frame = new Texture(9, 9);
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 9; x++)
            {
                // A red frame 3 pixels thick around a 3 x 3 blue middle, matching the border given
                // to the sprite.
                frame.SetPixel(x, y, x < 3 || y < 3 || x > 5 || y > 5 ? Red : Blue);
            }
        }
        frame.Apply();
        var sliced = Place(run, Sprite.Create(frame, new Rect(0, 0, 9, 9), new Vector2(0.5f, 0.5f), 1, new Border(3, 3, 3, 3)), Vector2.Zero);
        sliced.Mode = DrawMode.Sliced;
        sliced.Size = new Vector2(8, 8);
        using (var p = run.Picture())
        {
            // 3 border pixels at 1 pixel a unit are 3 units: 175 screen pixels of red from the left edge at x = -4.
            Assert.Equal(Red, p.At(633 - 234 + 20, 292));
            Assert.Equal(Red, p.At(633 - 234 + 100, 292));
            // Of 8 units the borders take 3 on each side, which leaves 2 units of blue around the
            // centre.
            Assert.Equal(Blue, p.At(633, 292));
        }
        // The two borders ask for 6 units where there are only 3. The sprite ends 87.75 pixels
        // from the centre, so both samples at 40 lie inside it and must still be border.
        sliced.Size = new Vector2(3, 3);
        using (var p = run.Picture())
        {
            Assert.Equal(Red, p.At(633 - 40, 292));
            Assert.Equal(Red, p.At(633 + 40, 292));
        }
    }

    [Fact]
    public void More_quads_than_one_batch_holds_all_draw_and_a_window_of_no_size_breaks_nothing()
    {
        using var run = Stage(Color.Black);
        // Tiles of 0.1 unit over 22 x 10 units make 220 x 100, or 22000 quads.
        var tile = Sprite.Create(Solid(2, 2, Color.White), new Rect(0, 0, 2, 2), new Vector2(0, 0), pixelsPerUnit: 20);
        var tiled = Place(run, tile, new Vector2(-11, -5));
        tiled.Mode = DrawMode.Tiled;
        tiled.Size = new Vector2(22, 10);
        using (var p = run.Picture())
        {
            // This point near the top right corner lies in the last of the 100 rows and in column
            // 218 of 220, so it stays black if the later quads are dropped.
            Assert.Equal(Color.White, p.At(1260, 580));
        }
        // Neither the frame nor the picture may throw at size zero; the picture comes out 1 pixel
        // wide.
        run.Platform.Display.Width = 0;
        run.Platform.Display.Height = 0;
        run.Step();
        using var none = run.Picture();
        Assert.Equal(1, none.Width);
    }

    [Fact]
    public void A_camera_maps_world_to_screen_and_can_draw_one_layer_into_a_texture()
    {
        using var run = Stage(Color.Black);
        var main = run.Loop.Cameras[0];
        main.Node.Position = new Vector2(2, 1);
        Assert.Equal(new Vector2(633, 292.5f), main.WorldToScreen(new Vector2(2, 1)));
        // One unit right and two up of the camera are 58.5 and 117 pixels.
        AssertNear(new Vector2(633 + 58.5f, 292.5f + 117), main.WorldToScreen(new Vector2(3, 3)));
        // The main camera skips layer 31 and the second camera draws nothing else, so red can
        // reach the screen only by way of the texture.
        main.LayerMask = ~(1u << 31);

        var stage = new Node("stage", run.Loop) { Position = new Vector2(1000, 1000) };
        var rt = new RenderTexture(64, 64);
        var cam = new Node("stage-camera", stage).Add<Camera>();
        cam.LayerMask = 1u << 31;
        cam.Background = Color.Clear;
        cam.Target = rt;
        var archer = Place(run, Sprite.Whole(Solid(2, 2, Red), 1), new Vector2(1000, 1000));
        archer.Node.Layer = 31;
        // 64 pixels at 16 a unit show the texture 4 units wide, centred on the main camera. The
        // 2-unit archer fills a fifth of its height, about 47 screen pixels, so the centre is red
        // while +100 is still on the sprite but see-through.
        var shown = Place(run, Sprite.Whole(rt, 16), new Vector2(2, 1));
        using (var p = run.Picture())
        {
            Assert.Equal(Red, p.At(633, 292));
            Assert.Equal(Color.Black, p.At(633 + 100, 292));
        }
        // The texture shows each frame's picture, not the first one kept.
        archer.Node.Destroy();
        using var after = run.Picture();
        Assert.Equal(Color.Black, after.At(633, 292));
        _ = shown;
    }

    [Fact]
    public void Lines_and_trails_draw_in_their_colours_and_a_trail_fades_after_emitting_stops()
    {
        using var run = Stage(Color.Black);
        var line = new Node("line", run.Loop).Add<LineRenderer>();
        line.Width = 1;
        line.StartColor = line.EndColor = Red;
        line.SetPoints([new Vector2(-5, 2), new Vector2(5, 2)]);
        var mover = new Node("arrow", run.Loop) { Position = new Vector2(-5, -2) };
        var trail = mover.Add<TrailRenderer>();
        trail.Time = 0.5f;
        trail.WidthMultiplier = 1;
        trail.WidthCurve = Curve.Linear(1, 1);
        trail.Colors = Gradient.Solid(Blue);
        // 30 steps of 0.2 carry the node from x = -5 to x = 1.
        for (var i = 0; i < 30; i++)
        {
            mover.Position += new Vector2(0.2f, 0);
            run.Step();
        }
        using (var p = run.Picture())
        {
            Assert.Equal(Red, p.At(633, 292 + 117));
            // +40 pixels is x = 0.68, just behind the trail's head; -330 is x = -5.64, left of
            // where it began.
            Assert.Equal(Blue, p.At(633 + 40, 292 - 117));
            Assert.Equal(Color.Black, p.At(633 - 330, 292 - 117));
        }
        trail.Emitting = false;
        // Longer than the trail's Time of 0.5 s, so the last point laid has expired too.
        run.Run(0.6);
        Assert.Equal(0, trail.PointCount);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A tolerance of 0.02 is about 5 steps of 255, enough for rounding in 8-bit colour. Alpha is
    /// not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.True(Math.Abs(expected.R - actual.R) < 0.02f && Math.Abs(expected.G - actual.G) < 0.02f && Math.Abs(expected.B - actual.B) < 0.02f,
            $"expected {expected}, got {actual}");
    }
}
