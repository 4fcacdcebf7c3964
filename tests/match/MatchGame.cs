using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Match.Tests;

/// <summary>The booted game in its match scene on the baked content, played by real drags and clicks.</summary>
public sealed class MatchGame : IDisposable
{
    /// <param name="screen">The game area's size in pixels from the first frame of the match, when given.</param>
    public MatchGame(MatchRequest request, Action<Profile>? prepare = null, (int Width, int Height)? screen = null)
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        MatchSceneRoot.ResetStatics();
        Runner = new HeadlessRunner();
        Runner.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
        MatchSceneRoot.Register(Runner.Loop);
        GameManager.Ensure();
        Runner.Step();
        prepare?.Invoke(Profile);
        if (screen is var (width, height))
        {
            (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (width, height);
        }
        SceneFlow.StartMatch(request);
        Runner.RunUntil(() => MatchSceneRoot.Current is { Session: not null } root && root.Loop == Runner.Loop, 5);
    }

    public HeadlessRunner Runner { get; }

    public Profile Profile => ServiceLocator.Profile!;

    public MatchSceneRoot Root => MatchSceneRoot.Current!;

    public MatchState M => Root.M;

    /// <summary>Waits until a human may drag (or the match has ended); false when neither came.</summary>
    public bool UntilAim(double limit = 30) =>
        Runner.RunUntil(() => Root.Aiming && Root.Drag?.Allowed == true || Root.IsOverPhase || Root.AwaitingHandover
            || Root.Ui.TopModal is Screens.IdeaCardModal, limit);

    /// <summary>Closes the level's idea cards as they come until the coaching overlay is up; false when it never came.</summary>
    public bool UntilCoaching(double limit = 30)
    {
        var end = Runner.Time + limit;
        while (!Root.TutorialActive && Runner.Time < end)
        {
            Runner.RunUntil(() => Root.TutorialActive || Root.Ui.TopModal is Screens.IdeaCardModal, end - Runner.Time);
            if (Root.Ui.TopModal is Screens.IdeaCardModal)
            {
                Runner.Run(0.4);
                Runner.Click("GotIt");
            }
        }
        return Root.TutorialActive;
    }

    /// <summary>Closes the idea card on top, when one is, by its button; false when none was open.</summary>
    public bool CloseIdeaCard()
    {
        if (Root.Ui.TopModal is not Screens.IdeaCardModal)
        {
            return false;
        }
        Runner.Run(0.4);
        Runner.Click("GotIt");
        return true;
    }

    /// <summary>Pulls back from the middle of the screen by a vector in reference units and lets go.</summary>
    public MatchGame Pull(Vector2 back, int frames = 12)
    {
        var scale = Root.Ui.Canvas.ScaleFactor;
        var display = Runner.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.55f);
        Runner.Drag(from, from + back * scale, frames);
        Runner.Step();
        return this;
    }

    public MatchGame Shoot(ShotInput input) => Shoot(input.AngleDeg, input.Power, M.CurrentFighter.Facing);

    /// <summary>A pull back that would give this angle and power to a shooter facing the given way.</summary>
    public MatchGame Shoot(double angleDeg, double power, int facing)
    {
        var display = Runner.Platform.Display;
        var from = new Vector2(display.Width * 0.5f, display.Height * 0.55f);
        Runner.Drag(from, from + Root.Drag!.PullFor(angleDeg, power, facing), 12);
        Runner.Step();
        return this;
    }

    /// <summary>Plays the human turns with the hard computer's choice, aimed by a real drag, until the match has ended.</summary>
    public bool PlayThrough(double limitSeconds = 600, bool missOnPurpose = false)
    {
        var coach = new AiPlayer(AiProfile.Hard, 7);
        var end = Runner.Time + limitSeconds;
        while (Runner.Time < end)
        {
            if (!UntilAim(end - Runner.Time))
            {
                return false;
            }
            if (Root.IsOverPhase)
            {
                var round = Root.Session!.RoundNumber;
                return Runner.RunUntil(() => Root.CurrentPhase == MatchSceneRoot.Phase.Result
                    || Root.Session!.RoundNumber > round && Root.CurrentPhase == MatchSceneRoot.Phase.Intro, 30);
            }
            if (Root.Ui.TopModal is Screens.IdeaCardModal)
            {
                Runner.Click("GotIt");
                continue;
            }
            if (Root.AwaitingHandover)
            {
                Runner.Run(0.8);
                Runner.Click("Ready");
                continue;
            }
            var f = M.CurrentFighter;
            var d = M.ActiveFighter(1 - f.Side) >= 0 ? coach.Decide(M).PerfectInput : TargetAim.At(M, f, NextTarget(), Root.SelectedTip);
            if (missOnPurpose)
            {
                d = new ShotInput(-10, 0.3, ArrowTip.Normal, false);
            }
            Root.SelectTip(d.Tip);
            Shoot(d);
            Runner.RunUntil(() => !Root.Aiming, 2);
        }
        return false;
    }

    /// <summary>Clicks the shown raised button that carries this label, through the real pointer.</summary>
    public MatchGame ClickButton(string label)
    {
        Runner.RunUntil(() => Find(Root.Ui.Canvas.Root.Node, label) is not null, 5);
        var element = Find(Root.Ui.Canvas.Root.Node, label)?.Node.Get<Engine.Ui.UiElement>()
            ?? throw new InvalidOperationException($"No button reads \"{label}\".");
        Runner.Run(1.5);
        Runner.Click(element.ToScreen(element.Rect.Center));
        Runner.Step();
        return this;
    }

    private static Button3D? Find(Node node, string label)
    {
        if (!node.ActiveInTree)
        {
            return null;
        }
        if (node.Get<Button3D>() is { Text.Text: var text } b && text == label)
        {
            return b;
        }
        foreach (var child in node.Children)
        {
            if (Find(child, label) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The centre of the first standing target, apple or rope.</summary>
    public Vec2 NextTarget()
    {
        for (var p = 0; p < M.PropCount; p++)
        {
            var prop = M.GetProp(p);
            if (prop.Alive && prop.Kind is PropKind.Target or PropKind.Apple or PropKind.Rope)
            {
                return M.PropShapeAt(p, M.Clock).Center;
            }
        }
        return M.CurrentFighter.Feet + new Vec2(10, 1);
    }

    public void Dispose()
    {
        Runner.Dispose();
        ShellStatics.ResetAll();
    }
}
