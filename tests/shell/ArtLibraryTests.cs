/*
 * Checks how ArtLibrary turns an atlas, a PNG plus a JSON table of rectangles, into sprites, and
 * how it parses hex colours. WithAtlas boots a game with the same small table stored under a
 * chosen path, so each test decides which atlas exists. Lookups then go through the static
 * library, which caches both hits and misses.
 */
using Larkspire.Engine;
using SkiaSharp;

namespace Larkspire.Shell.Tests;

public sealed class ArtLibraryTests
{
    /// <summary>
    /// Besides two regular sprites, the table holds entries that are wrong on purpose: "zero" has
    /// no usable scale and a border of three numbers, and "odd" is an array where an object
    /// belongs.
    /// </summary>
    private const string Table = """
        {"sprites": {
          "arrow_normal": {"x": 0, "y": 0, "w": 128, "h": 32, "px": 100, "py": 16},
          "big": {"x": 0, "y": 32, "w": 64, "h": 64, "px": 0, "py": 0, "ppm": 200, "border": [4, 5, 6, 7]},
          "zero": {"x": 0, "y": 0, "w": 10, "h": 10, "ppm": 0, "border": [1, 2, 3]},
          "ava_normal": {"x": 0, "y": 0, "w": 32, "h": 32, "ppm": 200},
          "odd": [1, 2]
        }, "meta": 1}
        """;

    /// <summary>
    /// The picture has to be a real PNG of the stated size, since the height is needed to turn the
    /// table's top-left rectangles into bottom-left ones.
    /// </summary>
    private static byte[] Png(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static Booted WithAtlas(string path) => new(p =>
    {
        p.AddContent(path + ".png", Png(256, 128));
        p.AddContent(path + ".json", System.Text.Encoding.UTF8.GetBytes(Table));
    });

    [Fact]
    public void A_sprite_is_cut_from_the_top_left_rectangle_with_its_pivot_and_border()
    {
        using var game = WithAtlas("Art/Sprites/arrows");
        var arrow = ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal")!;
        // The table measures y from the top and the sprite from the bottom: 128 - 0 - 32 = 96. The
        // pivot flips in the same way, 1 - 16 / 32 = 0.5.
        Assert.Equal(new Rect(0, 96, 128, 32), arrow.Rect);
        Assert.Equal(new System.Numerics.Vector2(100 / 128f, 0.5f), arrow.Pivot);
        Assert.Equal(100, arrow.PixelsPerUnit);
        Assert.Equal("arrow_normal", arrow.Name);

        var big = ArtLibrary.Get(ArtLibrary.Arrows, "big")!;
        Assert.Equal(200, big.PixelsPerUnit);
        Assert.Equal(new Border(4, 5, 6, 7), big.Border);
        // A pivot at the top-left pixel (0, 0) becomes (0, 1), because y points up in the sprite.
        Assert.Equal(new System.Numerics.Vector2(0, 1), big.Pivot);

        var zero = ArtLibrary.Get(ArtLibrary.Arrows, "zero")!;
        // A scale of 0 falls back to 100, and a border without four numbers counts as none.
        Assert.Equal(100, zero.PixelsPerUnit);
        Assert.True(zero.Border.IsZero);
        Assert.Same(arrow, ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal"));
    }

    [Fact]
    public void Portraits_and_poses_are_always_at_100_pixels_per_unit()
    {
        using var game = WithAtlas("Art/Portraits");
        // The table says 200 for this portrait, and that value is ignored.
        Assert.Equal(100, ArtLibrary.Portrait("ava")!.PixelsPerUnit);
        Assert.Null(ArtLibrary.Portrait("ava", "angry"));
    }

    [Fact]
    public void Misses_are_remembered_and_a_missing_atlas_warns_once()
    {
        using var game = WithAtlas("Art/Sprites/props");
        Assert.Null(ArtLibrary.Get(ArtLibrary.Props, "nothing"));
        Assert.Null(ArtLibrary.Get(ArtLibrary.Props, "nothing"));
        Assert.Null(ArtLibrary.Get(ArtLibrary.Props, "odd"));
        // The miss itself is stored in the cache, so the second lookup above need not search the
        // table again.
        Assert.True(ArtLibrary.Atlases["Art/Sprites/props"].Cache.ContainsKey("nothing"));

        Assert.Null(ArtLibrary.Get(ArtLibrary.Fx, "spark"));
        Assert.Null(ArtLibrary.Get(ArtLibrary.Fx, "smoke"));
        // Two different sprites were asked for in an atlas that does not exist, yet only one
        // warning comes out.
        Assert.Equal(["Missing art atlas Art/Sprites/fx"], game.Platform.FakeLog.Warnings.Where(w => w.Contains("art", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Leading hashes and outer spaces are dropped and the last six digits count, so "#12FF8A3D"
    /// gives the same colour as "#FF8A3D". Input that is null or not hexadecimal gives white.
    /// </summary>
    [Theory]
    [InlineData("#FF8A3D", 1, 138 / 255f, 61 / 255f)]
    [InlineData("##FF8A3D", 1, 138 / 255f, 61 / 255f)]
    [InlineData(" 00FF00 ", 0, 1, 0)]
    [InlineData("#12FF8A3D", 1, 138 / 255f, 61 / 255f)]
    [InlineData("#GG0000", 1, 1, 1)]
    [InlineData("", 1, 1, 1)]
    [InlineData(null, 1, 1, 1)]
    public void Hex_colours_parse_or_give_white(string? hex, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), ArtLibrary.ParseHex(hex));
}
