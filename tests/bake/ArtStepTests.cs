/*
 * Runs the art step on small SVG sheets written to a temporary content folder and checks the PNG,
 * JSON and manifest files it leaves, or the BakeException it throws. Each test owns a BakeFixture,
 * writes its sources, then runs the step; Entry reads a sprite's record back from the atlas JSON.
 * The cases pin down how source units, here centimetres, turn into pixels.
 */
using System.Text.Json;
using Larkspire.Bake.Art;

namespace Larkspire.Bake.Tests;

public sealed class ArtStepTests
{
    private const string Disc = "<circle r=\"10\" fill=\"#fff\"/>";

    /// <summary>
    /// Each row breaks one rule: an unclosed element, a root outside the SVG namespace, a top-level
    /// shape that isn't a group, a box of three numbers, and a group with no shapes.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"a\">", "not well-formed XML")]
    [InlineData("<svg><g id=\"a\"/></svg>", "root element must be <svg>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><circle r=\"4\"/></svg>", "must be a <g> with an id")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:lk=\"urn:larkspire:art\"><g id=\"a\" lk:box=\"0 0 4\"><circle r=\"4\"/></g></svg>", "lk:box needs 4 numbers")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"a\"/></svg>", "draws nothing")]
    public void A_bad_source_fails_with_its_file_and_the_reason(string text, string reason)
    {
        using var fx = new BakeFixture();
        var file = fx.Write("art/sprites/fx/bad.svg", text);

        var e = Assert.Throws<BakeException>(() => new ArtStep().Run(fx.Context()));

        // The exception must carry the very path that Write returned, not just the file name.
        Assert.Equal(file, e.File);
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void An_id_drawn_twice_in_one_atlas_fails_naming_both_files()
    {
        using var fx = new BakeFixture();
        fx.Write("art/sprites/fx/a.svg", BakeFixture.Sheet($"<g id=\"dot\">{Disc}</g>"));
        var second = fx.Write("art/sprites/fx/b.svg", BakeFixture.Sheet($"<g id=\"dot\">{Disc}</g>"));

        var e = Assert.Throws<BakeException>(() => new ArtStep().Run(fx.Context()));

        // The error belongs to the second file, b.svg, and its reason points back to a.svg, so the
        // sheets must be read in name order.
        Assert.Equal(second, e.File);
        Assert.Contains("duplicate sprite id \"dot\"", e.Reason);
        Assert.Contains("a.svg", e.Reason);
    }

    [Fact]
    public void The_same_id_in_two_atlases_is_two_sprites()
    {
        using var fx = new BakeFixture();
        fx.Write("art/sprites/fx/a.svg", BakeFixture.Sheet($"<g id=\"dot\">{Disc}</g>"));
        fx.Write("art/sprites/ui/a.svg", BakeFixture.Sheet($"<g id=\"dot\">{Disc}</g>"));

        new ArtStep().Run(fx.Context());

        // The folder under art/sprites names the atlas, and ids need to be unique only within it.
        Assert.True(File.Exists(Path.Combine(fx.Output, "Art/Sprites/fx.png")));
        Assert.True(File.Exists(Path.Combine(fx.Output, "Art/Sprites/ui.png")));
    }

    [Fact]
    public void A_sprite_hugs_its_drawing_and_keeps_its_origin_as_the_pivot()
    {
        using var fx = new BakeFixture();
        // A disc of radius 10 cm centred 20 cm right of the origin, at 2 pixels a centimetre.
        fx.Write("art/sprites/fx/a.svg", BakeFixture.Sheet("<g id=\"dot\"><circle cx=\"20\" r=\"10\" fill=\"#fff\"/></g>"));

        new ArtStep().Run(fx.Context());

        var e = Entry(fx, "fx", "dot");
        // A 20 cm disc at 2 pixels a centimetre is 40 pixels; the range leaves up to 2 more for
        // soft edges.
        Assert.InRange(e.GetProperty("w").GetInt32(), 40, 42);
        Assert.InRange(e.GetProperty("h").GetInt32(), 40, 42);
        // The disc's left edge lies 10 cm right of the origin, so the pivot falls 20 pixels left
        // of the sprite and is negative.
        Assert.InRange(e.GetProperty("px").GetDouble(), -21, -19);
        Assert.InRange(e.GetProperty("py").GetDouble(), 19, 21);
        // Two pixels a centimetre make 200 a metre.
        Assert.Equal(200, e.GetProperty("ppm").GetDouble());
    }

    [Fact]
    public void A_boxed_slice_keeps_its_box_scale_and_border_in_pixels()
    {
        using var fx = new BakeFixture();
        fx.Write("art/sprites/props/a.svg", BakeFixture.Sheet(
            "<g id=\"wall\" lk:box=\"-10 -20 20 40\" lk:border=\"4 5 4 6\" lk:scale=\"3\"><rect x=\"-10\" y=\"-20\" width=\"20\" height=\"40\" fill=\"#fff\"/></g>"));

        new ArtStep().Run(fx.Context());

        var e = Entry(fx, "props", "wall");
        // An explicit box fixes the size, so these values are exact: 20 by 40 at scale 3 gives 60
        // by 120. The origin lies 10 and 20 units inside the box, hence a pivot of 30 and 60.
        Assert.Equal((60, 120), (e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32()));
        Assert.Equal((30.0, 60.0), (e.GetProperty("px").GetDouble(), e.GetProperty("py").GetDouble()));
        Assert.Equal(300, e.GetProperty("ppm").GetDouble());
        // The border scales too: 4 5 4 6 times 3.
        Assert.Equal([12, 15, 12, 18], e.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()));
    }

    [Fact]
    public void A_texture_sheet_gives_one_file_per_sprite_and_the_manifest_lists_everything()
    {
        using var fx = new BakeFixture();
        fx.Write("art/sprites/fx/a.svg", BakeFixture.Sheet($"<g id=\"dot\">{Disc}</g><g id=\"ring\">{Disc}</g>"));
        fx.Write("art/textures/Sprites.svg", BakeFixture.Sheet($"<g id=\"flower\">{Disc}</g>"));

        new ArtStep().Run(fx.Context());

        Assert.True(File.Exists(Path.Combine(fx.Output, "Art/Sprites/flower.png")));
        var manifest = ArtManifest.Read(fx.Output);
        // An atlas lists its sprite ids under its path, while a single texture has an entry with
        // an empty list.
        Assert.Equal(["dot", "ring"], manifest["Art/Sprites/fx"]);
        Assert.Empty(manifest["Art/Sprites/flower"]);
    }

    /// <summary>
    /// Works only after the step has run, and throws when the atlas or the id is missing.
    /// </summary>
    private static JsonElement Entry(BakeFixture fx, string atlas, string id)
    {
        var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(fx.Output, $"Art/Sprites/{atlas}.json")));
        return doc.RootElement.GetProperty("sprites").GetProperty(id);
    }
}
