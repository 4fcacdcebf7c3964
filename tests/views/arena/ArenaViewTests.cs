/*
 * Builds arenas through Stage and checks the scenery, props, ground lookup and backdrop that come
 * out. Most tests find nodes by name under the arena's world, so renaming a node breaks them. The
 * layout is drawn from a seed, so a test either fixes the seed and compares two arenas or tries
 * several seeds for a rule that must hold whatever is drawn. The last test moves the view with
 * Place and measures the drawn edges, using the small helpers at the end.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Tests.Arena;

public sealed class ArenaViewTests
{
    /// <summary>
    /// Flattens each sprite into one line of text, so that two sceneries compare as lists and a
    /// difference in order, place, flip or colour counts too.
    /// </summary>
    private static List<string> Scenery(ArenaView arena) =>
        Stage.Sprites(arena.World).Select(r =>
            $"{r.Node.Name} {r.Sprite?.Name} {r.SortingOrder} {r.Node.Position} {r.Node.Scale} {r.FlipX} {r.Color}").ToList();

    [Fact]
    public void The_same_state_time_theme_and_seed_give_the_same_scenery_sprite_for_sprite()
    {
        using var stage = new Stage();
        var level = WorldOne.Level(14);
        var m = new LevelRun(level, LevelBuilder.DefaultPlayer(), 99, false).Match;
        var first = Scenery(stage.Arena(m, TimeOfDay.Dusk, seed: 1234));
        var again = Scenery(stage.Arena(m, TimeOfDay.Dusk, seed: 1234));
        // A seed one higher must already give another layout.
        var other = Scenery(stage.Arena(m, TimeOfDay.Dusk, seed: 1235));
        // Makes sure that there is enough scenery for the comparisons to mean something.
        Assert.True(first.Count > 40);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The middle pieces follow the width less one, rounded, with at least one: 3.99 gives 3 and
    /// 1.3 still gives 1. Trees start at a width of 4 with a second at 7, and the values just
    /// below, 3.99 and 6.99, hold those edges. Ten and sixteen metres get the same trees and
    /// bushes.
    /// </summary>
    [Theory]
    [InlineData(1.3, 1, 0, 1)]
    [InlineData(2, 1, 0, 1)]
    [InlineData(3, 2, 0, 1)]
    [InlineData(3.99, 3, 0, 2)]
    [InlineData(4, 3, 1, 2)]
    [InlineData(6.99, 6, 1, 3)]
    [InlineData(7, 6, 2, 3)]
    [InlineData(10, 9, 2, 4)]
    [InlineData(16, 15, 2, 4)]
    public void An_island_takes_middle_pieces_trees_and_bushes_by_its_width(double width, int mids, int trees, int bushes)
    {
        using var stage = new Stage();
        var island = stage.Arena(Stage.Island(width)).World.Find("Island0")!;
        var names = island.Children.Select(c => c.Name).ToList();
        Assert.Equal(mids, names.Count(n => n.StartsWith("Mid", StringComparison.Ordinal)));
        Assert.Equal(trees, names.Count(n => n.StartsWith("tree_", StringComparison.Ordinal)));
        Assert.Equal(bushes, names.Count(n => n.StartsWith("bush", StringComparison.Ordinal)));
        if (width <= 1.3)
        {
            var k = island.Find("Mid0")!;
            // On the narrowest island the single middle piece is scaled to a width of 0.2 plus one
            // percent, whatever the width of its sprite.
            Assert.Equal(0.2f / k.Get<SpriteRenderer>()!.Sprite!.Bounds.Width * 1.01f, k.Scale.X, 4);
        }
    }

    [Fact]
    public void Decor_keeps_clear_of_fighters_feet_and_props()
    {
        using var stage = new Stage();
        var m = Stage.Island(16, Stage.Box(PropKind.Crate, 3.1, 0.45, 0.45, 0.45), Stage.Box(PropKind.Crate, -4.7, 0.45, 0.45, 0.45));
        // Placement depends on the seed, so eleven of them are tried; one lucky layout would prove
        // little.
        for (var seed = 1u; seed < 12; seed++)
        {
            var island = stage.Arena(m, seed: seed).World.Find("Island0")!;
            foreach (var piece in island.Children.Where(c => c.Name is "grass" or "mushroom" or "rock" || c.Name.StartsWith("flower", StringComparison.Ordinal)))
            {
                // Zero is kept clear as well as the two crates at 3.1 and -4.7.
                foreach (var clear in new[] { 0f, 3.1f, -4.7f })
                {
                    Assert.True(MathF.Abs(piece.Position.X - clear) >= 0.55f, $"{piece.Name} at {piece.Position.X} by {clear}");
                }
            }
        }
    }

    [Fact]
    public void At_night_trees_take_no_kind_draw_so_every_later_draw_shifts()
    {
        using var stage = new Stage();
        var m = Stage.Island(8);
        var day = stage.Arena(m, TimeOfDay.Day, seed: 5).World.Find("Island0")!;
        var night = stage.Arena(m, TimeOfDay.Night, seed: 5).World.Find("Island0")!;
        Assert.All(night.Children.Where(c => c.Name.StartsWith("tree", StringComparison.Ordinal)), t => Assert.Equal("tree_night", t.Name));
        var dayTree = day.Children.First(c => c.Name.StartsWith("tree", StringComparison.Ordinal));
        var nightTree = night.Children.First(c => c.Name.StartsWith("tree", StringComparison.Ordinal));
        // The place is drawn before the kind, so it agrees between day and night.
        Assert.Equal(dayTree.Position, nightTree.Position);
        // The height is drawn after the kind, which night skips, so both arenas are one draw apart
        // from here on. Scale times sprite height is compared, since the two sprites may differ in
        // size. Adding or removing a draw in the builder shifts all that follows it in the same
        // way.
        Assert.NotEqual(dayTree.Scale.Y * dayTree.Get<SpriteRenderer>()!.Sprite!.Bounds.Height,
            nightTree.Scale.Y * nightTree.Get<SpriteRenderer>()!.Sprite!.Bounds.Height, 3);
    }

    [Fact]
    public void Daylight_keeps_the_art_colours_and_night_tints_the_whole_world_prop_views_included()
    {
        using var stage = new Stage();
        var m = Stage.Island(6, Stage.Box(PropKind.Crate, 2, 0.45, 0.45, 0.45));
        var day = stage.Arena(m, TimeOfDay.Day);
        // White leaves the picture's own colours as they are.
        Assert.Equal(Color.White, day.Prop(0)!.Main!.Color);
        var night = stage.Arena(m, TimeOfDay.Night);
        Assert.Equal(SkyPalette.Night.World, night.Prop(0)!.Main!.Color);
        Assert.All(Stage.Sprites(night.World).Where(r => r.Node.Name == "bush"), r => Assert.Equal(SkyPalette.Night.World, r.Color));
        // An index past the last prop or below zero gives null instead of failing.
        Assert.Null(night.Prop(1));
        Assert.Null(night.Prop(-1));
    }

    [Fact]
    public void A_swing_frame_spans_the_pivots_and_a_post_with_no_ground_below_is_seven_metres()
    {
        using var stage = new Stage();
        // The pivot at x = 9 lies beyond the six-metre island, so its posts find no ground to
        // stand on and take the fixed length of 7.
        var swing = new PropSpec
        {
            Kind = PropKind.Target, Shape = Shape.Circle(new Vec2(9, 2), 0.3),
            Motion = PropMotion.Swing(new Vec2(9, 4), 20, 3, 0),
        };
        var arena = stage.Arena(Stage.Island(6, swing));
        var posts = arena.World.Children.Where(c => c.Name == "target_post").ToList();
        Assert.Equal(2, posts.Count);
        Assert.All(posts, p => Assert.Equal(7, p.Get<SpriteRenderer>()!.Size.Y, 4));
        // The beam sits 0.2 above the pivot height of 4.
        Assert.Equal(new Vector2(9, 4.2f), arena.World.Find("platform")!.Position);
        Assert.Null(stage.Arena(Stage.Island(6)).World.Find("platform"));
    }

    [Fact]
    public void Ground_top_below_ignores_grounds_above_the_point_and_beyond_their_reach()
    {
        using var stage = new Stage();
        // Two grounds centred on zero: a lower one four wide with its top at 0, and an upper one
        // two wide with its top at 3.
        var m = Stage.Match([Shape.BoxFromTop(0, 0, 4, 2), Shape.BoxFromTop(0, 3, 2, 1)]);
        var arena = stage.Arena(m);
        Assert.Equal(3, arena.GroundTopBelow(0, 5));
        Assert.Equal(0, arena.GroundTopBelow(0, 2.5f));
        // A ground reaches 0.3 beyond its edge, here to 1.3, and its top may lie slightly above
        // the point: 3 still counts from 2.995 but not from 2.5.
        Assert.Equal(3, arena.GroundTopBelow(1.29f, 2.995f));
        Assert.Equal(0, arena.GroundTopBelow(2.29f, 1));
        // The lower ground ends at 2 + 0.3 = 2.3, so 2.31 misses it and -99 reports that there is
        // none.
        Assert.Equal(-99, arena.GroundTopBelow(2.31f, 1));
    }

    [Fact]
    public void The_backdrop_covers_the_view_from_the_closest_to_the_widest_framing()
    {
        using var stage = new Stage();
        var arena = stage.Arena(new MatchState(QuickDuel.Build(LevelBuilder.DefaultPlayer(), "medium", "meadow", 7).Match));
        foreach (var aspect in new[] { 16f / 9, 22f / 9 })
        {
            foreach (var halfWidth in new[] { 9.2f, 16f, 24f })
            {
                // Size is half the view's height: a half width of 16 at 16:9 gives 9. The camera
                // then stands at about 5.58, which puts the lower edge of the view near -3.42.
                var size = halfWidth / aspect;
                var cam = new Vector2(7, size * (1 - 148f / 390));
                stage.Frames(1);
                arena.Place(cam, size, aspect);
                foreach (var layer in arena.Layers)
                {
                    // Only the outer edges of the first and last tile are measured, so the row
                    // must run from left to right.
                    var left = DrawnLeft(layer.Tile(0));
                    var right = DrawnRight(layer.Tile(ParallaxLayer.Tiles - 1));
                    Assert.True(left <= cam.X - halfWidth && right >= cam.X + halfWidth, $"{layer.Node.Name} at {halfWidth} m, {aspect}");
                    Assert.True(DrawnBottom(layer.Tile(0)) <= cam.Y - size);
                }
                var sky = arena.Sky.Node.Find("Gradient")!.Get<SpriteRenderer>()!;
                Assert.True(DrawnLeft(sky) < cam.X - halfWidth && DrawnRight(sky) > cam.X + halfWidth);
            }
        }
    }

    /// <summary>
    /// Bounds are relative to the node, so they are scaled and then moved by its local position;
    /// this equals a world edge only while the parents add no offset, scale or turn.
    /// </summary>
    private static float DrawnLeft(SpriteRenderer r) => r.Node.Position.X + r.LocalBounds.X * r.Node.Scale.X;

    private static float DrawnRight(SpriteRenderer r) => r.Node.Position.X + r.LocalBounds.XMax * r.Node.Scale.X;

    private static float DrawnBottom(SpriteRenderer r) => r.Node.Position.Y + r.LocalBounds.Y * r.Node.Scale.Y;
}
