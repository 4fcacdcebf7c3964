using System.Numerics;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Gallery;

/// <summary>Pictures of the match as it is played: aiming, an arrow in flight, a knock-out and the boss.</summary>
public static class MatchGallery
{
    public static int Write(string output)
    {
        var written = 0;
        using (var duel = Start(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = 12 }))
        {
            var (game, root) = duel.Value;
            UntilAim(game, root);
            var foe = root.M.GetFighter(root.M.ActiveFighter(1));
            foe.Hp = 1;
            root.Roster!.SyncAll(false, false);
            var shot = new AiPlayer(AiProfile.Hard, 3).Decide(root.M).PerfectInput;
            var (from, to) = Pull(game, root, shot);
            game.Press(from).Step();
            for (var k = 1; k <= 12; k++)
            {
                game.MoveTo(from + (to - from) * (k / 12f)).Step();
            }
            game.Run(0.4);
            written += Save(game, output, "match-aim");
            game.Release().Step();
            game.RunUntil(() => root.Arrows!.Lead(out var p) && p.X > root.M.GetFighter(0).Feet.X + 6, 3);
            written += Save(game, output, "match-flight");
            game.RunUntil(() => root.IsOverPhase, 10);
            game.Run(1.4);
            written += Save(game, output, "match-knockout");
        }
        using (var boss = Start(new MatchRequest { Mode = GameMode.Campaign, Level = 20, Seed = 20 }))
        {
            var (game, root) = boss.Value;
            UntilAim(game, root);
            game.Run(1);
            written += Save(game, output, "match-boss");
        }
        return written;
    }

    private static Disposer Start(MatchRequest request)
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        MatchSceneRoot.ResetStatics();
        var game = new HeadlessRunner();
        game.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
        MatchSceneRoot.Register(game.Loop);
        GameManager.Ensure();
        game.Step();
        ServiceLocator.Profile!.Data.TutorialDone = true;
        SceneFlow.StartMatch(request);
        game.RunUntil(() => MatchSceneRoot.Current is { Session: not null }, 5);
        return new Disposer(game, MatchSceneRoot.Current!);
    }

    private static void UntilAim(HeadlessRunner game, MatchSceneRoot root)
    {
        while (!(root.Aiming && root.Drag?.Allowed == true))
        {
            if (root.Ui.TopModal is IdeaCardModal)
            {
                game.PressBack();
            }
            game.Step();
        }
    }

    private static (Vector2 From, Vector2 To) Pull(HeadlessRunner game, MatchSceneRoot root, ShotInput shot)
    {
        var cfg = root.M.Setup.Shot;
        var len = (float)(cfg.PowerDragDp * (1 - Math.Sqrt(1 - Math.Clamp(shot.Power, 0, 1))));
        var rad = (float)(shot.AngleDeg * Math.PI / 180);
        var d = new Vector2(MathF.Cos(rad) * root.M.CurrentFighter.Facing, MathF.Sin(rad)) * len * root.Ui.Canvas.ScaleFactor;
        var from = new Vector2(game.Platform.Display.Width * 0.5f, game.Platform.Display.Height * 0.55f);
        return (from, from - d);
    }

    private static int Save(HeadlessRunner game, string output, string name)
    {
        using var picture = game.Picture();
        picture.Save(Path.Combine(output, name + ".png"));
        return 1;
    }

    private sealed class Disposer(HeadlessRunner game, MatchSceneRoot root) : IDisposable
    {
        public (HeadlessRunner, MatchSceneRoot) Value => (game, root);

        public void Dispose()
        {
            game.Dispose();
            ShellStatics.ResetAll();
        }
    }
}
