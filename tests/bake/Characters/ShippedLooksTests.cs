/*
 * Bakes the repository's own art sources and checks the result against a fixed list of looks. The
 * first test runs the whole character step into a temporary folder and reads back the JSON it
 * wrote; the second skips the bake and reads rig settings straight from the sources. Both find the
 * content folder by climbing up from the test binaries. xUnit builds a new instance for each test
 * case, so each has its own output folder, which Dispose removes.
 */
using System.Text.Json.Nodes;
using Larkspire.Bake;
using Larkspire.Bake.Characters;

namespace Larkspire.Bake.Tests.Characters;

public sealed class ShippedLooksTests : IDisposable
{
    // Every look the game asks for: heroes, their skins, the enemies and both twins.
    private static readonly string[] Looks =
    [
        "ranger", "skin_ranger_forest", "fire", "skin_fire_ember", "electric", "skin_electric_neon", "bomb",
        "skin_bomb_goggles", "bandit", "scout_pip", "hunter_moss", "crossbow_scout", "shield_bearer", "twig_red",
        "twig_blue", "healer_druid", "tower_sniper", "ranger_bramble", "captain_thorn", "forest_warden",
    ];

    private readonly string _out = Directory.CreateTempSubdirectory("bake-looks").FullName;

    public void Dispose() => Directory.Delete(_out, recursive: true);

    private static string Content()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The binaries lie some levels below the folder that holds content, so the search climbs
        // until content/art/archers exists. Passing the file system's root leaves null, which the
        // return turns into an exception.
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "art", "archers")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("content/ not found"), "content");
    }

    [Fact]
    public void Every_look_bakes_a_rig_four_portraits_an_idle_pose_and_a_main_colour()
    {
        new CharacterStep().Run(new BakeContext(Content(), _out, _ => { }));

        var art = Path.Combine(_out, "Art");
        var portraits = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Portraits.json")))!["sprites"]!.AsObject();
        var poses = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Poses.json")))!["sprites"]!.AsObject();
        // Both sides are sorted and compared whole, so a look added to the sources but not to
        // Looks fails here, just as a listed look that was not baked does.
        Assert.Equal(Looks.Order(), Directory.GetFiles(Path.Combine(art, "Characters"), "*.json").Select(Path.GetFileNameWithoutExtension).Order());
        foreach (var look in Looks)
        {
            var rig = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Characters", look + ".json")))!;
            var parts = rig["parts"]!.AsObject();
            Assert.All(LookSource.Required, p => Assert.True(parts.ContainsKey(p), $"{look} lacks {p}"));
            Assert.NotEmpty(rig["swatches"]!.AsArray());
            Assert.All(new[] { "normal", "aim", "hurt", "happy" }, f => Assert.True(portraits.ContainsKey($"{look}_{f}"), $"{look}_{f}"));
            Assert.True(poses.ContainsKey(look + "_idle"), look);
        }
    }

    [Theory]
    [InlineData("forest_warden", 1.35, true)]
    [InlineData("captain_thorn", 1.1, false)]
    [InlineData("ranger", 1, false)]
    public void Body_scale_and_weak_spot_match_the_fighter(string look, double scale, bool weakSpot)
    {
        var rigs = LookSource.ReadFolder(Path.Combine(Content(), "art", "archers"));

        var rig = RigSettings.Read(rigs.Single(r => r.Id == look));

        Assert.Equal(scale, rig.Scale, 3);
        Assert.Equal(weakSpot, rig.WeakSpot);
    }
}
