/*
 * Writes a one-row sprite atlas, its JSON table and a flower image into a fake platform's content
 * folder, as plain white pictures whose sizes match the table.
 */
using SkiaSharp;

namespace Larkspire.Shell.Tests;

/// <summary>A small effects atlas holding every sprite the effects ask for, and the flower texture.</summary>
public static class FxArt
{
    /// <summary>
    /// The position in this list decides the cell: "ring", at index 1, starts at x 16. The eleven
    /// names make a sheet 176 pixels wide, and another name widens it by 16.
    /// </summary>
    private static readonly string[] Names = ["glow", "ring", "spark", "star", "confetti", "flame", "puff", "smoke", "leaf", "bolt", "coin"];

    public static void AddTo(FakePlatform p)
    {
        var entries = string.Join(",", Names.Select((n, i) => $"\"{n}\": {{\"x\": {i * 16}, \"y\": 0, \"w\": 16, \"h\": 16, \"px\": 8, \"py\": 8}}"));
        p.AddContent("Art/Sprites/fx.json", System.Text.Encoding.UTF8.GetBytes("{\"sprites\": {" + entries + "}}"));
        p.AddContent("Art/Sprites/fx.png", Png(Names.Length * 16, 16));
        p.AddContent("Art/Sprites/flower.png", Png(64, 64));
    }

    private static byte[] Png(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.White);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
