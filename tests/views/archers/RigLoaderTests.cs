/*
 * Pins down how RigLoader.Read turns a rig's text into an asset, and how ArtLibrary finds,
 * replaces and remembers rigs by look name. The reading tests pass text straight to the loader
 * with a shared sheet and need no files. The last two write real files through RigContent, because
 * caching and warnings only show when a look is asked for more than once.
 */
using Larkspire.Engine;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public sealed class RigLoaderTests
{
    /// <summary>
    /// The height of 32 enters the expected part rectangles, since rows are counted from the other
    /// end.
    /// </summary>
    private static readonly Texture Sheet = new(64, 32, "sheet");

    /// <summary>
    /// For text that must give a rig; the test of a root that gives none calls the loader directly.
    /// </summary>
    private static RigAsset Load(string json) => RigLoader.Read("look", Sheet, json)!;

    [Fact]
    public void Missing_values_take_the_table_defaults_and_scale_never_drops_below_a_tenth()
    {
        var bare = Load("{}");
        Assert.Equal("look", bare.Name);
        // Without a scale the result is the floor of 0.1, the same as for a scale of 0.05, and not
        // 1.
        Assert.Equal(0.1f, bare.Scale);
        Assert.Equal("long", bare.BowStyle);
        Assert.False(bare.Crossbow);
        Assert.Equal(Color.White, bare.StringColor);
        Assert.Empty(bare.Swatches);
        Assert.Empty(bare.Parts);
        Assert.Equal(66, bare.Dims.TW);
        Assert.Equal(1, bare.Dims.K);

        Assert.Equal(0.1f, Load("""{"scale": 0.05}""").Scale);
        // A value of the wrong type is not treated as missing: the name becomes null instead of
        // falling back to the look, and likewise the bow style below instead of "long".
        Assert.Null(Load("""{"name": 7}""").Name);
        Assert.True(Load("""{"bowStyle": "crossbow"}""").Crossbow);
        var numbered = Load("""{"bowStyle": 3}""");
        Assert.Null(numbered.BowStyle);
        Assert.False(numbered.Crossbow);
        // The number 1 does not switch hasCape on, yet it does switch hero on below, so the two
        // flags are not read alike.
        Assert.False(Load("""{"hasCape": 1, "boss": "true"}""").HasCape);
        Assert.True(Load("""{"hero": 1, "stringGlow": true}""").Hero);
    }

    [Fact]
    public void A_dims_object_reads_each_key_as_it_stands()
    {
        // Defaults apply only when the whole dims object is absent. Once it is there, a key left
        // out reads as zero, so TW is 0 here and not 66.
        var empty = Load("""{"dims": {}}""").Dims;
        Assert.Equal(0, empty.TW);
        Assert.Equal(0, empty.K);
        var one = Load("""{"dims": {"TW": 80}}""").Dims;
        Assert.Equal(80, one.TW);
        Assert.Equal(0, one.TH);
        // Eight different values, so that two keys read into each other's field would show.
        var all = Load("""{"dims": {"wUA": 1, "wFA": 2, "wUL": 3, "wLL": 4, "hr": 5, "bH": 6, "bD": 7, "k": 8}}""").Dims;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], new[] { all.WUA, all.WFA, all.WUL, all.WLL, all.HR, all.BH, all.BD, all.K });
    }

    [Theory]
    [InlineData("FF0000", 1, 0, 0)]
    [InlineData("##FF0000", 1, 0, 0)]
    [InlineData("", 1, 1, 1)]
    [InlineData("nothex", 1, 1, 1)]
    [InlineData("12FF0000", 1, 0, 0)]
    public void String_colours_are_read_as_one_hexadecimal_number(string text, float r, float g, float b)
    {
        // Leading hash signs are dropped and the low 24 bits give the colour: 12FF0000 loses its
        // top byte 12 and is plain red with full alpha. Text that is no number gives white.
        var colour = Load($$"""{"stringColor": "{{text}}"}""").StringColor;
        Assert.Equal(new Color(r, g, b, 1), colour);
    }

    [Fact]
    public void Swatches_keep_their_order_and_unreadable_items_become_white()
    {
        // The number 5 keeps its place in the list as white, so the positions of other swatches do
        // not shift.
        Assert.Equal([new Color(0, 1, 0, 1), Color.White], Load("""{"swatches": ["#00FF00", 5]}""").Swatches);
        Assert.Empty(Load("""{"swatches": "#00FF00"}""").Swatches);
    }

    [Fact]
    public void Parts_are_cut_from_the_top_left_at_the_rigs_pixels_per_metre()
    {
        var rig = Load("""
            {"pxPerMeter": 270, "parts": {
              "torso": {"x": 4, "y": 2, "w": 20, "h": 10, "px": 5, "py": 4, "border": [1, 2, 3]},
              "odd": [1, 2]}}
            """);
        var torso = rig.Part("torso")!;
        // The text counts from the top and the rectangle from the bottom: 32 - 2 - 10 = 20. The
        // pivot is a fraction of the part, flipped likewise: 5 / 20 = 0.25 and 1 - 4 / 10 = 0.6.
        Assert.Equal(new Rect(4, 20, 20, 10), torso.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.6f), torso.Pivot);
        Assert.Equal(270, torso.PixelsPerUnit);
        // A border of three numbers is ignored as a whole.
        Assert.True(torso.Border.IsZero);
        Assert.Equal("look_torso", torso.Name);
        Assert.Null(rig.Part("odd"));
    }

    [Fact]
    public void A_root_that_is_no_object_gives_no_rig_and_malformed_text_fails()
    {
        Assert.Null(RigLoader.Read("look", Sheet, "[1, 2]"));
        Assert.Throws<FormatException>(() => RigLoader.Read("look", Sheet, "{\"scale\": "));
    }

    [Fact]
    public void A_look_without_files_is_drawn_with_the_bandit_loaded_once()
    {
        using var game = new RigContent();
        game.Add("bandit", """{"scale": 1, "unitsPerMeter": 140, "pxPerMeter": 270}""");
        var first = ArtLibrary.Rig("nobody");
        // Rewriting the file shows that later calls answer from memory; only LoadRig, at the end,
        // reads it afresh.
        game.Add("bandit", """{"scale": 2}""");
        Assert.Same(first, ArtLibrary.Rig("nobody"));
        Assert.Same(first, ArtLibrary.Rig("bandit"));
        Assert.Equal("bandit", first!.Id);
        Assert.Same(first, ArtLibrary.Rigs["nobody"]);
        Assert.NotSame(first, ArtLibrary.LoadRig("bandit"));
    }

    [Fact]
    public void Without_any_rig_the_miss_is_remembered_and_a_damaged_one_is_told_once()
    {
        using var game = new RigContent();
        Assert.Null(ArtLibrary.Rig("nobody"));
        // The miss is stored as an entry with a null rig, so the key exists though the lookup gave
        // null.
        Assert.True(ArtLibrary.Rigs.ContainsKey("nobody"));
        game.Add("broken", "{");
        Assert.Null(ArtLibrary.Rig("broken"));
        Assert.Null(ArtLibrary.Rig("broken"));
        Assert.Single(game.Runner.Warnings, w => w.StartsWith("Damaged rig Art/Characters/broken", StringComparison.Ordinal));
    }
}
