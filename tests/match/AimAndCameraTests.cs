/*
 * Plays real matches through the headless runner to check how a drag becomes a shot and how the
 * camera frames the play. A test builds a game, waits with UntilAim until input is accepted, then
 * either sends pointer events and steps frames or drives the drag or camera rig directly. Pointer
 * events only take effect in a later step, so assertions follow a Step or a RunUntil. World
 * positions, such as those of targets and feet, are in metres with y upwards, and screen points
 * count from the bottom-left corner.
 */
using System.Numerics;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class AimAndCameraTests
{
    [Fact]
    public void A_drag_shorter_than_the_dead_zone_cancels_and_one_just_past_it_shoots()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        // The dead zone ends at 12: a pull of 11 returns to aiming with no shot counted, and one
        // of 12.5 fires.
        game.Pull(new Vector2(-11, 0));
        Assert.True(game.Root.Aiming);
        Assert.Equal(0, game.Root.Session!.Training!.Shots);
        game.Pull(new Vector2(-12.5f, 0));
        // The arrow need not be in flight in the very frame of the release, so the test allows it
        // a second.
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
        Assert.Equal(1, game.Root.Session.Training.Shots);
    }

    /// <summary>
    /// Length times sensitivity sets the power, and a product of 180 is full: 1.5 * 120 and 0.5 *
    /// 360 both reach it. The response is not linear, since half of that, 0.5 * 180 = 90, already
    /// gives 0.75. In the last row 1.5 * 11 = 16.5 would pass 12, but the dead zone looks at the
    /// unscaled 11, so the power stays 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 180, 1.0)]
    [InlineData(1.5, 120, 1.0)]
    [InlineData(0.5, 360, 1.0)]
    [InlineData(0.5, 180, 0.75)]
    [InlineData(1.5, 11, 0.0)]
    public void The_sensitivity_scales_the_power_but_not_the_dead_zone(double sensitivity, float length, float power)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        ServiceLocator.Settings!.SetSensitivity(sensitivity);
        var drag = game.Root.Drag!;
        // With one pixel per dp, the lengths in the table can be used as screen distances.
        drag.PixelsPerDp = 1;
        // Multiplying by Facing makes this a pull away from the target whichever way the archer
        // looks.
        drag.Measure(drag.StartScreen - new Vector2(length * drag.Facing, 0));
        Assert.Equal(length, drag.DragDp, 3);
        Assert.Equal(power, drag.Power, 4);
        Assert.Equal(length < 12, drag.InDeadZone);
    }

    [Fact]
    public void A_pull_towards_the_target_aims_at_the_steepest_or_flattest_angle()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        var drag = game.Root.Drag!;
        var cfg = game.M.Setup.Shot;
        var display = game.Runner.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        game.Runner.Press(from).Step();
        // The shot leaves opposite to the drag. Pulling forwards and slightly down points it
        // backwards and up, which is held at the steepest angle; two points up instead of down
        // flips it to the flattest.
        game.Runner.MoveTo(from + new Vector2(80, -2)).Step();
        Assert.Equal((float)cfg.MaxAngleDeg, drag.AngleDeg);
        game.Runner.MoveTo(from + new Vector2(80, 2)).Step();
        Assert.Equal((float)cfg.MinAngleDeg, drag.AngleDeg);
        game.Runner.MoveTo(from - new Vector2(80, 0)).Step();
        Assert.Equal(0, drag.AngleDeg, 3);
        // Pausing must end a drag that is still held, without a release from the pointer.
        game.Root.PauseGame();
        game.Runner.Step();
        Assert.False(drag.Dragging);
    }

    [Fact]
    public void A_drag_starts_where_the_pointer_came_down_even_when_it_moved_on_in_the_same_frame()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        var display = game.Runner.Platform.Display;
        var down = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        // Both events are queued before the single step, so one frame sees the press and the move
        // together. Taking the pointer's latest position as the start would lose these 60 pixels
        // of pull.
        game.Runner.Press(down).MoveTo(down + new Vector2(-60, 0)).Step();
        var drag = game.Root.Drag!;
        Assert.True(drag.Dragging);
        Assert.Equal(down, drag.StartScreen);
        game.Runner.Step();
        Assert.Equal(60 / drag.PixelsPerDp, drag.DragDp, 2);
        game.Runner.Release().Step();
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
    }

    [Theory]
    [InlineData(1266, 585)]
    [InlineData(1320, 540)]
    public void While_aiming_at_targets_each_framed_target_stays_clear_of_the_bottom_corner_blocks(int width, int height)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 3 },
            p => p.Data.TutorialDone = true);
        (game.Runner.Platform.Display.Width, game.Runner.Platform.Display.Height) = (width, height);
        // Idea cards can lie over the aim, one after another, so each is closed before going on.
        // The loop also ends when UntilAim fails, which the next assertion catches.
        while (game.UntilAim() && game.Root.Ui.TopModal is Screens.IdeaCardModal)
        {
            game.Runner.Run(0.4);
            game.Runner.Click("GotIt");
        }
        Assert.True(game.Root.Aiming);
        game.Runner.Run(0.2);
        Assert.Null(CornerBlocks.OverArcher(game, 0));
        var m = game.M;
        var targets = 0;
        for (var p = 0; p < m.PropCount; p++)
        {
            if (m.GetProp(p).Kind != Rules.PropKind.Target)
            {
                continue;
            }
            // The shape is asked for at the match clock, so it is the target's place at this
            // moment.
            var shape = m.PropShapeAt(p, m.Clock);
            var r = (float)shape.Radius;
            var c = new Vector2((float)shape.Center.X, (float)shape.Center.Y);
            // The circle is checked by its bounding square, which is slightly stricter at the
            // corners.
            Assert.Null(CornerBlocks.Over(game, c - new Vector2(r), c + new Vector2(r)));
            targets++;
        }
        // Without the count, a level that offered no targets would pass with nothing checked.
        Assert.Equal(3, targets);
    }

    [Theory]
    [InlineData(1266, 585)]
    [InlineData(1320, 540)]
    public void Each_target_of_the_first_level_is_wholly_on_screen_as_the_arrow_strikes_it(int width, int height)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 3 },
            p => p.Data.TutorialDone = true, (width, height));
        var struck = 0;
        while (struck < 3 && game.UntilAim())
        {
            // Closing a card uses up a pass of the loop but is not counted as a strike.
            if (game.Root.Ui.TopModal is Screens.IdeaCardModal)
            {
                game.Runner.Run(0.4);
                game.Runner.Click("GotIt");
                continue;
            }
            var m = game.M;
            var target = Enumerable.Range(0, m.PropCount).First(p => m.GetProp(p) is { Alive: true, Kind: Rules.PropKind.Target });
            // The extent is taken in world units before the shot and turned into screen points
            // only after the strike, so it is judged by the camera's view at that moment.
            var (min, max) = MatchFraming.Extent(m.PropShapeAt(target, m.Clock));
            game.Shoot(TargetAim.At(m, m.CurrentFighter, m.PropShapeAt(target, m.Clock).Center, Rules.ArrowTip.Normal));
            Assert.True(game.Runner.RunUntil(() => game.Root.CurrentPhase == MatchSceneRoot.Phase.Resolve, 6));
            Assert.False(m.GetProp(target).Alive, $"target {target} was missed");
            var (a, b) = (game.Root.Rig.ToScreen(min), game.Root.Rig.ToScreen(max));
            var display = game.Runner.Platform.Display;
            Assert.True(a.X >= 0 && a.Y >= 0 && b.X <= display.Width && b.Y <= display.Height,
                $"target {struck + 1} struck at {a.X:0}..{b.X:0} x {a.Y:0}..{b.Y:0} on a screen of {display.Width} x {display.Height}");
            struck++;
        }
        // The loop also stops when the match no longer reaches an aim, so three strikes must be
        // confirmed here.
        Assert.Equal(3, struck);
    }

    [Fact]
    public void Drawing_to_full_power_ticks_at_each_tenth_and_a_tenth_crossed_upwards_again_ticks_again()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        var log = game.Runner.Platform.Device.FakeVibrator!.Log;
        // A tick is recognised by its form, a one-shot of 8 ms; other vibrations in the log are
        // not counted.
        int Ticks() => log.Count(v => v is { Kind: "one-shot", Ms: 8 });
        var scale = game.Root.Ui.Canvas.ScaleFactor;
        var display = game.Runner.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        game.Runner.Press(from).Step();
        var before = Ticks();
        // Steps of 2 dp are fine enough to meet each tenth of power separately, and going on to
        // 200 passes full power, where no further tick may come.
        for (var dp = 2; dp <= 200; dp += 2)
        {
            game.Runner.MoveTo(from - new Vector2(dp * scale, 0)).Step(0.05);
        }
        var drag = game.Root.Drag!;
        Assert.Equal(1, drag.Power, 3);
        Assert.Equal(10, Ticks() - before);
        // Easing back drops below full power in silence; pulling out again passes the last tenth
        // once more and adds a single tick.
        game.Runner.MoveTo(from - new Vector2(160 * scale, 0)).Step(0.05);
        Assert.Equal(10, Ticks() - before);
        game.Runner.MoveTo(from - new Vector2(200 * scale, 0)).Step(0.05);
        Assert.Equal(11, Ticks() - before);
    }

    [Fact]
    public void A_punch_zooms_in_by_six_percent_and_relaxes_on_real_time_while_the_game_is_frozen()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        Assert.True(game.UntilAim());
        var rig = game.Root.Rig;
        // Game time stands still from here on, so the zoom can only relax if the rig runs on real
        // time.
        TimeScaleDriver.Paused = true;
        // Snapping first settles the camera, so the size read next is a true resting value.
        rig.Snap();
        var rest = rig.Camera!.Size;
        rig.Punch(1);
        // Applying zero seconds shows the punch at its peak, before any of it has relaxed.
        rig.Apply(0);
        Assert.Equal(rest * 0.94f, rig.Camera.Size, 4);
        game.Runner.Run(0.3);
        Assert.InRange(rig.Camera.Size, rest * 0.94f, rest * 0.999f);
        game.Runner.Run(0.4);
        Assert.Equal(rest, rig.Camera.Size, 4);
        // With reduced motion the same punch must leave the size untouched.
        ServiceLocator.Settings!.SetReduceMotion(true);
        rig.Punch(1);
        rig.Apply(0);
        Assert.Equal(rest, rig.Camera.Size, 4);
    }

    [Fact]
    public void Two_archers_ten_metres_apart_get_the_narrowest_view_with_the_ground_low_on_screen()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        var rig = game.Root.Rig;
        rig.Frame(-2.2f, 12.2f, 0, 2.1f, 0.5f, 5, 1.2f);
        rig.Snap();
        Assert.Equal(CameraRig.MinHalfWidth, rig.HalfWidth, 3);
        Assert.Equal(5, rig.Center.X, 3);
        var screen = rig.ToScreen(new Vector2(5, 0));
        // The ground sits about 0.19 of the way up the screen, which is 111 points on a display
        // 585 high.
        Assert.Equal(74f / 390f, screen.Y / game.Runner.Platform.Display.Height, 3);
        // NaN gives no centre to keep to, so the view settles on the middle of the span, (0 + 60)
        // / 2 = 30. Sixty metres is also wide enough to hit the upper limit of the width.
        rig.Frame(0, 60, 0, 2, 0.5f, float.NaN, 1.2f);
        rig.Snap();
        Assert.Equal(CameraRig.MaxHalfWidth, rig.HalfWidth, 3);
        Assert.Equal(30, rig.Center.X, 3);
    }

    [Fact]
    public void A_shot_that_falls_out_of_the_world_is_framed_at_the_ground_and_the_next_turn_starts_near_the_archers()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, ArenaId = "meadow", Seed = 5, Difficulty = "easy" });
        Assert.True(game.UntilAim());
        var m = game.M;
        // Halfway between the two archers; aiming there at a height of -4 sends the arrow down
        // through the gap instead of into ground.
        var gap = (m.CurrentFighter.Feet.X + m.GetFighter(1 - m.CurrentSide).Feet.X) / 2;
        game.Shoot(TargetAim.At(m, m.CurrentFighter, new Larkspire.Rules.Vec2(gap, -4), Larkspire.Rules.ArrowTip.Normal));
        Assert.True(game.Runner.RunUntil(() => game.Root.CurrentPhase == MatchSceneRoot.Phase.Resolve, 6));
        Assert.True(game.Root.Playback.Impact.Y < -8, $"the arrow ended at {game.Root.Playback.Impact}");
        game.Runner.Step();
        // Goal is where the camera is heading, so it can be checked before the view arrives. Half
        // the view's height is GoalHalfWidth / Aspect, and the ground line lies GroundShare of the
        // full height above the bottom edge.
        var rig = game.Root.Rig;
        // The view the camera heads for keeps its ground line a metre under the archers' ground, as for a landing there.
        Assert.InRange(rig.Goal.Y - rig.GoalHalfWidth / rig.Aspect * (1 - 2 * CameraRig.GroundShare), -1.01f, -0.99f);
        Assert.True(game.Runner.RunUntil(() => game.Root.AiTurnActive, 6));
        game.Runner.Run(0.3);
        game.Root.Roster!.Bounds(game.M.CurrentFighter.Index, out _, out var feetY, out _);
        // Center.Y - Size is the bottom edge of the view, so the feet must stand within the lowest
        // 30 percent of the screen. With a Size of 5 and feet at 0, that edge may lie between -3
        // and 0.
        Assert.InRange(rig.Center.Y - rig.Size, feetY - 2 * rig.Size * 0.3f, feetY);
    }
}
