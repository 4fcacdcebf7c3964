/*
 * Plays every recipe in the table in one headless world and writes each as a PNG strip of three
 * frames. Write sets up a camera and one shared particle system, then for each recipe clears the
 * system, plays it once and steps the runner to each moment, drawing that frame into its place in
 * the strip. The caller's runner keeps the 480 by 360 display size afterwards, and the output
 * folder must already exist.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Each particle recipe caught at three moments of its life, side by side on a dark sky.</summary>
public static class FxGallery
{
    /// <summary>
    /// Kept in ascending order, because the clock runs on from one moment to the next; a smaller
    /// value after a larger one would repeat the same frame.
    /// </summary>
    private static readonly float[] Moments = [0.05f, 0.25f, 0.6f];

    private static readonly (string Name, Action<FxSystem> Play)[] Recipes =
    [
        ("flash", fx => fx.Flash(new Vector2(0, 0), new Color(1, 0.9f, 0.5f, 1), 3, 0.8f, 950)),
        ("ring", fx => fx.Ring(new Vector2(0, 0), new Color(0.6f, 0.95f, 1, 0.9f), 1.4f, 0.8f, 945)),
        ("burst", fx => fx.Burst(ArtLibrary.Get(ArtLibrary.Fx, "spark"), Vector2.Zero, 24, 5, 0.9f,
            [new Color(1, 0.85f, 0.3f, 1), Color.White], 0.25f, 4, 1, 936, 180)),
        ("smoke", fx => fx.Smoke(new Vector2(0, -1), 10, 1.2f, new Color(0.3f, 0.27f, 0.3f, 0.8f), 880)),
        ("firework", fx => fx.Firework(new Vector2(0, 0.5f), Palette.Hex(0xFF5FA2))),
        ("fireball", fx => fx.Fireball(new Vector2(0, -0.5f), 1)),
        ("big-explosion", fx => fx.BigExplosion(new Vector2(0, -0.5f), 1.2f)),
        ("flower-rain", fx => fx.FlowerRain(new Vector2(0, -2.5f), 1.5f)),
        ("lightning", fx => fx.Lightning(new Vector2(0, -2.5f), 6, doubleStrike: true)),
        ("sprite-bolt", fx => fx.SpriteBolt(new Vector2(0, -2.5f), 5)),
    ];

    public static void Write(HeadlessRunner run, string output)
    {
        (run.Platform.Display.Width, run.Platform.Display.Height) = (480, 360);
        var world = new Node("World");
        var cam = new Node("Camera", world).Add<Camera>();
        (cam.Size, cam.Background) = (3.5f, Palette.Hex(0x1B1838));
        var fx = FxSystem.Create(world);
        run.Step();
        foreach (var (name, play) in Recipes)
        {
            // The system is shared, so what remains of the last recipe has to go before the next
            // one plays.
            fx.Clear();
            using var sheet = new SKBitmap(480 * Moments.Length, 360);
            using var canvas = new SKCanvas(sheet);
            play(fx);
            var t = 0f;
            for (var m = 0; m < Moments.Length; m++)
            {
                // t carries over between moments: 0.05 takes about 3 steps, and 0.25 about 12
                // more.
                for (; t < Moments[m]; t += 1 / 60f)
                {
                    run.Step();
                }
                using var picture = run.Picture();
                using var frame = SKImage.FromEncodedData(picture.Png());
                canvas.DrawImage(frame, 480 * m, 0, SKSamplingOptions.Default);
            }
            using var image = SKImage.FromBitmap(sheet);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(Path.Combine(output, $"fx-{name}.png"));
            data.SaveTo(file);
            Console.WriteLine($"gallery: fx-{name}.png");
        }
        world.Destroy();
    }
}
