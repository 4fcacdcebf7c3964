/*
 * Bakes the repository's character art into a temporary folder and checks the result against the
 * list of looks, the fighters' settings and the hit zones. xUnit builds the ShippedBake fixture
 * before the first test of the class and disposes it after the last, so the tests share one bake
 * and must leave its folder as they found it. Two tests read the baked files, one of them by
 * drawing a rig and counting pixels. The body scale test goes to the source art instead and needs
 * nothing from the bake but the content path.
 */
using System.Text.Json.Nodes;
using Larkspire.Bake;
using Larkspire.Bake.Characters;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Bake.Tests.Characters;

/// <summary>The shipped looks baked once for the whole class.</summary>
public sealed class ShippedBake : IDisposable
{
    public ShippedBake()
    {
        // Property initialisers run before the constructor body, so the Output folder already
        // exists when the step starts writing into it.
        new CharacterStep().Run(new BakeContext(ContentRoot(), Output, _ => { }));
    }

    public string Output { get; } = Directory.CreateTempSubdirectory("bake-looks").FullName;

    public string Art => Path.Combine(Output, "Art");

    public void Dispose() => Directory.Delete(Output, recursive: true);

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/art/archers. At the
    /// drive's root Parent is null, the loop ends and the throw below reports it.
    /// </summary>
    public static string ContentRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "art", "archers")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("content/ not found"), "content");
    }
}

public sealed class ShippedLooksTests(ShippedBake bake) : IClassFixture<ShippedBake>
{
    // Every look the game asks for: heroes, their skins, the enemies and both twins.
    private static readonly string[] Looks =
    [
        "ranger", "skin_ranger_forest", "fire", "skin_fire_ember", "electric", "skin_electric_neon", "bomb",
        "skin_bomb_goggles", "bandit", "scout_pip", "hunter_moss", "crossbow_scout", "shield_bearer", "twig_red",
        "twig_blue", "healer_druid", "tower_sniper", "ranger_bramble", "captain_thorn", "forest_warden",
    ];

    public static TheoryData<string> AllLooks() => [.. Looks];

    [Fact]
    public void Every_look_bakes_a_rig_four_portraits_an_idle_pose_and_a_main_colour()
    {
        var art = bake.Art;
        var portraits = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Portraits.json")))!["sprites"]!.AsObject();
        var poses = JsonNode.Parse(File.ReadAllText(Path.Combine(art, "Poses.json")))!["sprites"]!.AsObject();
        // The sorted names must match exactly, so a look without a rig fails and so does a rig
        // that Looks does not list. Both sides are sorted because GetFiles promises no order.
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
        var rigs = LookSource.ReadFolder(Path.Combine(ShippedBake.ContentRoot(), "art", "archers"));

        // Single throws when the id is missing from the source art, and also when two looks share
        // it.
        var rig = RigSettings.Read(rigs.Single(r => r.Id == look));

        Assert.Equal(scale, rig.Scale, 3);
        Assert.Equal(weakSpot, rig.WeakSpot);
    }

    // What is drawn is what is hit: standing idle, the drawing fills most of each of the rules' hit zones.
    [Theory]
    [MemberData(nameof(AllLooks))]
    public void Head_body_and_legs_lie_on_their_hit_zones(string look)
    {
        var (rig, parts) = RigFile.Read(File.ReadAllText(Path.Combine(bake.Art, "Characters", look + ".json")));
        using var sheet = SKBitmap.Decode(Path.Combine(bake.Art, "Characters", look + ".png"));
        using var picture = RigPicture.FromSheet(rig, sheet, parts);
        var frame = new RigFrame();
        RigSolver.Solve(rig.Dims, RigPoses.Idle(), rig.Crossbow, frame);
        using var ink = new SKBitmap(400, 400);
        using (var canvas = new SKCanvas(ink))
        {
            canvas.Clear(SKColors.Transparent);
            // The feet stand at pixel (200, 360), the same origin that Covered subtracts; move one
            // without the other and the zones slide off the drawing. Canvas y grows downwards, so
            // subtracting Lift raises the figure.
            canvas.Translate(200, 360 - frame.Lift);
            RigPainter.Paint(canvas, picture, frame);
        }

        // Zones in metres above the feet at body scale 1, which is 140 rig units a metre at any scale.
        Assert.InRange(Covered(ink, 0, 1.62f, 1.62f, 0.3f), 0.75, 1);
        // Radius counts beyond both ends: the body zone runs from 0.58 to 1.55 m. The head zone
        // has equal ends and is a plain circle.
        Assert.InRange(Covered(ink, 0, 0.88f, 1.25f, 0.3f), 0.75, 1);
        Assert.InRange(Covered(ink, 0, 0.12f, 0.7f, 0.2f), 0.6, 1);
    }

    /// <summary>
    /// Returns the share of a zone's pixels that are drawn. The zone is an upright capsule: all
    /// points within radius of the line from bottom to top.
    /// </summary>
    private static double Covered(SKBitmap ink, float x, float bottom, float top, float radius)
    {
        const float Unit = 140;
        int inside = 0, inked = 0;
        for (var py = 0; py < ink.Height; py++)
        {
            for (var px = 0; px < ink.Width; px++)
            {
                var mx = (px - 200) / Unit - x;
                var my = (360 - py) / Unit;
                // Height beyond the nearer end of the line, zero between the ends. For the body
                // zone, pixel row 150 is 1.5 m up, so dy is 0.25 and the centre column counts as
                // inside; row 140 is 1.57 m up, dy is 0.32 and it falls outside.
                var dy = my < bottom ? bottom - my : my > top ? my - top : 0;
                if (mx * mx + dy * dy > radius * radius)
                {
                    continue;
                }
                inside++;
                inked += ink.GetPixel(px, py).Alpha > 128 ? 1 : 0;
            }
        }
        return inked / (double)inside;
    }
}
