/*
 * Reads the events of a turn and adds to the save's counters for one player. Facts about the shot
 * itself are settled first, because the hits found later in the event loop need to know about its
 * wind and ability. Burn damage is credited by the victim's side, other events by their source.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>Turns one shot's events into the player's statistics.</summary>
public static class StatsRecorder
{
    public const double LongShotMeters = 35.0;
    public const int StrongWind = 4;
    public const double QuickDrawSeconds = 3.0;

    /// <param name="shot">The shot's result, or null after a turn ran out of time.</param>
    public static void Record(SaveData save, MatchState m, IReadOnlyList<MatchEvent> events, ShotResult? shot,
        int player, double aimSeconds)
    {
        var f = m.GetFighter(player);
        var tripleShot = false;
        var strongWind = false;
        // With no accepted shot by this player, both flags stay false, but the events below are
        // still counted.
        if (shot is { Accepted: true } && shot.Shooter == player)
        {
            save.AddStat(StatKey.Shots, 1);
            if (aimSeconds < QuickDrawSeconds) save.AddStat(StatKey.QuickDraws, 1);
            tripleShot = shot.Input.UseAbility && f.Def.Ability == AbilityKind.TripleShot;
            // Wind is signed, so -4 counts as strong just as 4 does.
            strongWind = Math.Abs(shot.Wind) >= StrongWind;
        }

        foreach (var e in events)
        {
            if (e.Kind == MatchEventKind.BurnDamage)
            {
                // Handled before the source check, so the event's source plays no part: burns
                // count when the victim is on the other side from the player. The index test keeps
                // a negative fighter out of the lookup.
                if (e.Fighter >= 0 && m.GetFighter(e.Fighter).Side != f.Side) save.AddStat(StatKey.BurnDamage, e.Amount);
                continue;
            }
            if (e.Source != player) continue;
            switch (e.Kind)
            {
                case MatchEventKind.Hit:
                    CountHit(save, e, f, strongWind, tripleShot);
                    break;
                case MatchEventKind.ChainHit: save.AddStat(StatKey.ElectricChains, 1); break;
                case MatchEventKind.CrateBroken or MatchEventKind.CrateKnockedOff or MatchEventKind.Explosion:
                    save.AddStat(StatKey.PropsDestroyed, 1);
                    break;
                case MatchEventKind.TowerToppled: save.AddStat(StatKey.TowersToppled, 1); break;
                case MatchEventKind.TargetHit: save.AddStat(StatKey.TargetHits, 1); break;
                case MatchEventKind.AppleHit: save.AddStat(StatKey.ApplesHit, 1); break;
            }
        }
    }

    private static void CountHit(SaveData save, MatchEvent e, Fighter f, bool strongWind, bool tripleShot)
    {
        save.AddStat(StatKey.Hits, 1);
        if (e.Zone == HitZone.Head) save.AddStat(StatKey.Headshots, 1);
        if (strongWind) save.AddStat(StatKey.StrongWindHits, 1);
        if (e.Tip == ArrowTip.Electric) save.AddStat(StatKey.LightningStrikes, 1);
        if (tripleShot) save.AddStat(StatKey.TripleShotHits, 1);
        // Only horizontal distance from the shooter's feet counts, in either direction. The record
        // below is raised at any distance, even under the long shot limit.
        var d = Math.Abs(e.Point.X - f.Feet.X);
        if (d >= LongShotMeters) save.AddStat(StatKey.LongShotHits, 1);
        if (d > save.LongestShot) save.LongestShot = d;
    }
}
