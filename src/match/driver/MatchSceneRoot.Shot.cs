/*
 * Plays back a shot whose outcome the rules have already settled. Shoot asks the session for the
 * whole result at once, sorts its events into lists and starts the replay clock; FlightFrame then
 * moves the arrows and fires the events as their times come up. When the flight is done the phase
 * becomes Resolve with a short hold on the impact. AfterShot follows, also after a timeout: it
 * brings in new fighters, plays the turn events and either finishes the match or begins the next
 * turn. Until then the rule state is ahead of what the screen shows.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

// A released shot turned into a timed show: the replay, the hold on the impact and the after-shot sequence.
public sealed partial class MatchSceneRoot
{
    /// <summary>
    /// Index of the first shot event not yet played; it only moves forward during a replay.
    /// </summary>
    private int _nextShot;
    /// <summary>
    /// Seconds since the release, length of the replay, and how long to linger on the impact
    /// afterwards.
    /// </summary>
    private float _replayT, _duration, _hold;
    /// <summary>
    /// The match clock at the release. The arena is drawn at this time plus the replay time, not at
    /// the rules' current clock.
    /// </summary>
    private double _clockAtShot;
    private int _shooter = -1;
    private bool _koThisShot;
    private Vector2 _impact;

    public int Shooter => _shooter;

    public Vector2 Impact => _impact;

    public IReadOnlyList<MatchEvent> ShotEvents => _shotEvents;

    public IReadOnlyList<MatchEvent> TurnEvents => _turnEvents;

    public IReadOnlyList<MatchEvent> DeferredEvents => _deferred;

    /// <summary>A scripted shot: only while a human aims, unpaused and with no dialog open; true when it flies.</summary>
    public bool ShootNow(ShotInput input)
    {
        if (_phase != Phase.Aim || Paused || Ui.HasModal)
        {
            return false;
        }
        Shoot(input, 1);
        // Shoot can be refused by the rules, and then the phase is still Aim, so the phase tells
        // whether the arrow flies.
        return _phase == Phase.Flight;
    }

    private void Shoot(ShotInput input, float aimSeconds)
    {
        // Fighter and side are taken before the session shoots, because the events of a shot can
        // already include the start of the next turn and the current fighter may then be another
        // one.
        var f = M.CurrentFighter;
        var side = f.Side;
        var v = Roster!.View(f.Index);
        var offset = Vector2.Zero;
        if (v is not null)
        {
            // The gap between the drawn arrow tip and the bow position the rules use, so the arrow
            // starts where the player sees it. A gap longer than 1 unit is dropped: (0.6, 0.6) has
            // squared length 0.72 and is kept, while (0.8, 0.8) gives 1.28 and becomes zero.
            offset = v.ArrowTipWorld - WorldSprites.V2(f.BowPosition(M.Setup.Shot));
            if (offset.LengthSquared() > 1)
            {
                offset = Vector2.Zero;
            }
        }
        var ability = AbilityKind.None;
        var rain = false;
        if (input.UseAbility)
        {
            ability = f.Def.Ability;
            rain = ability == AbilityKind.RainOfLeaves;
            if (rain)
            {
                // This ability takes no offset from the bow.
                offset = Vector2.Zero;
            }
        }
        var result = Session!.Shoot(input);
        // A refused shot leaves the phase, the ghost and the event lists untouched; the selection
        // just goes back to a tip the fighter can use. Only missing ammo is explained to the
        // player.
        if (!result.Accepted)
        {
            if (result.Reason == ShotRejectReason.NoAmmo)
            {
                Ui.Toast(Loc.F("tip_no_ammo", Loc.T("tipname_" + input.Tip)));
            }
            SelectedTip = TipChoice.Fallback(f, ArrowTip.Normal);
            return;
        }
        v?.Release();
        ServiceLocator.Audio?.Play(SoundId.Release);
        ServiceLocator.Audio?.Play(SoundId.Whoosh, 0.7f);
        ServiceLocator.Haptics?.Play(HapticId.Release);
        _tutorial?.OnShot();
        // Has to come before the knockout scan and the replay, which both read the lists it fills.
        SplitEvents(M.Events);
        RecordStats(result, aimSeconds);
        _juice.BeginShot();
        _shooter = f.Index;
        _koThisShot = false;
        foreach (var e in _shotEvents)
        {
            _koThisShot |= e.Kind == MatchEventKind.Knockout;
        }
        Arrows!.Play(result, input.Tip, ability, TrailFor(side), offset, bigger: false);
        (_clockAtShot, _nextShot, _replayT, _duration) = (result.Clock, 0, 0, (float)result.Duration);
        var arrows = result.Arrows;
        // Starts with the end of the last arrow, or with the shooter's own position when the shot
        // has no arrows. The loop below then prefers an arrow that lands at the very end of the
        // replay; if several do, the last in the list wins.
        _impact = arrows.Count > 0 ? WorldSprites.V2(arrows[^1].EndPosition) : v?.Node.WorldPosition ?? Vector2.Zero;
        foreach (var path in arrows)
        {
            // The tolerance absorbs the rounding of the duration to float: 2.4 becomes about
            // 2.4000001, and an arrow ending at exactly 2.4 would otherwise miss the comparison.
            if (path.EndTime >= _duration - 0.0001)
            {
                _impact = WorldSprites.V2(path.EndPosition);
            }
        }
        // Remembers the first arrow's path for StartAim, which shows it as a ghost on this side's
        // next turn. Computer shots and the rain ability leave the old ghost in place.
        if (Session.IsHuman(side) && arrows.Count > 0 && !rain)
        {
            _ghost[side & 1] = arrows[0];
        }
        _ai = null;
        AbilityArmed = false;
        _phase = Phase.Flight;
        // The shot may have used up the last arrow of the chosen tip.
        SelectedTip = TipChoice.Fallback(f, SelectedTip);
        _hud?.Refresh();
    }

    /// <summary>
    /// Splits what a shot or a timeout caused: events during the flight, fighters entering after the replay, and
    /// everything from the first turn-start event on. A tonic's heal belongs to the arrow that hit it.
    /// </summary>
    public void SplitEvents(IReadOnlyList<MatchEvent> events)
    {
        _shotEvents.Clear();
        _turnEvents.Clear();
        _deferred.Clear();
        var turnPart = false;
        // The order of the checks matters. For TonicHit, Healed, FighterEntered, TurnStarted,
        // FighterEntered the shot list gets the first two, the deferred list the third, and the
        // turn list the last two. Healed is a turn kind as well, so the tonic check has to come
        // before IsTurnKind.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Left out of all lists, since AfterShot reads the end of the match from the match
            // phase.
            if (e.Kind == MatchEventKind.MatchOver)
            {
                continue;
            }
            if (turnPart)
            {
                _turnEvents.Add(e);
            }
            else if (e.Kind == MatchEventKind.Healed && i > 0 && events[i - 1].Kind == MatchEventKind.TonicHit)
            {
                _shotEvents.Add(e);
            }
            else if (IsTurnKind(e.Kind))
            {
                _turnEvents.Add(e);
                turnPart = true;
            }
            else if (e.Kind == MatchEventKind.FighterEntered)
            {
                _deferred.Add(e);
            }
            else
            {
                _shotEvents.Add(e);
            }
        }
    }

    /// <summary>
    /// The first event of such a kind switches SplitEvents over for the rest of the list. A new
    /// kind that can open the turn part has to be added here, or it would be played during the
    /// flight.
    /// </summary>
    public static bool IsTurnKind(MatchEventKind kind) => kind is MatchEventKind.TurnStarted or MatchEventKind.WindChanged
        or MatchEventKind.BurnDamage or MatchEventKind.PoisonDamage or MatchEventKind.TurnTimedOut or MatchEventKind.ShieldRaised
        or MatchEventKind.PlatformMoved or MatchEventKind.AbilityReady or MatchEventKind.BubbleCast or MatchEventKind.Healed
        or MatchEventKind.ShieldsRotated or MatchEventKind.VineWallGrown or MatchEventKind.Enraged or MatchEventKind.TonicSpawned;

    /// <summary>
    /// Skips pass-and-play, where two people share the device, and runs without a profile. A null
    /// shot means the turn timed out. The save is only marked dirty here.
    /// </summary>
    public void RecordStats(ShotResult? shot, float aimSeconds)
    {
        if (Session!.Mode == GameMode.TwoPlayer || ServiceLocator.Profile is not { } profile)
        {
            return;
        }
        StatsRecorder.Record(profile.Data, M, M.Events, shot, 0, aimSeconds);
        ServiceLocator.Save?.MarkDirty();
    }

    /// <summary>
    /// The equipped trail belongs to the profile's player, so side 1 and both sides of
    /// pass-and-play get the classic one, as does an empty choice.
    /// </summary>
    public string TrailFor(int side)
    {
        if (side == 1 || Session!.Mode == GameMode.TwoPlayer)
        {
            return "trail_classic";
        }
        var trail = ServiceLocator.Profile?.Data.EquippedTrail;
        return string.IsNullOrEmpty(trail) ? "trail_classic" : trail;
    }

    private void FlightFrame(float dt)
    {
        _replayT += dt;
        Arrows!.SetTime(_replayT);
        // A loop rather than a single check, because a slow frame can pass several event times.
        // The arrows are moved first, so effects appear with the arrows at the matching place.
        while (_nextShot < _shotEvents.Count && _shotEvents[_nextShot].Time <= _replayT)
        {
            _juice.OnShotEvent(_shotEvents[_nextShot]);
            _nextShot++;
        }
        // Capped at the duration, so the arena's moving parts stop at the end of the shot while
        // late events are still playing.
        Arena!.TrackClock(_clockAtShot + Math.Min(_replayT, _duration));
        FrameFlight();
        // Both conditions are needed: an event can be timed after the last arrow lands and must
        // not be lost. A knockout holds the view for 1.0 second instead of 0.7.
        if (_replayT >= _duration && _nextShot >= _shotEvents.Count)
        {
            _phase = Phase.Resolve;
            _hold = _koThisShot ? 1.0f : 0.7f;
        }
    }

    private IEnumerator<Wait?> AfterShot()
    {
        var over = M.Phase == MatchPhase.Over;
        // With nothing left to show, the finish starts at once. Otherwise the turn events play
        // first and the second check further down ends the match.
        if (over && !HasPlayableTurnEvents())
        {
            yield return Inner(FinishMatch());
            yield break;
        }
        if (!over)
        {
            // Leaves time to see the knockout before the replacement walks on.
            if (_koThisShot && _deferred.Count > 0)
            {
                yield return Wait.Seconds(0.9f);
            }
            foreach (var e in _deferred)
            {
                yield return Inner(Enter(e.Fighter));
            }
        }
        _deferred.Clear();
        var roster = Roster!;
        roster.SyncAll(true, false);
        foreach (var e in _turnEvents)
        {
            if (e.Kind is MatchEventKind.BurnDamage or MatchEventKind.PoisonDamage)
            {
                roster.ShowHeal(e.Fighter, e.Amount);
            }
            else if (e.Kind == MatchEventKind.Healed)
            {
                roster.ShowDamage(e.Fighter, e.Amount);
            }
        }
        _hud?.Refresh();
        Arena!.SyncProps(true, M.Clock);
        // Arrows of the finished shot go before the turn events play, both those in the air and
        // those stuck in fighters.
        Arrows!.ClearAll();
        for (var i = 0; i < roster.Count; i++)
        {
            roster.View(i)?.ClearStuckArrows();
        }
        for (var i = 0; i < _turnEvents.Count; i++)
        {
            var e = _turnEvents[i];
            if (e.Kind is MatchEventKind.TurnStarted or MatchEventKind.WindChanged)
            {
                continue;
            }
            if (e.Kind == MatchEventKind.FighterEntered)
            {
                yield return Inner(Enter(e.Fighter));
                continue;
            }
            // The returned number is how many seconds the effect wants; 0 goes straight on to the
            // next event.
            var w = _juice.OnTurnEvent(e);
            _hud?.Refresh();
            if (w > 0)
            {
                yield return Wait.Seconds(w);
            }
        }
        _turnEvents.Clear();
        if (M.Phase == MatchPhase.Over)
        {
            yield return Inner(FinishMatch());
            yield break;
        }
        roster.SyncAll(true, true);
        BeginTurn();
    }

    // A match ended by burn or poison still shows the damage that ended it before the finish.
    private bool HasPlayableTurnEvents()
    {
        foreach (var e in _turnEvents)
        {
            // These two kinds have to match the ones AfterShot skips in its playback loop,
            // otherwise it would wait for a show that never comes.
            if (e.Kind is not (MatchEventKind.TurnStarted or MatchEventKind.WindChanged))
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerator<Wait?> Enter(int fighter)
    {
        Roster!.Enter(fighter);
        _banner.Show(Loc.F("hud_next_archer", M.GetFighter(fighter).Def.Name), null, 1.3f);
        ServiceLocator.Audio?.Play(SoundId.TurnStart);
        // Slightly shorter than the banner's 1.3 seconds, so the sequence moves on while the name
        // is still fading.
        yield return Wait.Seconds(1.2f);
    }

    private Wait Inner(IEnumerator<Wait?> body)
    {
        var routine = StartRoutine(body);
        Track(routine);
        return routine;
    }
}
