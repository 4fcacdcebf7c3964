/*
 * Checks where toasts appear and when. The placement tests bring up a toast, let it run for 0.3
 * seconds, then compare its box from HudBoxes with the boxes of the HUD, the archers or the result
 * rows. The timing tests set an archer's ability charge by hand, shoot, and watch the toast text
 * frame by frame inside the condition given to RunUntil. Archers supplies the screen boxes for the
 * fighters, which are not HUD pieces.
 */
using System.Numerics;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class ToastTests
{
    [Theory]
    [InlineData(1266, 585, false, false)]
    [InlineData(1000, 562, false, true)]
    [InlineData(1320, 540, true, false)]
    [InlineData(800, 450, true, true)]
    public void A_toast_while_aiming_covers_no_piece_of_the_hud_nor_an_archer(int width, int height, bool leftHanded, bool big)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 }, p =>
        {
            p.Data.TutorialDone = true;
            ServiceLocator.Settings!.SetLeftHanded(leftHanded);
            ServiceLocator.Settings.SetBiggerTargets(big);
        }, (width, height));
        Assert.True(game.UntilAim());
        var me = game.M.CurrentFighter;
        // Fills the charge directly, so that the ability button can be clicked in the first turn;
        // the step after it lets the game take up the change before the click.
        me.AbilityCharge = me.AbilityChargeNeeded;
        game.Runner.Step();
        var button = HudBoxes.Find(game.Root.Hud!.Ability.Block!.Node, "Button")!.Get<Larkspire.Engine.Ui.UiElement>()!;
        game.Runner.Click(button.ToScreen(button.Rect.Center));
        Assert.True(game.Root.AbilityArmed);
        // The arming toast, then the widest a toast grows.
        foreach (var message in new string?[] { null, new string('W', 90) })
        {
            // Null stands for the toast that arming has already raised, so nothing new is shown
            // for it. The second pass replaces it with 90 wide letters.
            if (message is not null)
            {
                game.Root.Toast(message);
            }
            game.Runner.Run(0.3);
            var toast = HudBoxes.Toast(game.Root.Ui) ?? throw new InvalidOperationException("no toast");
            // Collects every overlap before asserting, so that a failure names all the pieces
            // covered and not just the first.
            var covered = HudBoxes.Controls(game).Concat(Archers(game)).Where(c => c.Overlaps(toast)).ToList();
            Assert.True(covered.Count == 0, $"{toast} covers {string.Join(", ", covered)}");
            Assert.True(toast.Inside(HudBoxes.Screen(game)), $"{toast} leaves the screen");
        }
    }

    [Theory]
    [InlineData(1266, 585)]
    [InlineData(1000, 562)]
    [InlineData(1369, 560)]
    public void A_badge_toast_on_the_result_covers_none_of_its_rows(int width, int height)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 }, screen: (width, height));
        var badge = BadgeCatalog.All[0];
        // Made by hand, so the quick duel only hosts the screen. Stars, coins, a tip, a next level
        // and three stats are all given, to fill the result with rows that the toast could cover.
        var outcome = new MatchOutcome
        {
            Mode = GameMode.Campaign, Won = true, Title = "Level complete!", Subtitle = "Level 3 · Windy Ridge", ShowStars = true, Stars = 3,
            Coins = 120, HasNextLevel = true, NextLevel = 4, Tip = "Aim above a far target: the arrow drops.",
            Stats = [["Arrows", "4"], ["Hits", "3"], ["Headshots", "1"]],
        };
        // The badge update is what should raise the toast; it must be in the outcome before the
        // result screen is built from it.
        outcome.Badges.Add(new BadgeUpdate(badge, BadgeTier.Silver, 0, null));
        game.Root.Ui.ResetTo(new ResultScreen(game.Root, outcome));
        // The toast does not have to be there at once: it has up to 4 seconds to appear.
        Assert.True(game.Runner.RunUntil(() => HudBoxes.Toast(game.Root.Ui) is not null, 4));
        game.Runner.Run(0.3);
        var toast = HudBoxes.Toast(game.Root.Ui)!.Value;
        var col = HudBoxes.Find(game.Root.Ui.Current!.Root!.Node, "Col")!;
        var rows = col.Children.Where(c => c.Active).Select(c => HudBoxes.Box(c.Name, c.Get<Larkspire.Engine.Ui.UiElement>()!)).ToList();
        // Guards against an empty pass: if the column held no rows, the overlap check below would
        // succeed without testing anything.
        Assert.Contains(rows, r => r.Name == "TitleHolder");
        var covered = rows.Where(r => r.Overlaps(toast)).ToList();
        Assert.True(covered.Count == 0, $"{toast} covers {string.Join(", ", covered)}");
        Assert.True(toast.Inside(HudBoxes.Screen(game)), $"{toast} leaves the screen");
    }

    [Fact]
    public void The_ready_toast_waits_out_the_computers_turn_and_shows_once_the_player_may_aim()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 }, p => p.Data.TutorialDone = true);
        Assert.True(game.UntilAim());
        var me = game.M.CurrentFighter;
        // One short of full, so the ability is not ready yet and has to become so through the shot
        // that follows.
        me.AbilityCharge = me.AbilityChargeNeeded - 1;
        // Built from the same localised strings as the toast, so the comparison holds in whichever
        // language is set.
        var ready = Loc.F("ability_ready", Loc.T("ability_" + me.Def.Ability));
        game.Shoot(-10, 0.3, me.Facing);
        var (sawComputer, shown) = (false, false);
        Assert.True(game.Runner.RunUntil(() =>
        {
            sawComputer |= game.Root.AiTurnActive;
            // Worked out afresh on each poll: it must be this archer's turn, with aiming open and
            // dragging allowed, at the moment the toast is first seen.
            var canAim = game.Root.Aiming && game.Root.Drag?.Allowed == true && game.M.CurrentFighter == me;
            if (game.Root.Ui.Toasts.Shown && game.Root.Ui.Toasts.Text == ready)
            {
                Assert.True(canAim || shown, $"\"{ready}\" shows in phase {game.Root.CurrentPhase}");
                shown = true;
            }
            return shown;
        }, 40));
        // Without a computer's turn in between, the toast would have had nothing to wait out and
        // the test would prove little.
        Assert.True(sawComputer);
    }

    [Fact]
    public void The_ready_toast_never_shows_for_the_shot_that_wins()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 9 }, p => p.Data.TutorialDone = true);
        var me = game.M.GetFighter(0);
        var ready = Loc.F("ability_ready", Loc.T("ability_" + me.Def.Ability));
        var (shown, readied) = (false, false);
        while (game.UntilAim() && !game.Root.IsOverPhase)
        {
            // An open idea card is closed first and the loop starts over, so that no shot is tried
            // while it is up.
            if (game.CloseIdeaCard())
            {
                continue;
            }
            // The turn of the last target's shot charges the ability, and the level is won by that shot.
            if (game.Root.Session!.Level!.TargetsHit == game.Root.Session.LevelDef!.TargetCount - 1)
            {
                (me.AbilityCharge, me.AbilityChargeNeeded) = (0, 1);
            }
            // Takes one target per pass, with the shot searched out by TargetAim. On the last
            // target the ability needs a charge of just 1, so this shot can ready it.
            game.Shoot(TargetAim.At(game.M, me, game.NextTarget(), game.Root.SelectedTip));
            // Reads the turn's events straight after the shot, before the runner goes on to the
            // next turn.
            readied |= game.Root.TurnEvents.Any(e => e.Kind == MatchEventKind.AbilityReady);
            game.Runner.RunUntil(() =>
            {
                shown |= game.Root.Ui.Toasts.Shown && game.Root.Ui.Toasts.Text == ready;
                return game.Root.Aiming || game.Root.IsOverPhase;
            }, 20);
        }
        game.Runner.Run(3);
        Assert.True(game.Root.IsOverPhase && game.Root.Session!.Level!.TargetsHit == game.Root.Session.LevelDef!.TargetCount);
        // Shows that an ability did become ready; otherwise the missing toast would mean nothing.
        Assert.True(readied, "the winning shot readied no ability");
        Assert.False(shown);
    }

    /// <summary>
    /// Gives a screen box for each visible archer, 1.3 world units to either side of its x and from
    /// its feet to its top. Hidden ones are skipped, as a toast cannot cover them.
    /// </summary>
    private static IEnumerable<ScreenBox> Archers(MatchGame game)
    {
        var roster = game.Root.Roster!;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i))
            {
                roster.Bounds(i, out var x, out var feetY, out var topY);
                var (a, b) = (game.Root.Rig.ToScreen(new Vector2(x - 1.3f, feetY)), game.Root.Rig.ToScreen(new Vector2(x + 1.3f, topY)));
                // Min and Max sort the corners, so the box is valid even if world and screen count
                // height in opposite directions.
                yield return new ScreenBox("archer " + i, Vector2.Min(a, b), Vector2.Max(a, b));
            }
        }
    }
}
