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
        Assert.Equal(-1, game.Root.TimerSeconds);
        Assert.True(game.UntilAim());
        game.Shoot(35, 0.8, game.M.CurrentFighter.Facing);
        Assert.Equal(TutorialOverlay.Step.Shot, coach.Current);
        Assert.Equal(Loc.T("tut_nice"), coach.Text);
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
