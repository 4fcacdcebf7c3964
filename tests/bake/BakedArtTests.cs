/*
 * Checks the real baked content next to the test binaries, so a bake must have put it there before
 * these tests run. Names are looked up in the manifest, single textures and fonts on disk, and
 * tile edges in the decoded atlas pixels. The name table is kept by hand: a sprite that the game
 * starts to ask for is covered only once it is added there.
 */
using System.Text.Json;
using Larkspire.Bake.Art;
using SkiaSharp;

namespace Larkspire.Bake.Tests;

/// <summary>The game's own baked art, as it lands beside the executable.</summary>
public sealed class BakedArtTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "Content");

    // Every sprite the arena, props, effects, arrows and menus ask for by name.
    public static TheoryData<string, string> Named() => Table(
        ("arrows", "arrow_normal arrow_fire arrow_electric arrow_split arrow_bomb arrow_heavy arrow_ice arrow_poison arrow_thorn arrow_leaf"),
        ("props", "island_mid island_left island_right island_under_1 island_under_2 island_under_3 wall stone_wall pad platform vine_wall target_post rope crate crate_cracked crate_plank tnt barrel target target_half apple apple_half balloon cage fox fox_happy shield_tall shield_boss propeller dummy target_stand"),
        ("scenery", "tree_pine tree_round tree_night bush bush_berry grass flower_pink flower_white flower_yellow mushroom rock sun moon cloud firefly"),
        ("backdrop", "hills_far forest_far hills_near island_far"),
        ("fx", "glow ring spark star dot dash puff smoke flame leaf confetti splinter ice_shard bubble_small heart heal_plus bolt shadow poison_cloud coin bandaid bandage sweat helmet bubble ice_block zzz soot frost bruise"),
        ("ui", "logo_bow chest_wood chest_silver chest_gold chest_forest chest_wood_open chest_silver_open chest_gold_open chest_forest_open"));

    [Theory]
    [MemberData(nameof(Named))]
    public void Every_sprite_the_game_names_is_baked(string group, string id)
    {
        // The manifest is keyed by output path without an extension, so the group becomes part of
        // the key.
        Assert.Contains(id, ArtManifest.Read(Content)["Art/Sprites/" + group]);
    }

    [Theory]
    [InlineData("Art/Sprites/flower")]
    [InlineData("Art/Sprites/tonic")]
    [InlineData("Art/Icon/logo")]
    public void The_single_textures_are_baked(string path)
    {
        Assert.True(File.Exists(Path.Combine(Content, path + ".png")), path);
    }

    [Fact]
    public void The_fonts_ship_with_their_licences()
    {
        foreach (var file in new[] { "Fredoka-Bold.ttf", "Fredoka-SemiBold.ttf", "Nunito-Bold.ttf", "Nunito-ExtraBold.ttf",
                     "Nunito-Black.ttf", "Icons-Rounded.ttf", "LkSymbols.ttf", "LICENSE-Fredoka.txt", "LICENSE-Nunito.txt",
                     "LICENSE-Icons-Rounded.txt", "LICENSE-LkSymbols.txt" })
        {
            Assert.True(File.Exists(Path.Combine(Content, "Fonts", file)), file);
        }
    }

    // Where two copies of a tile meet, the last line of pixels runs into the first: that step must be no
    // sharper than any step inside the tile, or a seam shows.
    [Theory]
    [InlineData("props", "island_mid", true)]
    [InlineData("backdrop", "hills_far", true)]
    [InlineData("backdrop", "forest_far", true)]
    [InlineData("backdrop", "hills_near", true)]
    [InlineData("props", "rope", false)]
    public void Tiles_join_without_a_seam(string group, string id, bool sideways)
    {
        using var texture = SKBitmap.Decode(Path.Combine(Content, $"Art/Sprites/{group}.png"));
        var e = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, $"Art/Sprites/{group}.json")))
            .RootElement.GetProperty("sprites").GetProperty(id);
        // The tile is one rectangle inside the shared atlas, so pixel reads are offset by its
        // corner.
        int x = e.GetProperty("x").GetInt32(), y = e.GetProperty("y").GetInt32();
        int w = e.GetProperty("w").GetInt32(), h = e.GetProperty("h").GetInt32();
        // A line is a column for tiles that repeat sideways and a row for those that repeat
        // upwards, which lets the same code test both.
        var lines = sideways ? w : h;
        SKColor Pixel(int line, int i) => sideways ? texture.GetPixel(x + line, y + i) : texture.GetPixel(x + i, y + line);
        // The mean difference per pixel between two lines, summed over four channels, so it runs
        // from 0 to 1020.
        double Step(int a, int b)
        {
            double total = 0;
            var n = sideways ? h : w;
            for (var i = 0; i < n; i++)
            {
                SKColor p = Pixel(a, i), q = Pixel(b, i);
                total += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha);
            }
            return total / n;
        }
        var inside = Enumerable.Range(0, lines - 1).Max(i => Step(i, i + 1));
        // Compares the last line with the first, the pair that touches when the tile repeats.
        var seam = Step(lines - 1, 0);
        // The seam may be a quarter sharper than the sharpest inner step, plus 2. An inner maximum
        // of 8 allows 12, and a flat tile still allows 2.
        Assert.True(seam <= inside * 1.25 + 2, $"{id}: the seam steps by {seam:0.0}, the sharpest step inside by {inside:0.0}");
    }

    [Fact]
    public void The_art_decodes_to_a_modest_size()
    {
        long bytes = 0;
        foreach (var png in Directory.GetFiles(Path.Combine(Content, "Art"), "*.png", SearchOption.AllDirectories))
        {
            // The codec gives the dimensions without decoding the pixels.
            using var codec = SKCodec.Create(png);
            // Four bytes a pixel once decoded, whatever the PNG's size on disk: 1024 by 1024 takes
            // 4 MB, so the limit equals 24 such images.
            bytes += 4L * codec.Info.Width * codec.Info.Height;
        }
        Assert.True(bytes < 96L * 1024 * 1024, $"{bytes / (1024 * 1024)} MB");
    }

    private static TheoryData<string, string> Table(params (string Group, string Ids)[] rows)
    {
        var data = new TheoryData<string, string>();
        foreach (var (group, ids) in rows)
        {
            // Every id becomes its own test row, so the arrows line gives ten. Ids must be parted
            // by exactly one space, as a double one would add an empty id.
            foreach (var id in ids.Split(' '))
            {
                data.Add(group, id);
            }
        }
        return data;
    }
}
