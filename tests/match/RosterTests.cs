/*
 * Drives a FighterRoster by hand to check who is visible on a side and which hit points are shown.
 * The booted training match only lends its loop; the roster works on a separate MatchSession, and
 * the runner is not stepped afterwards, so time passes only through Tick.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class RosterTests
{
    [Fact]
    public void A_gauntlet_shows_one_foe_at_a_time_and_the_next_walks_in_while_the_fallen_one_puffs_away()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        var session = new MatchSession(new MatchRequest { Mode = GameMode.Campaign, Level = 13, Seed = 4 });
        var m = session.Match;
        var roster = new FighterRoster(new Node("Stage", game.Runner.Loop), m, session.Looks, Color.White);
        var (first, second) = (m.ActiveFighter(1), m.ActiveFighter(1) + 1);
        Assert.Equal(1, m.GetFighter(second).Side);
        Assert.True(roster.Visible(first) && !roster.Visible(second));
        Assert.Equal(first, roster.VisibleOnSide(1));

        roster.KnockOut(first, poofAway: true);
        // The fallen foe stays the visible one of its side until the next enters; after that it is
        // still drawn while it puffs away.
        Assert.Equal(first, roster.VisibleOnSide(1));
        roster.Enter(second);
        Assert.Equal(second, roster.VisibleOnSide(1));
        var feet = new Vector2((float)m.GetFighter(second).Feet.X, (float)m.GetFighter(second).Feet.Y);
        var facing = m.GetFighter(second).Facing;
        // The walk starts WalkIn behind the fighter's place, measured against the way it faces.
        Assert.Equal(feet.X - FighterRoster.WalkIn * facing, roster.View(second)!.Node.Position.X, 3);

        roster.Tick(0.55f);
        var halfway = roster.View(second)!.Node.Position;
        Assert.True(halfway.Y > feet.Y, "a walk bobs");
        // Entering again in the middle of the walk must not send the fighter back to the start.
        roster.Enter(second);
        Assert.Equal(halfway, roster.View(second)!.Node.Position);
        // At 1.15 s in all the walk is over but the fallen foe is still visible; by 1.35 s it is
        // gone and its node inactive.
        roster.Tick(0.6f);
        Assert.Equal(feet.X, roster.View(second)!.Node.Position.X, 3);
        Assert.True(roster.Visible(first));
        roster.Tick(0.2f);
        Assert.False(roster.Visible(first));
        Assert.False(roster.View(first)!.Node.Active);
    }

    [Fact]
    public void Shown_hit_points_stop_at_zero_and_at_the_maximum_until_they_are_synced_with_the_rules()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training });
        var session = new MatchSession(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 });
        var m = session.Match;
        var roster = new FighterRoster(new Node("Stage", game.Runner.Loop), m, session.Looks, Color.White);
        var f = m.GetFighter(0);
        // Damage of 50 more than the fighter has shows 0, not -50, and a heal of three times the
        // maximum stops at the maximum.
        roster.ShowDamage(0, f.Hp + 50);
        Assert.Equal(0, roster.ShownHp(0));
        roster.ShowHeal(0, f.MaxHp * 3);
        Assert.Equal(f.MaxHp, roster.ShownHp(0));
        roster.ShowDamage(0, 10);
        // The shown damage of 10 never reached the rules, so syncing drops it and shows the
        // fighter's own value.
        roster.SyncAll(animateMoves: false, move: false);
        Assert.Equal(f.Hp, roster.ShownHp(0));
    }
}
