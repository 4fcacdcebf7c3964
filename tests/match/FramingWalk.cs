using System.Numerics;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

/// <summary>
/// Plays a match through every framing (the intro's overview, a held drag, the computer's turns, flights, impacts
/// and the finish) and, frame by frame, compares the view as the camera draws it (on its glide, with punch and shake)
/// with the HUD's controls: no archer on stage and no target of a targets level may stand under the tip tray, the
/// ability button, a fighter panel or the pause button.
/// </summary>
internal static class FramingWalk
{
    // Half an archer's width with its bow, in metres; a hair of overlap in pixels is touching, not covering.
    private const float Body = 1.3f, Touch = 1;

    // How far an archer's boots stand above its feet, as a share of the screen's height.
    private const float Soles = 0.01f;

    /// <summary>The arenas a player meets: every campaign level, a day of each daily kind and every quick-duel ground.</summary>
    public static IEnumerable<(string Name, MatchRequest Request)> Arenas()
    {
        for (var n = 1; n <= WorldOne.LevelCount; n++)
        {
            yield return ($"level {n}", new MatchRequest { Mode = GameMode.Campaign, Level = n, Seed = (ulong)(7 + n) });
        }
        var seen = new HashSet<(DailyTemplate, bool)>();
        for (var day = 20000; day < 20400; day++)
        {
            var daily = DailyChallenge.ForDay(day);
            if (seen.Add((daily.Template, daily.Twist == DailyTwist.LongDuel)))
            {
                yield return ($"daily {daily.Template} {daily.Twist}", new MatchRequest { Mode = GameMode.Daily, Day = day, Seed = 11 });
            }
        }
        foreach (var arena in ArenaCatalog.QuickDuelArenas)
        {
            yield return ($"quick duel {arena}", new MatchRequest { Mode = GameMode.QuickDuel, ArenaId = arena, Seed = 13, Difficulty = "hard" });
        }
    }

    /// <summary>
    /// Every fault seen while the match plays for up to the given seconds, one line each, the first of a kind only;
    /// with the framings the walk went through and how the view moved from frame to frame. Left-handed play with
    /// bigger targets swaps and grows the corner blocks.
    /// </summary>
    public static List<string> Walk(MatchRequest request, int width, int height, bool leftHandedBig, double seconds, out HashSet<string> phases,
        out ViewMotion motion)
    {
        phases = [];
        var seen = motion = new ViewMotion();
        using var game = new MatchGame(request, p =>
        {
            p.Data.TutorialDone = true;
            CornerBlocks.FullTray(p);
            ServiceLocator.Settings!.SetLeftHanded(leftHandedBig);
            ServiceLocator.Settings.SetBiggerTargets(leftHandedBig);
        }, (width, height));
        var faults = new List<string>();
        var kinds = new HashSet<string>();
        var held = false;
        var end = game.Runner.Time + seconds;
        while (game.Runner.Time < end && game.Root.CurrentPhase != MatchSceneRoot.Phase.Result)
        {
            if (game.Root.Ui.TopModal is Screens.IdeaCardModal)
            {
                game.Runner.Run(0.4);
                game.Runner.Click("GotIt");
                continue;
            }
            // The first human turn is held in a drag for a while, then let go; the computer plays every turn after it.
            if (!held && game.Root.Aiming && game.Root.Drag?.Allowed == true)
            {
                held = true;
                var display = game.Runner.Platform.Display;
                var from = new Vector2(display.Width * 0.5f, display.Height * 0.55f);
                game.Runner.Press(from).Step();
                game.Runner.MoveTo(from + game.Root.Drag.PullFor(40, 0.8, game.M.CurrentFighter.Facing)).Step();
                phases.Add("drag");
                for (var k = 0; k < 30; k++)
                {
                    Look(game, "drag", faults, kinds, seen);
                    seen.Frame(game);
                    game.Runner.Step();
                }
                game.Runner.Release();
                game.Root.Autopilot = true;
            }
            game.Runner.Step();
            phases.Add(game.Root.CurrentPhase.ToString());
            Look(game, game.Root.CurrentPhase.ToString(), faults, kinds, seen);
            seen.Frame(game);
        }
        return faults;
    }

