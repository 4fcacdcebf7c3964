using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>The baked atlases by group, and a camera that turns world metres (y up) into canvas pixels.</summary>
public sealed class Art(IReadOnlyDictionary<string, BakedAtlas> atlases, string content)
{
    public string Content { get; } = content;

    /// <summary>The sprite, or none when it was not baked (the gallery then leaves its place empty, as the game does).</summary>
    public BakedSprite? Get(string group, string id) =>
        atlases.TryGetValue(group, out var a) && a.Sprites.TryGetValue(id, out var s) ? s : null;

    private BakedAtlas? _poses;

    /// <summary>An archer's pose ("ranger_idle"), pivoted at the feet, or none when the poses were not baked.</summary>
    public BakedSprite? Pose(string id)
    {
        var path = Path.Combine(Content, "Art", "Poses");
        if (_poses is null && File.Exists(path + ".json"))
        {
            _poses = BakedAtlas.Load(path);
        }
        return _poses is not null && _poses.Sprites.TryGetValue(id, out var s) ? s : null;
    }

    /// <summary>A single texture as a sprite pivoted at its centre, or none.</summary>
    public BakedSprite? Texture(string path, float widthM)
    {
        var file = Path.Combine(Content, path + ".png");
        if (!File.Exists(file))
        {
            return null;
        }
        var image = SKImage.FromEncodedData(file);
        return new BakedSprite(path, image, SKRect.Create(image.Width, image.Height), image.Width / 2f, image.Height / 2f,
            image.Width / widthM, null);
    }
}

/// <summary>An orthographic view: centre and half-height in metres over a canvas of a given size.</summary>
public readonly record struct View(float CamX, float CamY, float Size, int Width, int Height)
{
    public float Ppm => Height / (2 * Size);

    public float HalfWidth => Width / Ppm / 2;

    public float X(float x) => (x - CamX) * Ppm + Width / 2f;

    public float Y(float y) => Height / 2f - (y - CamY) * Ppm;
}
