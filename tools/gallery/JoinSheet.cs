using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Views.Arena;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Close-ups of every place where pieces meet: island rows, backdrop seams, the rope and the nine-slices.</summary>
public static class JoinSheet
{
    private static readonly Color Sheet = new(0x9F / 255f, 0xD8 / 255f, 1, 1);

    public static void Write(Art art, SKTypeface font, string content, string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1800, 1500));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x9F, 0xD8, 0xFF));
        using var label = new SKFont(font, 20);
        using var ink = new SKPaint { Color = new SKColor(0x2A, 0x1B, 0x30), IsAntialias = true };

        using (var island = Island(content))
        using (var image = SKImage.FromBitmap(island))
        {
            c.DrawImage(image, 0, 0, Paints.Sampling);
        }
        c.DrawText("island, 200 px/m", 10, 24, SKTextAlign.Left, label, ink);

        // Backdrops: the seam between two tiles in the middle of each strip.
        var y = 620f;
        foreach (var id in new[] { "hills_far", "forest_far", "hills_near" })
        {
            var s = art.Get("backdrop", id);
            if (s is null)
            {
                continue;
            }
            c.Save();
            c.ClipRect(SKRect.Create(0, y, 1020, 280));
            var scale = 280 / s.Rect.Height;
            var w = s.Rect.Width * scale;
            // Two copies whose seam falls on the centre of the strip.
            for (var i = -1; i <= 0; i++)
            {
                s.Draw(c, 510 + i * w + s.PivotX * scale, y + s.PivotY * scale, s.Ppm * scale);
            }
            c.Restore();
            c.DrawText(id + " (seam at the centre line)", 10, y + 22, SKTextAlign.Left, label, ink);
            y += 290;
        }

        // Nine-slices and the rope at sizes the props use.
        var pm = 160f;
        var x = 1040f;
        (string Id, float W, float H)[] slices =
            [("wall", 0.3f, 2.2f), ("wall", 2.0f, 0.3f), ("stone_wall", 0.5f, 3.2f), ("vine_wall", 0.8f, 2.4f),
             ("target_post", 0.2f, 1.8f), ("rope", 0.16f, 2.4f), ("pad", 1.2f, 0.36f), ("platform", 1.8f, 0.42f)];
        var row = 40f;
        foreach (var (id, w0, h0) in slices)
        {
            var s = art.Get("props", id);
            if (s is null)
            {
                continue;
            }
            if (h0 > w0)
            {
                s.DrawSliced(c, x + w0 * pm / 2, 60 + h0 * pm / 2, pm, w0, h0);
                x += w0 * pm + 40;
            }
            else
            {
                s.DrawSliced(c, 1040 + w0 * pm / 2, 660 + row, pm, w0, h0);
                row += h0 * pm + 20;
            }
        }
        ContactSheet.Save(surface, file);
    }

    // An island 4.3 m wide as the arena view builds it, at the baked scale (200 px a metre), with its scenery
    // taken away so that every mid seam and both cap joins show.
    private static SKBitmap Island(string content)
    {
        using var runner = new HeadlessRunner(content);
        runner.Platform.Display.Width = 1000;
        runner.Platform.Display.Height = 600;
        var a = new LevelArena(null);
        a.Layout.Grounds.Clear();
        a.Island(0, 4.3, 0);
        a.Island(60, 2, 0);
        var setup = new MatchSetup { Arena = a.Layout, Props = a.Props };
        setup.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger(), Feet = new Vec2(60, 0) });
        var root = new Node("Round", runner.Loop);
        var arena = ArenaView.Create(root, new MatchState(setup), TimeOfDay.Day, dark: false, seed: 7);
        foreach (var child in arena.Node.Children)
        {
            child.Active = child == arena.World;
        }
        foreach (var piece in arena.World.Children[0].Children)
        {
            piece.Active = piece.Name.StartsWith("Mid", StringComparison.Ordinal) || piece.Name.StartsWith("island_", StringComparison.Ordinal);
        }
        var camera = new Node("Camera", root) { Position = new Vector2(0, -0.6f) }.Add<Camera>();
        camera.Size = 1.5f;
        camera.Background = Sheet;
        runner.Run(0.1);
        using var picture = runner.Picture();
        return SKBitmap.Decode(picture.Png());
    }
}