    private static void Look(MatchGame game, string phase, List<string> faults, HashSet<string> kinds, ViewMotion seen)
    {
        // While the HUD grows and fades in it is not yet where it will stand.
        if (game.Root.CurrentPhase is MatchSceneRoot.Phase.Loading or MatchSceneRoot.Phase.Result || game.Root.Hud is not { Root: { } top } hud
            || top.Node.Scale.X < 1)
        {
            return;
        }
        var controls = new (string, UiElement?)[]
        {
            ("tray", hud.Tray.Block), ("ability", hud.Ability.Block), ("panel 0", hud.Panel(0).Panel), ("panel 1", hud.Panel(1).Panel),
            ("pause", hud.PauseButton),
        };
        var roster = game.Root.Roster!;
        var m = game.M;
        var yielded = 0f;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i))
            {
                roster.Bounds(i, out var x, out var feetY, out var topY);
                var (min, max) = (new Vector2(x - Body, feetY), new Vector2(x + Body, topY));
                // A fallen archer lies wider than it stands: what is drawn of it, head to heels, stays clear.
                if (roster.View(i) is { IsKnockedOut: true } view && view.DrawnBox(out var drawnMin, out var drawnMax))
                {
                    (min, max) = (Vector2.Min(min with { Y = feetY }, drawnMin), Vector2.Max(max with { Y = feetY }, drawnMax));
                }
                // Between turns, when no clear way brings the next shooter home, the other side's head may pass
                // under a fighter panel or the pause button: by its head and no more, never the shooter's own.
                var head = phase == "Between" && m.GetFighter(i).Side != m.CurrentSide ? MatchFraming.Head : 0;
                yielded = MathF.Max(yielded, Check($"archer {i}", min, max, Soles, head));
            }
        }
        if (yielded > 0)
        {
            seen.Yielded(yielded);
        }
        if (m.IsSolo || roster.VisibleOnSide(1) < 0)
        {
            for (var p = 0; p < m.PropCount; p++)
            {
                var prop = m.GetProp(p);
                if (prop.Alive && prop.Kind is PropKind.Target or PropKind.Apple)
                {
                    var (min, max) = MatchFraming.Extent(m.PropShapeAt(p, m.Clock));
                    // The post and stand a target stands on are as much in the way as its face.
                    if (game.Root.Arena?.Prop(p) is { Shown: true } view && view.DrawnBox(out var drawnMin, out var drawnMax))
                    {
                        (min, max) = (Vector2.Min(min, drawnMin), Vector2.Max(max, drawnMax));
                    }
                    Check($"target {p}", min, max, 0);
                }
            }
        }

        // How many pixels of the head, metres below the top, had to yield to a control at the top of the screen for the
        // rest to stand clear; anything else under a control is a fault.
        float Check(string thing, Vector2 worldMin, Vector2 worldMax, float lift, float head = 0)
        {
            var display = game.Runner.Platform.Display;
            var screen = new Vector2(display.Width, display.Height);
            var (min, max) = (CornerBlocks.Drawn(game, worldMin), CornerBlocks.Drawn(game, worldMax));
            var neck = CornerBlocks.Drawn(game, worldMax - new Vector2(0, head)).Y;
            min.Y += lift * screen.Y;
            var used = 0f;
            if (max.X <= 0 || min.X >= screen.X || max.Y <= 0 || min.Y >= screen.Y)
            {
                return used;
            }
            foreach (var (name, block) in controls)
            {
                if (block is not { Node.ActiveInTree: true })
                {
                    continue;
                }
                var (a, b) = (block.ToScreen(block.Rect.Min), block.ToScreen(block.Rect.Max));
                var (bMin, bMax) = (Vector2.Min(a, b), Vector2.Max(a, b));
                if (!(min.X < bMax.X - Touch && max.X > bMin.X + Touch && min.Y < bMax.Y - Touch && max.Y > bMin.Y + Touch))
                {
                    continue;
                }
                if (name is not ("tray" or "ability") && neck <= bMin.Y + Touch)
                {
                    used = MathF.Max(used, max.Y - bMin.Y);
                }
                else if (kinds.Add($"{phase} {thing} {name}"))
                {
                    faults.Add($"{phase}: {thing} {min.X:0}..{max.X:0} x {min.Y:0}..{max.Y:0} under {name} {bMin.X:0}..{bMax.X:0} x {bMin.Y:0}..{bMax.Y:0}");
                }
            }
            return used;
        }
    }
}
