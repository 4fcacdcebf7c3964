/*
 * Runs as a coroutine between one turn and the next. Play works from the two event lists held by
 * the playback: deferred entrances come first, then the roster is synced, wound back by the turn
 * events' amounts and stepped forward again as each event is shown. The full path empties both
 * lists, so old events are not replayed after the next shot. Control passes at the end either to
 * the finish sequence or to BeginTurn, never to both.
 */
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// What follows a shot's replay or a timeout: new fighters walk in, the turn-start effects are rewound and replayed one
/// after the other with the waits their feedback asks for, then the next turn begins or the match ends.
/// </summary>
internal sealed class AfterShotSequence(MatchSceneRoot root)
{
    public IEnumerator<Wait?> Play()
    {
        var m = root.M;
        var playback = root.Playback;
        var turnEvents = playback.TurnEvents;
        var deferred = playback.DeferredEvents;
        var over = m.Phase == MatchPhase.Over;
        if (over && !HasPlayableTurnEvents(turnEvents))
        {
            yield return root.Inner(root.Finish.Play());
            yield break;
        }
        if (!over)
        {
            // The pause comes only when a knockout and a waiting fighter meet, so the fall is seen
            // before the newcomer walks in.
            if (playback.KnockoutThisShot && deferred.Count > 0)
            {
                yield return Wait.Seconds(0.9f);
            }
            foreach (var e in deferred)
            {
                yield return root.Inner(Enter(e.Fighter));
            }
        }
        deferred.Clear();
        var roster = root.Roster!;
        roster.SyncAll(true, false);
        foreach (var e in turnEvents)
        {
            // The match state already includes these events, so the synced health is wound back
            // here: with 70 left after a burn of 10, adding 10 shows 80 until the replay below.
            if (e.Kind is MatchEventKind.BurnDamage or MatchEventKind.PoisonDamage)
            {
                roster.ShowHeal(e.Fighter, e.Amount);
            }
            else if (e.Kind == MatchEventKind.Healed)
            {
                roster.ShowDamage(e.Fighter, e.Amount);
            }
        }
        root.Hud?.Refresh();
        root.Arena!.SyncProps(true, m.Clock);
        root.Arrows!.ClearAll();
        for (var i = 0; i < roster.Count; i++)
        {
            roster.View(i)?.ClearStuckArrows();
        }
        for (var i = 0; i < turnEvents.Count; i++)
        {
            var e = turnEvents[i];
            // These two kinds have no step of their own in this loop. HasPlayableTurnEvents leaves
            // out the same pair, so the two tests must stay in step.
            if (e.Kind is MatchEventKind.TurnStarted or MatchEventKind.WindChanged)
            {
                continue;
            }
            if (e.Kind == MatchEventKind.FighterEntered)
            {
                yield return root.Inner(Enter(e.Fighter));
                continue;
            }
            var w = root.Juice.OnTurnEvent(e);
            root.Hud?.Refresh();
            if (w > 0)
            {
                yield return Wait.Seconds(w);
            }
        }
        turnEvents.Clear();
        // A match that was already over on entry, but had events to show, gets its finish here.
        if (m.Phase == MatchPhase.Over)
        {
            yield return root.Inner(root.Finish.Play());
            yield break;
        }
        roster.SyncAll(true, true);
        root.Turns.BeginTurn();
    }

    // A match ended by burn or poison still shows the damage that ended it before the finish.
    private static bool HasPlayableTurnEvents(List<MatchEvent> turnEvents)
    {
        foreach (var e in turnEvents)
        {
            if (e.Kind is not (MatchEventKind.TurnStarted or MatchEventKind.WindChanged))
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerator<Wait?> Enter(int fighter)
    {
        root.Roster!.Enter(fighter);
        root.Banner.Show(Loc.F("hud_next_archer", root.M.GetFighter(fighter).Def.Name), null, 1.3f);
        ServiceLocator.Audio?.Play(SoundId.TurnStart);
        yield return Wait.Seconds(1.2f);
    }
}
