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
        game.Pull(new Vector2(-11, 0));
        Assert.True(game.Root.Aiming);
        Assert.Equal(0, game.Root.Session!.Training!.Shots);
        game.Pull(new Vector2(-12.5f, 0));
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
        Assert.Equal(1, game.Root.Session.Training.Shots);
    }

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
        drag.PixelsPerDp = 1;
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
        game.Runner.MoveTo(from + new Vector2(80, -2)).Step();
        Assert.Equal((float)cfg.MaxAngleDeg, drag.AngleDeg);
        game.Runner.MoveTo(from + new Vector2(80, 2)).Step();
        Assert.Equal((float)cfg.MinAngleDeg, drag.AngleDeg);
        game.Runner.MoveTo(from - new Vector2(80, 0)).Step();
        Assert.Equal(0, drag.AngleDeg, 3);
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
        game.Runner.Press(down).MoveTo(down + new Vector2(-60, 0)).Step();
        var drag = game.Root.Drag!;
        Assert.True(drag.Dragging);
        Assert.Equal(down, drag.StartScreen);
        game.Runner.Step();
        Assert.Equal(60 / drag.PixelsPerDp, drag.DragDp, 2);
        game.Runner.Release().Step();
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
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
        Assert.Equal(74f / 390f, screen.Y / game.Runner.Platform.Display.Height, 3);
        rig.Frame(0, 60, 0, 2, 0.5f, float.NaN, 1.2f);
        rig.Snap();
        Assert.Equal(CameraRig.MaxHalfWidth, rig.HalfWidth, 3);
        Assert.Equal(30, rig.Center.X, 3);
    }
}
