/*
 * Boots real matches in a headless runner, steers each to a chosen moment and saves what is drawn
 * as PNG files. Write runs four matches one after the other: Boot starts each from clean statics,
 * and UntilAim plays it on to the first human turn. Aiming, Feedback and Results then share the
 * quick duel, in that order, because each leaves the match in a state the next can use. All
 * pictures go through Snap, whose result of 1 is added up into the total that Write returns.
 */
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;

namespace Larkspire.Gallery;

/// <summary>Pictures of the running match: aiming with the HUD, hits and blasts, a knock-out, the boss, the dialogs, coaching and every result.</summary>
public static class MatchGallery
{
    /// <summary>
    /// The default window for the pictures. Aiming changes the display size and must set it back to
    /// these values, since later pictures take whatever size is current.
    /// </summary>
    private const int W = 1266, H = 585;

    /// <summary>
    /// Returns the number of pictures saved. Each match sits in its own using block, so its runner
    /// is disposed before the next Boot resets the shared statics. The seeds are fixed per match.
    /// </summary>
    public static int Write(string content, string output)
    {
        Directory.CreateDirectory(output);
        var count = 0;
        using (var run = Boot(content, new MatchRequest { Mode = GameMode.QuickDuel, Seed = 21 }, FullTray))
        {
            var root = UntilAim(run);
            count += Aiming(run, root, output);
            // Pausing opens a dialog on top of the match. It has to be closed again before
            // Feedback, which needs the clock running to play its effects.
            root.PauseGame();
            run.Run(0.5);
            count += Snap(run, output, "match-pause");
            root.Ui.CloseAllModals();
            run.Run(0.3);
            count += Feedback(run, root, output);
            // Results stays last in this run: it sets TimeScaleDriver.Paused and leaves it set, so
            // nothing that needs match time can follow it here.
            count += Results(run, root, output);
        }
        using (var run = Boot(content, new MatchRequest { Mode = GameMode.Campaign, Level = 20, Seed = 4 }))
        {
            var root = UntilAim(run);
            run.Run(0.6);
            count += Snap(run, output, "match-boss");
        }
        using (var run = Boot(content, new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 9 }))
        {
            var root = UntilAim(run);
            run.Run(1.1);
            count += Snap(run, output, "match-tutorial");
        }
        // The series has to exist before the request, because the dialog below reads the name of
        // the waiting side from the same object.
        var series = new PvpSeries(new PvpSettings { Name1 = "Asha", Name2 = "Kabir" });
        using (var run = Boot(content, new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 6 }))
        {
            var root = UntilAim(run);
            // With two sides numbered 0 and 1, 1 - CurrentSide is the other one: when side 0 is
            // aiming, the dialog names the player on side 1. The two callbacks are only handed
            // over; the picture is taken without pressing either.
            root.Ui.ShowModal(new PassModal(series.NameOnSide(1 - root.M.CurrentSide), root.Ui.CloseAllModals, root.PauseGame));
            run.Run(0.8);
            count += Snap(run, output, "match-handover");
        }
        return count;
    }

    // A player far enough into the campaign to carry three special tips: the widest tray the HUD shows.
    private static void FullTray(Profile profile)
    {
        // The bound is inclusive because LevelFor gives the level tied to the Split tip, and that
        // level must itself be cleared. The tips are saved only after the levels are marked.
        for (var n = 1; n <= TipUnlocks.LevelFor(ArrowTip.Split); n++)
        {
            profile.Level(n).Cleared = true;
        }
        profile.SaveLoadoutTips([ArrowTip.Fire, ArrowTip.Electric, ArrowTip.Split]);
    }

    /// <summary>
    /// Starts one match and returns once its session exists. The order matters: statics are cleared
    /// before the runner is made, scenes are registered before GameManager may ask for them, and
    /// prepare edits the profile before StartMatch reads it. The caller owns the runner and must
    /// dispose it.
    /// </summary>
    private static HeadlessRunner Boot(string content, MatchRequest request, Action<Profile>? prepare = null)
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        var run = new HeadlessRunner(content);
        (run.Platform.Display.Width, run.Platform.Display.Height) = (W, H);
        // Home is a bare node here, so the flow has a scene of that name without building the real
        // home screen.
        run.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
        MatchSceneRoot.Register(run.Loop);
        GameManager.Ensure();
        run.Step();
        ServiceLocator.Profile!.Data.PlayerName = "Robin";
        prepare?.Invoke(ServiceLocator.Profile);
        SceneFlow.StartMatch(request);
        // Comparing the loop makes sure that Current belongs to this runner and not to a match
        // from an earlier one. The wait is limited to 5 seconds of run time.
        run.RunUntil(() => MatchSceneRoot.Current is { Session: not null } r && r.Loop == run.Loop, 5);
        return run;
    }

    // Through the intro and its idea cards to the first human aim.
    private static MatchSceneRoot UntilAim(HeadlessRunner run)
    {
        var root = MatchSceneRoot.Current!;
        // One deadline covers all the waits together: if the first cards use up 10 seconds, the
        // next wait gets at most the remaining 30. Running out of time throws nothing; the root is
        // returned as it then stands.
        var end = run.Time + 40;
        while (run.Time < end)
        {
            // && binds before ||, so the wait ends either when the player can aim with no dialog
            // open or when an idea card is on top. The check below tells the two apart.
            run.RunUntil(() => root.Aiming && !root.Ui.HasModal || root.Ui.TopModal is IdeaCardModal, end - run.Time);
            if (root.Ui.TopModal is not IdeaCardModal)
            {
                break;
            }
            // The card gets half a second to settle before its button is clicked. The loop then
            // goes round again, because another card may follow.
            run.Run(0.5);
            run.Click("GotIt");
        }
        return root;
    }

    /// <summary>
    /// Draws the bow once and photographs that same pull at four window sizes. The pointer stays
    /// down throughout, so the aim is still live in every picture. Returns the number of pictures.
    /// </summary>
    private static int Aiming(HeadlessRunner run, MatchSceneRoot root, string output)
    {
        var scale = root.Ui.Canvas.ScaleFactor;
        var facing = root.M.CurrentFighter.Facing;
        var from = new System.Numerics.Vector2(W * 0.55f, H * 0.55f);
        run.Press(from).Step();
        // Pulls back in twelve small moves, with a step after each, so the drag is seen as a
        // motion and not as one jump. With facing 1 and scale 1 the last move ends 132 left of the
        // start and 60 less in y. Multiplying by the canvas scale keeps the pull equally long in
        // canvas units.
        for (var i = 1; i <= 12; i++)
        {
            run.MoveTo(from + new System.Numerics.Vector2(-facing * 11 * i * scale, -5 * i * scale)).Step();
        }
        run.Run(0.4);
        var n = Snap(run, output, "match-aim");
        // The phone's own reference size, where the bands sit closest to the archers.
        (run.Platform.Display.Width, run.Platform.Display.Height) = (844, 390);
        run.Run(0.3);
        n += Snap(run, output, "match-aim-844x390");
        // A 16:9 screen and a long 22:9 one: the corner blocks take a different share of the width.
        foreach (var (w, h) in new[] { (1280, 720), (1320, 540) })
        {
            (run.Platform.Display.Width, run.Platform.Display.Height) = (w, h);
            run.Run(0.6);
            n += Snap(run, output, $"match-aim-{w}x{h}");
        }
        (run.Platform.Display.Width, run.Platform.Display.Height) = (W, H);
        run.Run(0.3);
        // The drag is cancelled before the pointer goes up, so that letting go does not count as a
        // shot and Feedback still finds the match waiting at the aim.
        root.Drag?.CancelDrag();
        run.Release().Step();
        return n;
    }

    /// <summary>
    /// Shows effects by sending hand-made events straight to the Juice object instead of shooting
    /// arrows. The rules therefore take no part, and the amounts in the events do not lower any hit
    /// points here.
    /// </summary>
    private static int Feedback(HeadlessRunner run, MatchSceneRoot root, string output)
    {
        var m = root.M;
        var foe = root.Roster!.VisibleOnSide(1);
        // Both points are read once, before the first event, so the later effects are placed where
        // the foe stood at the start even if a reaction has moved the figure.
        var head = root.Roster.View(foe)!.HeadWorld;
        var chest = root.Roster.View(foe)!.ChestWorld;
        var count = 0;
        Shot(root, new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Head, Amount = 24, Point = Vec(head), Arrow = -1, Prop = -1 });
        // The short wait catches the effect while it is visible; the 1.5 seconds after each
        // picture let it die down before the next one starts.
        run.Run(0.25);
        count += Snap(run, output, "match-headshot");
        run.Run(1.5);
        Shot(root, new MatchEvent { Kind = MatchEventKind.Explosion, Fighter = -1, Source = 0, Amount = 0, Point = Vec(chest) + new Vec2(-2.5, -1), Arrow = -1, Prop = -1 });
        run.Run(0.3);
        count += Snap(run, output, "match-explosion");
        run.Run(1.5);
        Shot(root, new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Body, Amount = 12, Point = Vec(chest), Tip = ArrowTip.Electric, Arrow = -1, Prop = -1 });
        run.Run(0.22);
        count += Snap(run, output, "match-lightning");
        run.Run(1.5);
        // The event alone would leave the fighter with hit points, so they are set to zero first
        // to make the state agree with the fall being shown.
        m.GetFighter(foe).Hp = 0;
        Shot(root, new MatchEvent { Kind = MatchEventKind.Knockout, Fighter = foe, Source = 0, Point = m.GetFighter(foe).Feet, Arrow = -1, Prop = -1 });
        run.Run(0.7);
        count += Snap(run, output, "match-knockout");
        // The fall was shown without the rules: give the hit points back before the clock runs on.
        m.GetFighter(foe).Hp = m.GetFighter(foe).MaxHp;
        return count;
    }

    // Each picture is a shot of its own, so no hit is counted as the second of a pair.
    private static void Shot(MatchSceneRoot root, MatchEvent e)
    {
        root.Juice.BeginShot();
        root.Juice.OnShotEvent(e);
    }

    private static Vec2 Vec(System.Numerics.Vector2 v) => new(v.X, v.Y);

    private static int Results(HeadlessRunner run, MatchSceneRoot root, string output)
    {
        var count = 0;
        // Stops match time, so the match behind does not go on while the result screens are built
        // and photographed.
        TimeScaleDriver.Paused = true;
        foreach (var (name, outcome) in Outcomes())
        {
            // ResetTo replaces whatever was open, so each result starts from an empty stack and
            // does not pile up on the one before.
            root.Ui.ResetTo(new ResultScreen(root, outcome));
            run.Run(1.7);
            count += Snap(run, output, "result-" + name);
            root.Ui.CloseAllModals();
        }
        return count;
    }

    /// <summary>
    /// Sample results written by hand, one per kind of ending, with the name that completes the
    /// file name. They are made one at a time as the loop in Results asks for them, and fields left
    /// out keep their defaults, so a lost match simply does not set Won.
    /// </summary>
    private static IEnumerable<(string, MatchOutcome)> Outcomes()
    {
        // Takes value and text key in turn: "4", "res_turns" becomes one row of "4" and the
        // translated label. The arguments must come in pairs, since an odd one out would give a
        // chunk of one and p[1] would throw.
        List<string[]> Stats(params string[] pairs) => pairs.Chunk(2).Select(p => new[] { p[0], Loc.T(p[1]) }).ToList();
        // The breakdown adds up to the coins shown: 80 + 30 + 10 = 120. Keep the two in step when
        // changing either.
        yield return ("campaign-won", new MatchOutcome
        {
            Mode = GameMode.Campaign, Won = true, Title = Loc.T("res_victory"), Subtitle = Loc.T("res_duel_won"), ShowStars = true,
            Stars = 3, PreviousStars = 1, Stats = Stats("4", "res_turns", "2", "res_headshots", "62%", "res_hp"), Coins = 120,
            Breakdown = new CoinBreakdown(80, 30, 10), FirstClear = true, HasNextLevel = true, NextLevel = 6, ChestReady = 1,
        });
        yield return ("campaign-lost", new MatchOutcome
        {
            Mode = GameMode.Campaign, Title = Loc.T("res_defeat"), Subtitle = Loc.T("res_defeat_sub"),
            Stats = Stats("7", "res_turns", "0", "res_headshots", "0%", "res_hp"), Tip = Loc.T("tip_aim_wind"), OfferAssist = true,
        });
        yield return ("quickduel", new MatchOutcome
        {
            Mode = GameMode.QuickDuel, Won = true, Title = Loc.T("res_victory"), Subtitle = Loc.F("res_quick_won", "Moss"),
            Stats = Stats("5", "res_arrows", "1", "res_headshots", "38%", "res_hp"), Coins = 45,
        });
        yield return ("pvp-round", new MatchOutcome
        {
            Mode = GameMode.TwoPlayer, Won = true, PvpRoundOnly = true, Title = Loc.F("pvp_round_win", "Asha", 1),
            Subtitle = Loc.F("pvp_score", "Asha", 1, 0, "Kabir"),
        });
        yield return ("pvp-series", new MatchOutcome
        {
            Mode = GameMode.TwoPlayer, Won = true, Title = Loc.F("pvp_series_win", "Kabir"), Subtitle = Loc.T("pvp_great"),
        });
        yield return ("daily", new MatchOutcome
        {
            Mode = GameMode.Daily, Won = true, Title = Loc.T("res_victory"), Subtitle = Loc.T("res_daily_done"), Coins = 50,
            Stats = Stats("3", "res_arrows", "1", "res_headshots"), StreakDays = 4,
        });
        yield return ("survival", new MatchOutcome
        {
            Mode = GameMode.Survival, Won = true, Title = Loc.T("sv_run_over"), Subtitle = Loc.F("sv_reached", 6), Coins = 75,
            Stats = Stats("5", "res_waves", "3", "res_headshots", "5", "ld_best"), Waves = 5,
        });
        yield return ("training", new MatchOutcome { Mode = GameMode.Training, Title = Loc.T("tr_title") });
    }

    /// <summary>
    /// Saves the current frame as name.png in the output folder, which must already exist. The name
    /// alone decides the path, so each picture needs its own. Returning 1 lets callers write count
    /// += Snap(...).
    /// </summary>
    private static int Snap(HeadlessRunner run, string output, string name)
    {
        using var picture = run.Picture();
        picture.Save(Path.Combine(output, name + ".png"));
        Console.WriteLine($"gallery: {name}.png");
        return 1;
    }
}
