/*
 * Checks how arena props are drawn and moved: a test builds a small match on a headless Stage,
 * takes a prop's view by its index and reads its sprites, sizes and positions. The match holds the
 * rules' state. A test changes that state or calls the view directly, then syncs or runs frames so
 * that movement over time can play out. The island's top lies at y = 0 and boxes are given by
 * centre and half size, so expected heights follow by adding the two. Props are numbered in the
 * order they are passed to Island.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Tests.Arena;

public sealed class PropViewTests
{
    private static PropSpec Platform() => Stage.Box(PropKind.Platform, 4, 1, 0.9, 0.2);

    /// <summary>The platform's height above its place after running the given frames.</summary>
    private static float BobAfter(double seconds, double frame, float scale = 1)
    {
        using var stage = new Stage();
        var view = stage.Arena(Stage.Island(12, Platform())).Prop(0)!;
        // Read before any frame runs, so that the difference returned holds the bob alone and not
        // the place the platform was given.
        var rest = view.Body.Position.Y;
        // Must be set before the run. At scale 0 the frames still pass but game time stands still,
        // which is how the paused case gets its 0.
        stage.Runner.Loop.Clock.Scale = scale;
        stage.Runner.Run(seconds, frame);
        return view.Body.Position.Y - rest;
    }

    [Fact]
    public void A_platform_bobs_on_game_time_the_same_at_every_frame_rate_and_rests_while_paused()
    {
        // The nudge of 0.0006 sin(2.2 t) a frame, summed at 60 frames a second.
        var sum = 0.0;
        // 90 frames of 1/60 s make up the 1.5 s of the runs below. The sum comes to about 0.0325,
        // close to the crest of the curve, 0.036 * 2 / 2.2 = 0.0327.
        for (var i = 1; i <= 90; i++)
        {
            sum += 0.0006 * Math.Sin(2.2 * i / 60.0);
        }
        var at60 = BobAfter(1.5, 1 / 60.0);
        // Looser than the checks between frame rates, because a sum taken in steps strays a little
        // from a smooth curve of time, here by about 0.00005.
        Assert.Equal(sum, at60, tolerance: 2e-4);
        Assert.Equal(at60, BobAfter(1.5, 1 / 144.0), tolerance: 1e-5);
        Assert.Equal(at60, BobAfter(1.5, 1 / 30.0), tolerance: 1e-5);
        Assert.Equal(0, BobAfter(20, 1 / 60.0, scale: 0), 6);
        // A step of 0.37 s does not divide the cycle of about 2.86 s, so the samples fall on many
        // phases. The bob stays at or above rest, and the upper bound sits just over the crest of
        // 0.0327.
        for (var t = 0f; t < 30; t += 0.37f)
        {
            Assert.InRange(PlatformBob.At(t), 0, 0.033f);
        }
    }

    [Fact]
    public void A_platform_resting_flush_with_an_island_hides_its_propeller_in_the_earth_and_shows_it_once_aloft()
    {
        using var stage = new Stage();
        // Centre -0.2 plus half height 0.2 puts the platform's top at y = 0, level with the
        // ground.
        var sunk = Stage.Box(PropKind.Platform, 0, -0.2, 1.4, 0.2);
        var view = stage.Arena(Stage.Island(6, sunk, Platform())).Prop(0)!;
        Assert.False(view.Parts.Extra!.Node.Active);
        Assert.False(view.Parts.Line!.Node.Active);
        stage.Frames(3);
        Assert.False(view.Parts.Extra.Node.Active);
        // The body is lifted by hand, without a sync. One frame is enough to bring the propeller
        // back, so its visibility is judged as frames run and not fixed at creation.
        view.Body.Position = new Vector2(0, 1.8f);
        stage.Frames(1);
        Assert.True(view.Parts.Extra.Node.Active);
        Assert.True(view.Parts.Line.Node.Active);
    }

    [Fact]
    public void A_rope_over_the_void_hangs_from_balloons_tied_to_its_top()
    {
        using var stage = new Stage();
        // The rope spans 5.95 ± 1.55, from 4.4 to 7.5. Its lower end meets the cage's top at 3.8 +
        // 0.6 = 4.4, and the 7.5 in the checks below is its upper end. At x = 12 it is well off
        // the island, which is 6 wide.
        var rope = Stage.Box(PropKind.Rope, 12, 5.95, 0.06, 1.55);
        var cage = Stage.Box(PropKind.Wall, 12, 3.8, 0.6, 0.6);
        var view = stage.Arena(Stage.Island(6, rope, cage)).Prop(0)!;
        var balloons = Stage.Sprites(view.Node).Where(r => r.Sprite?.Name == "balloon").ToList();
        Assert.Equal(3, balloons.Count);
        Assert.All(balloons, b => Assert.InRange(b.Node.WorldPosition.Y, 7.5f + 0.4f, 7.5f + 1.4f));
        var strings = Stage.Sprites(view.Node).Where(r => r.Node.Name == "String").ToList();
        Assert.Equal(3, strings.Count);
        Assert.All(strings, s => Assert.InRange(s.Node.WorldPosition.Y, 7.5f, 7.5f + 0.6f));
    }

    [Fact]
    public void A_crate_in_a_tower_with_one_hit_left_cracks_only_when_hit()
    {
        using var stage = new Stage();
        var crate = Stage.Box(PropKind.Crate, 2, 0.45, 0.45, 0.45);
        // Belonging to a tower is the one difference that matters between the two crates: both
        // have a single hit left, but the loose one is drawn cracked from the start.
        crate.Tower = 0;
        crate.Hits = 1;
        var loose = Stage.Box(PropKind.Crate, 4, 0.45, 0.45, 0.45);
        loose.Hits = 1;
        var arena = stage.Arena(Stage.Island(12, crate, loose));
        var tower = arena.Prop(0)!;
        Assert.Equal("crate", tower.Main!.Sprite!.Name);
        Assert.Equal("crate_cracked", arena.Prop(1)!.Main!.Sprite!.Name);
        // A sync alone must leave the sprite as it is, even with one hit left; only Hit cracks a
        // tower's crate.
        tower.Sync(true, 0);
        Assert.Equal("crate", tower.Main.Sprite.Name);
        tower.Hit();
        Assert.Equal("crate_cracked", tower.Main.Sprite.Name);
    }

    [Theory]
    [InlineData(4.01, "stone_wall")]
    [InlineData(4.0, "wall")]
    public void A_wall_taller_than_four_metres_is_stone(double height, string sprite)
    {
        using var stage = new Stage();
        // Centre and half height are both height / 2, so the wall stands on y = 0. The drawn size
        // is a little larger than the shape: 0.66 against 0.6 wide, and 0.08 taller.
        var view = stage.Arena(Stage.Island(12, Stage.Box(PropKind.Wall, 3, height / 2, 0.3, height / 2))).Prop(0)!;
        Assert.Equal(sprite, view.Main!.Sprite!.Name);
        Assert.Equal(new Vector2(0.66f, (float)height + 0.08f), view.Main.Size);
    }

    [Fact]
    public void A_wall_held_by_a_rope_is_the_rope_s_cage_which_falls_when_cut_and_frees_the_fox()
    {
        using var stage = new Stage();
        // The wall's top is at 3.6 + 0.6 = 4.2 and the rope's lower end at 5.5 - 1.2 = 4.3, with
        // 0.1 between them sideways too. The pair is still matched, so the two need not touch
        // exactly.
        var wall = Stage.Box(PropKind.Wall, 3, 3.6, 0.6, 0.6);
        var rope = Stage.Box(PropKind.Rope, 3.1, 5.5, 0.06, 1.2);
        var arena = stage.Arena(Stage.Island(12, wall, rope));
        Assert.Equal(1, PropView.RopeAbove(arena.Match, 0));
        Assert.Equal(0, PropView.CageBelow(arena.Match, 1));
        // The wall's own view draws no main sprite, since the rope's view owns the cage as its
        // Extra part. Otherwise the cage would be drawn twice.
        Assert.Null(arena.Prop(0)!.Main);
        var view = arena.Prop(1)!;
        var cage = view.Parts.Extra!;
        Assert.Equal("cage", cage.Sprite!.Name);
        // The drawn height is 2.3 times the wall's half size: 2.3 * 0.6 = 1.38.
        Assert.Equal(2.3f * 0.6f, cage.LocalBounds.Height * cage.Node.Scale.Y, 4);
        view.CutRope();
        view.Sync(false, 0);
        stage.Runner.Run(3);
        var fox = view.Parts.Extra2!;
        Assert.False(cage.Node.Active);
        Assert.Equal("fox_happy", fox.Sprite!.Name);
        stage.Runner.Run(4);
        // The lower edge of the fox: its pivot's height plus the scaled bottom of its bounds, so
        // the check does not depend on where the pivot lies.
        var bottom = fox.Node.Position.Y + fox.LocalBounds.Y * fox.Node.Scale.Y;
        Assert.Equal(0.02f, bottom, 3);
        Assert.Equal(1.1f, fox.Node.Position.X - cage.Node.Position.X, 3);
    }

    [Fact]
    public void A_target_with_no_motion_stands_on_a_post_or_hangs_from_a_balloon_over_a_gap()
    {
        using var stage = new Stage();
        var onGround = PropSpec.Of(PropKind.Target, Shape.Circle(new Vec2(3, 1.2), 0.35));
        var overGap = PropSpec.Of(PropKind.Target, Shape.Circle(new Vec2(30, 3), 0.35));
        var arena = stage.Arena(Stage.Island(12, onGround, overGap));
        var post = arena.Prop(0)!.Parts.Line!;
        Assert.Equal("target_post", post.Sprite!.Name);
        // The post is as long as the target's centre is high, 1.2, and the next check puts its
        // foot at y = 0.
        Assert.Equal(1.2f, post.Size.Y, 4);
        Assert.Equal(0, post.Node.Position.Y + post.LocalBounds.Y, 4);
        Assert.Equal("balloon", arena.Prop(1)!.Parts.Extra!.Sprite!.Name);
        Assert.Null(arena.Prop(1)!.Parts.Line);
    }

    [Fact]
    public void A_flying_prop_ignores_a_second_push_and_syncs_until_it_vanishes()
    {
        using var stage = new Stage();
        var view = stage.Arena(Stage.Island(12, PropSpec.Of(PropKind.Target, Shape.Circle(new Vec2(3, 1.2), 0.35)))).Prop(0)!;
        view.FlyOff(new Vector2(4, 0), 6);
        // This push would send the target left and without lift. Ending up right of 3.5 from a
        // start at 3 shows that the first push still rules.
        view.FlyOff(new Vector2(-40, 0), 0);
        Assert.Equal("target_half", view.Main!.Sprite!.Name);
        Assert.False(view.Parts.Line!.Node.Active);
        stage.Frames(30);
        Assert.True(view.Body.Position.X > 3.5f);
        Assert.True(view.Body.Rotation < 0);
        var at = view.Body.Position;
        // The rules still place the target at its old spot, so a sync that moved the body would
        // snap it back in mid-flight.
        view.Sync(true, 0);
        Assert.Equal(at, view.Body.Position);
        stage.Frames(80);
        Assert.False(view.Shown);
        Assert.False(view.Node.Active);
    }

    [Fact]
    public void A_standing_bounce_pad_is_turned_with_its_length_along_its_height()
    {
        using var stage = new Stage();
        // The first pad is 0.2 wide and 1.2 tall, the second the reverse. Both are drawn 1.3 long,
        // 0.1 more than their longer side, and only the tall one is turned.
        var arena = stage.Arena(Stage.Island(12, Stage.Box(PropKind.BouncePad, 3, 0.6, 0.1, 0.6), Stage.Box(PropKind.BouncePad, 5, 0.1, 0.6, 0.1)));
        var standing = arena.Prop(0)!.Main!;
        Assert.Equal(90, standing.Node.Rotation);
        Assert.Equal(1.3f, standing.Size.X, 4);
        Assert.Equal(0.36f, standing.Size.Y, 4);
        Assert.Equal(1.3f, arena.Prop(1)!.Main!.Size.X, 4);
        Assert.Equal(0, arena.Prop(1)!.Main!.Node.Rotation);
    }

    [Fact]
    public void A_vine_wall_grown_by_an_animated_sync_rises_over_a_little_over_half_a_second()
    {
        using var stage = new Stage();
        var arena = stage.Arena(Stage.Island(12, Stage.Box(PropKind.VineWall, 3, 0.9, 0.3, 0.9)));
        var vine = arena.Prop(0)!;
        Assert.False(vine.Node.Active);
        // The rules bring the vine to life here; the view learns of it only at the sync below.
        arena.Match.GetProp(0).Alive = true;
        arena.SyncProps(true, 0);
        Assert.True(vine.Shown);
        stage.Frames(6);
        // Partly grown: the scale is between its ends and the node still sits below its final
        // place, so the vine appears to come out of the ground.
        Assert.InRange(vine.Main!.Node.Scale.Y, 0.05f, 0.8f);
        Assert.True(vine.Main.Node.Position.Y < 0);
        stage.Frames(30);
        Assert.Equal(1, vine.Main.Node.Scale.Y, 5);
        Assert.Equal(0, vine.Main.Node.Position.Y, 5);
    }

    [Fact]
    public void A_synced_move_eases_the_body_to_the_rules_place_and_a_moving_target_tracks_the_clock()
    {
        using var stage = new Stage();
        var moving = new PropSpec
        {
            Kind = PropKind.Target, Shape = Shape.Circle(new Vec2(3, 2), 0.35),
            Motion = PropMotion.PingPong(new Vec2(0, 0), new Vec2(0, 1), 4),
        };
        var arena = stage.Arena(Stage.Island(12, Stage.Box(PropKind.Crate, 5, 0.45, 0.45, 0.45), moving));
        var crate = arena.Prop(0)!;
        arena.Match.GetProp(0).StackOffset = new Vec2(0, -0.3);
        arena.SyncProps(true, 0);
        // An animated sync only sets the goal. The body is still at 0.45 and reaches 0.45 - 0.3 =
        // 0.15 as frames run.
        Assert.Equal(0.45f, crate.Body.Position.Y, 4);
        stage.Frames(30);
        Assert.Equal(0.15f, crate.Body.Position.Y, 4);
        // One second is a quarter of the 4 s there-and-back cycle, so the target is halfway up its
        // 1 m path: 2 + 0.5 = 2.5. No frame is needed for this.
        arena.TrackClock(1);
        Assert.Equal(2.5f, arena.Prop(1)!.Body.Position.Y, 4);
    }
}
