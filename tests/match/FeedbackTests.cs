using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class FeedbackTests
{
    [Fact]
    public void Turn_events_wait_as_long_as_their_feedback_and_unknown_kinds_not_at_all()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var juice = game.Root.Juice;
        var cases = new (MatchEventKind Kind, float Wait)[]
        {
            (MatchEventKind.BurnDamage, 0.6f), (MatchEventKind.PoisonDamage, 0.6f), (MatchEventKind.TurnTimedOut, 0.3f),
            (MatchEventKind.ShieldRaised, 0.15f), (MatchEventKind.AbilityReady, 0.35f), (MatchEventKind.BubbleCast, 0.6f),
            (MatchEventKind.Healed, 0.7f), (MatchEventKind.VineWallGrown, 0.7f), (MatchEventKind.Enraged, 0.9f),
            (MatchEventKind.TonicSpawned, 0.4f), (MatchEventKind.WindChanged, 0), (MatchEventKind.MatchOver, 0),
        };
        foreach (var (kind, wait) in cases)
        {
            var e = new MatchEvent { Kind = kind, Fighter = 1, Source = -1, Amount = 1, Point = game.M.GetFighter(1).Feet, Arrow = -1, Prop = -1 };
            Assert.Equal(wait, juice.OnTurnEvent(e));
        }
    }

    [Fact]
    public void A_shot_calls_its_second_and_third_hits_and_a_hit_lowers_only_the_shown_points()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var foe = roster.VisibleOnSide(1);
        var before = roster.ShownHp(foe);
        var hp = game.M.GetFighter(foe).Hp;
        juice.BeginShot();
        var hit = new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Body, Amount = 5, Arrow = -1, Prop = -1,
            Point = game.M.GetFighter(foe).Feet };
        juice.OnShotEvent(hit);
        juice.OnShotEvent(hit);
        juice.OnShotEvent(hit with { Zone = HitZone.WeakSpot });
        Assert.Equal(3, juice.HitsThisShot);
        Assert.Equal(before - 15, roster.ShownHp(foe));
        Assert.Equal(hp, game.M.GetFighter(foe).Hp);
        juice.Damage(foe, 0, default, false);
        Assert.Equal(before - 15, roster.ShownHp(foe));
        game.Runner.Run(0.2);
        Assert.Equal((before - 15).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Root.Hud!.Panel(1).Hp);
    }

    [Fact]
    public void A_broken_tonic_heals_once_although_the_heal_follows_it_among_the_shot_events()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var me = roster.VisibleOnSide(0);
        roster.ShowDamage(me, 10);
        var hurt = roster.ShownHp(me);
        var tonic = new MatchEvent { Kind = MatchEventKind.TonicHit, Fighter = me, Source = me, Amount = 6, Arrow = -1, Prop = -1,
            Point = game.M.GetFighter(me).Feet };
        game.Root.SplitEvents([tonic, tonic with { Kind = MatchEventKind.Healed }]);
        Assert.Empty(game.Root.TurnEvents);
        juice.BeginShot();
        foreach (var e in game.Root.ShotEvents)
        {
            juice.OnShotEvent(e);
        }
        Assert.Equal(hurt + 6, roster.ShownHp(me));
    }
}
