using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Close-ups of every place where pieces meet: island rows, backdrop seams, the rope and the nine-slices.</summary>
public static class JoinSheet
{
    public static void Write(Art art, SKTypeface font, string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1800, 1500));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x9F, 0xD8, 0xFF));
        using var label = new SKFont(font, 20);
        using var ink = new SKPaint { Color = new SKColor(0x2A, 0x1B, 0x30), IsAntialias = true };

        // An island 4.3 m wide at the baked scale (200 px a metre): every mid seam and both cap joins show.
        var v = new View(0, -0.6f, 1.5f, 1000, 600);
        c.Save();
        c.ClipRect(SKRect.Create(0, 0, 1000, 600));
        new World(c, art, v).Island(-2.15f, 2.15f, [], [], decor: false);
        c.Restore();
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
}
