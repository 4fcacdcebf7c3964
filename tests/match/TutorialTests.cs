/*
 * Plays the first level's coaching by real presses and drags, checking after each move that the
 * overlay's step and text follow, then skips it and checks that the profile remembers.
 */
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void The_coaching_follows_the_drag_and_the_shot_and_skip_marks_it_done_with_the_timer_running_again()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 9 });
        Assert.True(game.UntilCoaching());
        var coach = game.Root.Overlay.Node.Find("Tutorial")!.Get<TutorialOverlay>()!;
        Assert.Equal(TutorialOverlay.Step.Drag, coach.Current);
        Assert.InRange(coach.BubbleWidth, 220, 520);
        // The turn clock reads -1 while the coaching is up, which means no time is counting down;
        // after Skip it must be above zero.
        Assert.Equal(-1, game.Root.TimerSeconds);
        Assert.True(game.UntilAim());

        // The shot by hand: a short pull asks for power, a long one to let go, and letting go is praised.
        var display = game.Runner.Platform.Display;
        var from = new System.Numerics.Vector2(display.Width * 0.5f, display.Height * 0.55f);
        var pull = game.Root.Drag!.PullFor(35, 0.8, game.M.CurrentFighter.Facing);
        game.Runner.Press(from).Step();
        // A quarter of the full pull is too weak, so the coach asks for more power; the whole pull
        // below moves it on to letting go.
        game.Runner.MoveTo(from + pull * 0.25f).Step().Step();
        Assert.Equal((TutorialOverlay.Step.Pull, Loc.T("tut_power")), (coach.Current, coach.Text));
        game.Runner.MoveTo(from + pull).Step().Step();
        Assert.Equal((TutorialOverlay.Step.Release, Loc.T("tut_release")), (coach.Current, coach.Text));
        game.Runner.Release().Step().Step();
        Assert.Equal(TutorialOverlay.Step.Shot, coach.Current);
        Assert.Equal(Loc.T("tut_nice"), coach.Text);
        // The praise gives way to the next hint by itself, within 2.4 seconds.
        game.Runner.Run(2.4);
        Assert.Equal(Loc.T("tut_hit_all"), coach.Text);
        Assert.True(game.UntilAim());
        game.Runner.Run(0.5);
        game.Runner.Click("Skip");
        Assert.False(game.Root.TutorialActive);
        Assert.True(game.Profile.Data.TutorialDone);
        Assert.True(game.Root.TimerSeconds > 0);
    }
}
