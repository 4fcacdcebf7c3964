/*
 * Runs the character bake on small SVG looks made up by the tests, covering a full bake, skins
 * built on a base look, and sources that must be refused. Look builds the SVG text, Write saves it
 * under a temporary content folder, and Bake or Fails then runs the step, so writing has to come
 * first. The skin test stops at LookSource and inspects the merged pieces and settings without
 * baking. xUnit creates an instance per test case, so cases do not see one another's files.
 */
using System.Text.Json.Nodes;
using Larkspire.Bake;
using Larkspire.Bake.Characters;

namespace Larkspire.Bake.Tests.Characters;

public sealed class CharacterStepTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bake-characters").FullName;

    private string Folder => Path.Combine(_root, "content", "art", "archers");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // A tiny but complete look: every piece a small shape around its joint.
    private static string Look(string settings = "rig:swatches=\"#2EBE7E\"", string extra = "", string? skip = null)
    {
        var pieces = LookSource.All.Where(p => p != skip)
            .Select(p => $"<g id=\"{p}\"><rect x=\"-10\" y=\"-10\" width=\"20\" height=\"{(p == "torso" ? 90 : 30)}\" fill=\"#2EBE7E\"/></g>");
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:rig="urn:larkspire:rig" {settings}>
            <g stroke="#2A1B30" stroke-width="5">{string.Join("\n", pieces)}{extra}</g>
            </svg>
            """;
    }

    private void Write(string id, string text)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, id + ".svg"), text);
    }

    /// <summary>
    /// Assert.Throws accepts exactly BakeException, not a subclass or another error, so a crash
    /// inside the step does not pass for a proper refusal.
    /// </summary>
    private BakeException Fails()
    {
        var context = new BakeContext(Path.Combine(_root, "content"), Path.Combine(_root, "out"), _ => { });
        return Assert.Throws<BakeException>(() => new CharacterStep().Run(context));
    }

    private void Bake() => new CharacterStep().Run(new BakeContext(Path.Combine(_root, "content"), Path.Combine(_root, "out"), _ => { }));

    [Fact]
    public void A_look_bakes_its_rig_its_portraits_and_its_idle_pose()
    {
        Write("bandit", Look("rig:name=\"Bandit Archer\" rig:scale=\"1.1\" rig:dims=\"UA=44 FA=40\" rig:swatches=\"#7A5C8E #2A1B30\""));

        Bake();

        var art = Path.Combine(_root, "out", "Art");
        var rig = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Characters", "bandit.json")))!;
        Assert.True(File.Exists(Path.Combine(art, "Characters", "bandit.png")));
        Assert.Equal("Bandit Archer", (string?)rig["name"]);
        Assert.Equal(1.1f, rig["scale"]!.GetValue<float>());
        Assert.Equal(44, rig["dims"]!["UA"]!.GetValue<float>());
        // TH is not among the dims given above, so this value shows that lengths left out are
        // filled in by default.
        Assert.Equal(96, rig["dims"]!["TH"]!.GetValue<float>());
        Assert.Equal("#7A5C8E", (string?)rig["swatches"]![0]);
        Assert.True(rig["hasCape"]!.GetValue<bool>());
        Assert.Equal(LookSource.All.Order(), rig["parts"]!.AsObject().Select(p => p.Key).Order());
        var torso = rig["parts"]!["torso"]!;
        // The torso's joint lies 10 units in from its left and top edges, plus the outline and the clear margin.
        Assert.InRange(torso["px"]!.GetValue<float>(), 10 * RigSettings.PxPerMeter / 140 * 1.1f, 10 * RigSettings.PxPerMeter / 140 * 1.1f + 12);
        var portraits = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Portraits.json")))!["sprites"]!.AsObject();
        Assert.Equal(["bandit_aim", "bandit_happy", "bandit_hurt", "bandit_normal"], portraits.Select(p => p.Key).Order());
        var poses = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Poses.json")))!["sprites"]!.AsObject();
        Assert.Equal(["bandit_idle"], poses.Select(p => p.Key));
    }

    [Fact]
    public void A_skin_takes_its_base_pieces_recoloured_and_replaces_only_its_own()
    {
        Write("ranger", Look("rig:name=\"Ranger\" rig:hero=\"true\" rig:swatches=\"#2EBE7E\""));
        Write("skin_ranger_forest", """
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:rig="urn:larkspire:rig" rig:base="ranger"
                 rig:recolor="#2EBE7E=#6B8E23" rig:swatches="#6B8E23">
            <g id="gear"><circle r="40" fill="#FF0000"/></g>
            </svg>
            """);

        var looks = LookSource.ReadFolder(Folder);

        var skin = looks.Single(l => l.Id == "skin_ranger_forest");
        var pieces = LookSource.PieceElements(skin.Document);
        Assert.Contains("#6B8E23", pieces["torso"].ToString());
        Assert.DoesNotContain("#2EBE7E", pieces["torso"].ToString());
        Assert.Contains("circle", pieces["gear"].ToString());
        // The skin does not set hero, so the value must come from ranger, whereas swatches is set
        // by both and the skin's own value wins.
        Assert.Equal("true", skin.Settings["hero"]);
        Assert.Equal("#6B8E23", skin.Settings["swatches"]);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"torso\"></svg>", "malformed SVG")]
    [InlineData("DUPLICATE", "duplicate id \"torso\"")]
    [InlineData("NO_BOW", "lacks the piece bow")]
    [InlineData("SCALE", "scale \"big\" is not a number")]
    [InlineData("NO_SWATCH", "no swatches")]
    [InlineData("BASE", "base look \"nobody\" has no source")]
    [InlineData("TALL", "the gear reaches 175 units above the neck")]
    public void A_bad_source_fails_the_bake_with_its_file_and_the_reason(string text, string reason)
    {
        // The words in capitals pick a source built with Look, which an attribute cannot call
        // because its arguments must be constants; other text is used as the SVG itself. For TALL,
        // the gear's top edge is at -172.5 and half of the 5-unit outline adds 2.5, which makes
        // the 175 in the message.
        var source = text switch
        {
            "DUPLICATE" => Look(extra: "<g id=\"torso\"/>"),
            "NO_BOW" => Look(skip: "bow"),
            "SCALE" => Look("rig:scale=\"big\" rig:swatches=\"#2EBE7E\""),
            "NO_SWATCH" => Look(""),
            "TALL" => Look().Replace("<g id=\"gear\"><rect x=\"-10\" y=\"-10\"", "<g id=\"gear\"><rect x=\"-10\" y=\"-172.5\""),
            "BASE" => "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:rig=\"urn:larkspire:rig\" rig:base=\"nobody\"/>",
            _ => text,
        };
        // A sound look stands beside the faulty one, so the check on the file name shows that the
        // error points to the right source.
        Write("ranger", Look());
        Write("bandit", source);

        var e = Fails();

        Assert.EndsWith("bandit.svg", e.File);
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void A_piece_that_draws_nothing_fails_the_bake()
    {
        // The hand element stays in place, so the look does not lack the piece; full transparency
        // makes it fail for drawing nothing instead.
        Write("bandit", Look().Replace("<g id=\"hand\"><rect", "<g id=\"hand\"><rect opacity=\"0\""));

        Assert.Contains("piece \"hand\" draws nothing", Fails().Reason);
    }
}
