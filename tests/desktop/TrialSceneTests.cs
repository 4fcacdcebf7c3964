/*
 * Runs the trial scene without a window and checks it by its pixels, nodes, sounds and quit
 * request. The steps share one run and build on each other, so their order matters.
 */
using System.Numerics;
using Larkspire.Desktop.Trial;
using Larkspire.Engine;
using Larkspire.Harness;

namespace Larkspire.Desktop.Tests;

public sealed class TrialSceneTests
{
    [Fact]
    public void The_trial_scene_draws_moves_and_answers_clicks_and_keys()
    {
        using var run = new HeadlessRunner();
        TrialScene.Register(run.Loop);
        run.Loop.Scenes.Load(TrialScene.Name);
        run.Frames(30);
        using var first = run.Picture();
        first.Save(Path.Combine(Path.GetTempPath(), "larkspire-trial.png"));
        // Two places with different colours show that the picture is not one blank fill.
        Assert.NotEqual(first.At(100, 500), first.At(600, 100));

        // A function, not a number, so the sparks are counted anew: 14 just after the click, none
        // 1.5 seconds later.
        var sparks = () => run.Loop.Scenes.Active.Roots.Count(n => n.Name == "Spark");
        run.Click(new Vector2(633, 300)).Frames(3);
        Assert.Equal(14, sparks());
        Assert.Equal("pop", run.Sounds.Single().Clip);
        using (var burst = run.Picture())
        {
            burst.Save(Path.Combine(Path.GetTempPath(), "larkspire-trial-burst.png"));
        }
        run.Run(1.5);
        Assert.Equal(0, sparks());

        var skyBefore = run.Picture().At(633, 560);
        run.Key(Key.Space);
        using var dusk = run.Picture();
        Assert.NotEqual(skyBefore, dusk.At(633, 560));

        run.PressBack();
        Assert.True(run.Platform.QuitRequested);
    }
}
