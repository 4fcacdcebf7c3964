/*
 * Checks how StatsRecorder.Record turns the events of one shot into saved statistics. The helpers
 * build events and shots whose defaults describe the player on side 0 hitting the opponent, so a
 * test names only what differs. One Match is shared by the tests because it only supplies
 * positions, while Record starts a new save for each call. Counting Stats entries also proves that
 * no unexpected statistic was touched.
 */
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

public sealed class StatsRecorderTests
{
    // The player at x 0 faces an opponent 36 m away.
    private static readonly MatchState Match = new(LevelBuilder.Build(
        new LevelDef { Opponents = [new OpponentSpec()], BuildArena = a => { a.Island(36, 6, 0); a.Opponent(0, 36, 0); } },
        LevelBuilder.DefaultPlayer(), 1));

    /// <summary>
    /// With the player at x 0, the hit's x is also the shot's distance. Arrow and Prop are -1,
    /// meaning none.
    /// </summary>
    private static MatchEvent Event(MatchEventKind kind, int source = 0, int fighter = 1, HitZone zone = HitZone.None,
        double x = 36, ArrowTip tip = ArrowTip.Normal, int amount = 0) => new()
    {
        Kind = kind, Source = source, Fighter = fighter, Zone = zone, Point = new Vec2(x, 1.6), Tip = tip,
        Amount = amount, Arrow = -1, Prop = -1,
    };

    private static ShotResult Shot(int wind, bool ability = false, int shooter = 0) => new()
    {
        Accepted = true, Shooter = shooter, Wind = wind, Input = new ShotInput(20, 0.8, ArrowTip.Normal, ability),
    };

    /// <summary>
    /// LongestShot starts at 10 so that a test can tell a shorter hit, which must leave it alone,
    /// from a longer one.
    /// </summary>
    private static SaveData Record(ShotResult? shot, double aim, params MatchEvent[] events)
    {
        var save = SaveCodec.NewSave();
        save.LongestShot = 10;
        StatsRecorder.Record(save, Match, events, shot, 0, aim);
        return save;
    }

    /// <summary>
    /// Wind is signed, and its strength counts in either direction, so -4 is strong. LongestShot is
    /// a separate field and not among the six entries in Stats.
    /// </summary>
    [Fact]
    public void A_long_headshot_in_strong_wind_counts_everything_once()
    {
        var s = Record(Shot(-4), 2.5, Event(MatchEventKind.Hit, zone: HitZone.Head));
        foreach (var key in new[] { StatKey.Shots, StatKey.QuickDraws, StatKey.Hits, StatKey.Headshots, StatKey.StrongWindHits, StatKey.LongShotHits })
            Assert.Equal(1, s.Stat(key));
        Assert.Equal(36, s.LongestShot);
        Assert.Equal(6, s.Stats.Count);
    }

    /// <summary>
    /// Wind of 3 is not yet strong and an aim of 3.0 is not yet quick, but 35 m is already a long
    /// shot and 34.9 is not. The 5 m hit leaves the record at 10.
    /// </summary>
    [Fact]
    public void The_limits_are_strict_for_wind_and_aim_and_inclusive_for_distance()
    {
        var s = Record(Shot(3), 3.0, Event(MatchEventKind.Hit, x: 35));
        Assert.Equal((0L, 0L, 1L), (s.Stat(StatKey.StrongWindHits), s.Stat(StatKey.QuickDraws), s.Stat(StatKey.LongShotHits)));
        Assert.Equal(0, Record(Shot(0), 1, Event(MatchEventKind.Hit, x: 34.9)).Stat(StatKey.LongShotHits));
        Assert.Equal(10, Record(Shot(0), 1, Event(MatchEventKind.Hit, x: 5)).LongestShot);
    }

    /// <summary>
    /// Three hits from one shot add three to both counters. Without the ability flag, the same hit
    /// adds nothing to TripleShotHits.
    /// </summary>
    [Fact]
    public void Triple_shot_and_electric_hits_are_counted_per_arrow()
    {
        var hit = Event(MatchEventKind.Hit, tip: ArrowTip.Electric);
        var s = Record(Shot(0, ability: true), 5, hit, hit, hit);
        Assert.Equal((3L, 3L, 0L), (s.Stat(StatKey.TripleShotHits), s.Stat(StatKey.LightningStrikes), s.Stat(StatKey.QuickDraws)));
        Assert.Equal(0, Record(Shot(0), 5, hit).Stat(StatKey.TripleShotHits));
    }

    /// <summary>
    /// The shooter decides who gets the shot and the event's source who gets a hit, so a target hit
    /// by the player counts even during the computer's shot. Burns are judged by the victim
    /// instead: only the 6 on fighter 1 is added, as damage and not as one event.
    /// </summary>
    [Fact]
    public void Computer_shots_and_timeouts_count_only_the_players_events_and_burns_on_opponents()
    {
        var s = Record(Shot(5, shooter: 1), 1,
            Event(MatchEventKind.Hit, source: 1, fighter: 0),
            Event(MatchEventKind.BurnDamage, source: 1, fighter: 1, amount: 6),
            Event(MatchEventKind.BurnDamage, source: 1, fighter: 0, amount: 6),
            Event(MatchEventKind.TargetHit),
            Event(MatchEventKind.Explosion, source: 1));
        Assert.Equal((0L, 0L, 6L, 1L, 0L), (s.Stat(StatKey.Shots), s.Stat(StatKey.Hits), s.Stat(StatKey.BurnDamage),
            s.Stat(StatKey.TargetHits), s.Stat(StatKey.PropsDestroyed)));

        // A null shot stands for a timeout: events still count, but an aim of 0 does not become a
        // quick draw. The two crate events share PropsDestroyed, and splash and prop hits add
        // nothing, which leaves four entries.
        var timeout = Record(null, 0, Event(MatchEventKind.ChainHit), Event(MatchEventKind.CrateBroken),
            Event(MatchEventKind.CrateKnockedOff), Event(MatchEventKind.TowerToppled), Event(MatchEventKind.AppleHit),
            Event(MatchEventKind.SplashHit), Event(MatchEventKind.PropHit));
        Assert.Equal((0L, 1L, 2L, 1L, 1L), (timeout.Stat(StatKey.Shots), timeout.Stat(StatKey.ElectricChains),
            timeout.Stat(StatKey.PropsDestroyed), timeout.Stat(StatKey.TowersToppled), timeout.Stat(StatKey.ApplesHit)));
        Assert.Equal(4, timeout.Stats.Count);
    }
}
