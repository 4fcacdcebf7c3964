using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// The end of a match: knock-out and victory framing, fireworks, then the next survival wave or the recorded result
/// and its screen, whose buttons come back here to retry, go on or leave.
/// </summary>
internal sealed class MatchFinish(MatchSceneRoot root)
{
    private static readonly Color[] FireworkColors =
        [Palette.Hex(0xFFD23F), Palette.Hex(0xFF5FA2), Palette.Hex(0x38BDF8), Palette.Hex(0x2ED3A0), Palette.Hex(0xFF8A3D)];

    public MatchOutcome? LastOutcome { get; private set; }

    public IEnumerator<Wait?> Play()
    {
        if (root.CurrentPhase is MatchSceneRoot.Phase.Over or MatchSceneRoot.Phase.Result)
        {
            yield break;
        }
        root.CurrentPhase = MatchSceneRoot.Phase.Over;
        ServiceLocator.Audio?.Burning(false);
        if (root.Tutorial is not null)
        {
            root.FinishTutorial();
        }
        root.Drag?.CancelDrag();
        root.Preview?.Hide();
        var m = root.M;
        var winner = m.Winner;
        var roster = root.Roster!;
        var fallen = -1;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.View(i) is { } view && roster.Visible(i) && !m.GetFighter(i).IsAlive)
            {
                if (!view.IsKnockedOut)
                {
                    view.KnockOut();
                }
                fallen = i;
            }
        }
        if (fallen >= 0)
        {
            roster.Bounds(fallen, out var x, out var feetY, out var topY);
            root.Framing.FrameFinish(x - 3.2f, x + 3.2f, feetY, topY + 1.5f, 0.45f);
            yield return Wait.Seconds(2.2f);
        }
        var side = Math.Max(0, winner);
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.View(i) is { } view && roster.Visible(i) && m.GetFighter(i).Side == side && m.GetFighter(i).IsAlive)
            {
                view.Victory();
            }
        }
        // A blast can down both archers, and the rules still give the shooter the win. The player must see who won:
        // the winner's side is framed and gets its cheer and fireworks even when its archer is down, who does not
        // dance (the pose above is for the standing). Without a winner a downed archer gets nothing.
        var hero = roster.VisibleOnSide(side);
        if (hero >= 0 && (m.GetFighter(hero).IsAlive || winner >= 0))
        {
            roster.Bounds(hero, out var x, out var feetY, out var topY);
            root.Framing.FrameFinish(x - 4, x + 4, feetY, topY + 2.5f, 0.6f);
            if (FxSystem.Instance is not null)
            {
                ServiceLocator.Audio?.Play(SoundId.Cheer);
                var head = roster.View(hero)!.HeadWorld;
                for (var k = 0; k < 7; k++)
                {
                    var n = k;
                    root.Delay(0.35f + 0.38f * k, () => Firework(head, n));
                }
            }
        }
        yield return Wait.Seconds(3.2f);
        var s = root.Session!;
        if (s.Mode == GameMode.Survival && s.Survival is { } run)
        {
            run.EndWave();
            if (!run.IsOver)
            {
                root.Banner.Show(Loc.F("sv_wave_clear", run.WavesCleared), Loc.F("hud_heal", 20), 1.6f);
                ServiceLocator.Audio?.Play(SoundId.StingVictory);
                yield return Wait.Seconds(1.8f);
                s.NextRound();
                root.BuildRound();
                yield break;
            }
        }
        if (s.Mode == GameMode.TwoPlayer)
        {
            s.Series?.RecordRound(winner);
        }
        var outcome = Record();
        root.CurrentPhase = MatchSceneRoot.Phase.Result;
        ServiceLocator.Audio?.Sting(outcome.Won || s.Mode == GameMode.TwoPlayer ? SoundId.StingVictory : SoundId.StingDefeat);
        ServiceLocator.Audio?.StopMusic();
        root.Ui.CloseAllModals();
        root.Ui.ResetTo(new ResultScreen(root, outcome));
    }

    public MatchOutcome Record() => LastOutcome = MatchRecorder.Record(root.Session!);

    public void Retry(bool assist)
    {
        var old = root.Request;
        var r = old.Clone();
        r.Boosters = [];
        r.Assist = assist || (r.Mode == GameMode.Campaign && old.Assist);
        r.Seed = r.Mode == GameMode.Daily ? (ulong)r.Day : GameClock.NewSeed();
        root.StartSession(r);
    }

    public void NextLevel(int level)
    {
        var r = root.Request.Clone();
        (r.Level, r.Boosters, r.Assist, r.Seed) = (level, [], false, GameClock.NewSeed());
        root.StartSession(r);
    }

    /// <summary>The series goes on in the same session; its music comes back with the new round.</summary>
    public void NextPvpRound()
    {
        root.Session!.NextRound();
        root.BuildRound();
        root.PlayMusic();
    }

    public void PvpRematch(bool swap)
    {
        var r = root.Request.Clone();
        if (swap)
        {
            r.Series?.SwapSides();
        }
        r.Series?.Rematch();
        r.Seed = GameClock.NewSeed();
        root.StartSession(r);
    }

    public void GoHome(HomeTarget target)
    {
        TimeScaleDriver.ResetAll();
        ServiceLocator.Save?.SaveNow();
        SceneFlow.GoHome(target);
    }

    private static void Firework(Vector2 head, int k)
    {
        if (FxSystem.Instance is not { } fx)
        {
            return;
        }
        var x = fx.Range(-2.6f, 2.6f);
        var y = fx.Range(1.2f, 3.2f);
        fx.Firework(head + new Vector2(x, y), FireworkColors[k % 5]);
        ServiceLocator.Audio?.Play(SoundId.BubblePop, 0.9f, 0.8f + 0.08f * k);
        ServiceLocator.Audio?.Play(k % 2 == 1 ? SoundId.Star2 : SoundId.Star1, 0.5f);
    }
}
