/*
 * Drives whole scene changes through SceneFlow in a booted game and checks the fade, the requests
 * and the input around them. A test asks for a scene with StartMatch or GoHome, then steps the
 * game loop until the change has played out, because a request only starts the change. Busy and
 * the veil's opacity show how far it has got, and PendingMatch and PendingHome show what was asked
 * for. The last test needs no game and only checks how a MatchRequest is copied.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class SceneFlowTests
{
    [Fact]
    public void A_change_fades_on_real_time_even_in_a_paused_game_and_resets_the_time_scale()
    {
        using var game = new Booted();
        game.Loop.Clock.Scale = 0;
        SceneFlow.StartMatch(new MatchRequest { Level = 4 });
        Assert.True(SceneFlow.Busy);

        // The cap of 200 frames ends the loop if the change never finishes. At 0.05 s a step, the
        // accepted 0.5 to 0.8 s means roughly 10 to 16 frames.
        var frames = 0;
        var peak = 0f;
        while (SceneFlow.Busy && frames < 200)
        {
            game.Step(0.05);
            frames++;
            peak = Math.Max(peak, SceneFlow.Veil(game.Loop).Opacity);
        }
        Assert.InRange(frames * 0.05, 0.5, 0.8);
        Assert.Equal(1f, peak);
        Assert.Equal(0f, SceneFlow.Veil(game.Loop).Opacity);
        Assert.Equal(1f, game.Loop.Clock.Scale);
        Assert.Equal(SceneNames.Match, game.Loop.Scenes.Active.Name);
        Assert.Equal(4, SceneFlow.PendingMatch!.Level);
    }

    [Fact]
    public void A_tween_running_when_a_change_starts_never_calls_back()
    {
        using var game = new Booted();
        var calls = 0;
        Tween.Value(0, 1, 2, _ => calls++, onComplete: () => calls += 100);
        // Starting a tween already calls back once with its start value, so the count is cleared
        // to leave only later calls.
        calls = 0;
        SceneFlow.GoHome();
        game.Run(0.3);
        // Updates may still arrive while the fade covers the old scene, so the count is frozen
        // here. The 2 s tween would finish within the next 3 s if it survived, adding 100.
        var during = calls;
        game.Run(3);
        Assert.Equal(during, calls);
        Assert.True(during < 100);
    }

    [Fact]
    public void Two_requests_in_a_row_load_the_match_once_with_the_second()
    {
        using var game = new Booted();
        var builds = 0;
        // Registering under the Match name puts a counting builder in place of the real scene.
        game.Loop.Scenes.Register(SceneNames.Match, _ =>
        {
            builds++;
            new Node("MatchRoot");
        });
        SceneFlow.StartMatch(new MatchRequest { Level = 1 });
        game.Step();
        SceneFlow.StartMatch(new MatchRequest { Level = 2 });
        game.Run(2);
        Assert.Equal(1, builds);
        Assert.Equal(2, SceneFlow.PendingMatch!.Level);
        Assert.False(SceneFlow.Busy);
    }

    [Fact]
    public void The_home_target_is_taken_once()
    {
        using var game = new Booted();
        SceneFlow.GoHome(HomeTarget.Daily);
        // Taking the target hands it over and puts Home back, so a second take cannot reopen
        // Daily.
        Assert.Equal(HomeTarget.Daily, SceneFlow.TakeHomeTarget());
        Assert.Equal(HomeTarget.Home, SceneFlow.TakeHomeTarget());
        game.Run(1);
        SceneFlow.GoHome();
        Assert.Equal(HomeTarget.Home, SceneFlow.PendingHome);
    }

    [Fact]
    public void The_veil_swallows_taps_and_drags_while_the_scene_changes_and_lets_them_through_after()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = Button3D.Styled(ui.Ui.SafeRoot, "Play", ButtonStyle.Play, "Play", 18).OnClick(() => clicks++);
        button.Body.Node.Parent!.Get<UiElement>()!.At(new(0.5f), new(0.5f), System.Numerics.Vector2.Zero, new(160, 50));
        ui.Game.Step();
        var centre = UiFixture.CentreOf(button.Face.Element);

        SceneFlow.GoHome();
        ui.Game.Step();
        ui.Press(centre).Release(centre);
        Assert.Equal(0, clicks);
        var hits = new List<UiGraphic>();
        // The first hit is the one that receives the tap, so the veil must lead the list.
        Canvas.RaycastAll(ui.Loop, centre, hits);
        Assert.Equal("Veil", hits[0].Node.Name);

        ui.Game.Run(1);
        Assert.False(SceneFlow.Busy);
        var after = Button3D.Styled(UIManager.Create("AfterUI").SafeRoot, "Again", ButtonStyle.Play, "Again", 18).OnClick(() => clicks++);
        after.Body.Node.Parent!.Get<UiElement>()!.At(new(0.5f), new(0.5f), System.Numerics.Vector2.Zero, new(160, 50));
        ui.Game.Step();
        ui.Click(after.Face.Element);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_cloned_request_has_its_own_boosters()
    {
        var request = new MatchRequest { Boosters = [BoosterKind.ExtraHeart], Level = 3 };
        var copy = request.Clone();
        copy.Boosters = [];
        Assert.Equal([BoosterKind.ExtraHeart], request.Boosters);
        Assert.Equal(3, copy.Level);

        // Replacing the array would pass even with a shared one; writing into an element proves
        // that Clone copies the array itself.
        copy = request.Clone();
        copy.Boosters[0] = BoosterKind.IronHelmet;
        Assert.Equal(BoosterKind.ExtraHeart, request.Boosters[0]);
    }
}
