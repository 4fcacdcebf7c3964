/*
 * Builds a repeatable scene: a camera, 16 sprites cut from one generated atlas, a thousand nodes
 * that each get a SpriteRenderer and a Mover, and a HUD whose canvas is returned. After Build the
 * loop drives everything: Mover.Update shifts and turns its node, while the labels are not touched
 * again. The random numbers start from a fixed seed, so runs begin with the same scene.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Bench.Engine;

/// <summary>The measured scene: a thousand sprites from one atlas, moving, turning and bouncing, under a HUD of 30 labels.</summary>
internal static class SpriteField
{
    public const int Count = 1000;
    public const int Labels = 30;

    /// <summary>Builds the scene; returns the HUD's canvas.</summary>
    public static Canvas Build(GameLoop loop)
    {
        new Node("Camera", loop).Add<Camera>().Background = Color.Hex("#8FD3FF");
        var atlas = Atlas();
        var sprites = new Sprite[16];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Sprite 6 takes the cell at x = 128, y = 64.
            sprites[i] = Sprite.Create(atlas, new Rect(i % 4 * 64, i / 4 * 64, 64, 64), new Vector2(0.5f, 0.5f), pixelsPerUnit: 100);
        }
        // The seed must not be zero: the shifts and xors below would then return zero for ever.
        var rng = 0x9E3779B9u;
        float Next()
        {
            rng ^= rng << 13;
            rng ^= rng >> 17;
            rng ^= rng << 5;
            // The low 24 bits over 2^24 give a value from 0 up to, but not including, 1, which a
            // float holds exactly.
            return (rng & 0xFFFFFF) / 16777216f;
        }
        for (var i = 0; i < Count; i++)
        {
            // The order of the Next calls shapes the scene; an added or removed call changes every
            // value after it.
            var node = new Node("Sprite", loop) { Position = new Vector2(Next() * 20 - 10, Next() * 10 - 5), Rotation = Next() * 360 };
            var r = node.Add<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            // Truncation gives 0 to 9, below the HUD's sorting order of 10.
            r.SortingOrder = (int)(Next() * 10);
            r.Color = Color.Lerp(Color.White, Color.Hex("#FFD23F"), Next() * 0.5f);
            node.Add(new Mover(new Vector2(Next() * 4 - 2, Next() * 4 - 2), Next() * 180 - 90));
        }
        return Hud(loop);
    }

    /// <summary>Six rows of five outlined labels across the reference layout.</summary>
    private static Canvas Hud(GameLoop loop)
    {
        var canvas = Canvas.Create("HUD", sortingOrder: 10, loop);
        for (var i = 0; i < Labels; i++)
        {
            // Label 7 sits in column 2 of row 1, at x = 344, y = -72.
            var element = Canvas.Element(canvas.Root, "Label" + i)
                .At(anchor: new Vector2(0, 1), pivot: new Vector2(0, 1), position: new Vector2(12 + i % 5 * 166, -12 - i / 5 * 60), size: new Vector2(156, 40));
            var label = element.Node.Add<UiLabel>();
            (label.Font, label.Size, label.Text) = (Font.Default, 15, $"<b>Round {i + 1}</b>\n<color=#FFD23F>{(i + 1) * 1234:N0}</color> coins");
            label.OutlineWidth = 0.2f;
            label.OutlineColor = Color.Hex("#2A1B30");
        }
        return canvas;
    }

    /// <summary>16 cells of 64 x 64: outlined discs in the game's colours.</summary>
    private static Texture Atlas()
    {
        var t = new Texture(256, 256, "bench-atlas", mipmaps: true);
        string[] hues = ["#FFD23F", "#FF5FA2", "#38BDF8", "#2ED3A0"];
        for (var y = 0; y < 256; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // Pixel (70, 130) is in cell 9, which takes hue 1; cells in one column share a
                // hue.
                var cell = x / 64 + y / 64 * 4;
                var dx = x % 64 - 31.5f;
                var dy = y % 64 - 31.5f;
                // Signed distance to a circle of radius 26, negative inside. The fill turns from
                // outline to hue between d = -3 and d = -4, and alpha fades over the one pixel
                // around d = 0.
                var d = MathF.Sqrt(dx * dx + dy * dy) - 26;
                var fill = Color.Lerp(Color.Hex("#2A1B30"), Color.Hex(hues[cell % 4]), Math.Clamp(-d - 3, 0, 1));
                t.SetPixel(x, y, fill.WithAlpha(Math.Clamp(0.5f - d, 0, 1)));
            }
        }
        t.Apply(releaseMemory: true);
        return t;
    }

    private sealed class Mover(Vector2 velocity, float spin) : Component
    {
        /// <summary>
        /// A field because bounces flip its signs; spin stays constant.
        /// </summary>
        private Vector2 _velocity = velocity;

        protected override void Update()
        {
            var dt = Clock.Delta;
            var p = Node.Position + _velocity * dt;
            if (p.X is < -10.8f or > 10.8f)
            {
                _velocity.X = -_velocity.X;
            }
            if (p.Y is < -5 or > 5)
            {
                _velocity.Y = -_velocity.Y;
            }
            Node.Position = p;
            Node.Rotation += spin * dt;
        }
    }
}
