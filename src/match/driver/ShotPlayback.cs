using System.Numerics;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>
/// A released shot turned into a timed show: fires it through the session, splits what it caused, replays the arrows
/// on the shot clock with each event's feedback at its moment, and holds on the impact before the after-shot sequence.
/// </summary>
internal sealed class ShotPlayback(MatchSceneRoot root)
{
    private readonly List<MatchEvent> _shotEvents = new(32), _turnEvents = new(16), _deferred = new(4);
    private readonly ArrowPath?[] _ghost = new ArrowPath?[2];
    private int _nextShot;
    private float _replayT, _duration, _hold;
    private double _clockAtShot;
    private int _shooter = -1;
    private bool _koThisShot;
    private Vector2 _impact;

    public int Shooter => _shooter;

    /// <summary>True from a turn's timeout until the next shot: what follows it has no arrow in the air.</summary>
    public bool LastTurnTimedOut { get; private set; }

    public Vector2 Impact => _impact;

    public bool KnockoutThisShot => _koThisShot;

    public IReadOnlyList<MatchEvent> ShotEvents => _shotEvents;

    /// <summary>The turn part of the last split; the after-shot sequence empties it as it plays.</summary>
    public List<MatchEvent> TurnEvents => _turnEvents;

    /// <summary>Fighters who entered during the shot; they walk in after the replay.</summary>
    public List<MatchEvent> DeferredEvents => _deferred;

    /// <summary>The first arrow of this side's last human shot, shown faintly when it aims again.</summary>
    public ArrowPath? Ghost(int side) => _ghost[side & 1];

    public void NewRound() => (_ghost[0], _ghost[1]) = (null, null);

    /// <summary>A scripted shot: only while a human aims, unpaused and with no dialog open; true when it flies.</summary>
    public bool ShootNow(ShotInput input)
    {
        if (root.CurrentPhase != MatchSceneRoot.Phase.Aim || root.Paused || root.Ui.HasModal)
        {
            return false;
        }
        Shoot(input, 1);
        return root.CurrentPhase == MatchSceneRoot.Phase.Flight;
    }

    public void Shoot(ShotInput input, float aimSeconds)
    {
        var m = root.M;
        var f = m.CurrentFighter;
        var side = f.Side;
        var v = root.Roster!.View(f.Index);
        var offset = Vector2.Zero;
        if (v is not null)
        {
            offset = v.ArrowTipWorld - WorldSprites.V2(f.BowPosition(m.Setup.Shot));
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
                offset = Vector2.Zero;
            }
        }
        var session = root.Session!;
        var result = session.Shoot(input);
        if (!result.Accepted)
        {
            if (result.Reason == ShotRejectReason.NoAmmo)
            {
                root.Ui.Toast(Loc.F("tip_no_ammo", TipLooks.Of(input.Tip).Name));
            }
            root.SelectedTip = TipChoice.Fallback(f, ArrowTip.Normal);
            return;
        }
        v?.Release();
        ServiceLocator.Audio?.Play(SoundId.Release);
        ServiceLocator.Audio?.Play(SoundId.Whoosh, 0.7f);
        ServiceLocator.Haptics?.Play(HapticId.Release);
        root.Tutorial?.OnShot();
        LastTurnTimedOut = false;
        SplitEvents(m.Events);
        RecordStats(result, aimSeconds);
        root.Juice.BeginShot();
        _shooter = f.Index;
        _koThisShot = false;
        foreach (var e in _shotEvents)
        {
            _koThisShot |= e.Kind == MatchEventKind.Knockout;
        }
        root.Arrows!.Play(result, input.Tip, ability, TrailFor(side), offset, bigger: false);
        (_clockAtShot, _nextShot, _replayT, _duration) = (result.Clock, 0, 0, (float)result.Duration);
        var arrows = result.Arrows;
        _impact = arrows.Count > 0 ? WorldSprites.V2(arrows[^1].EndPosition) : v?.Node.WorldPosition ?? Vector2.Zero;
        foreach (var path in arrows)
        {
            if (path.EndTime >= _duration - 0.0001)
            {
                _impact = WorldSprites.V2(path.EndPosition);
            }
        }
        if (session.IsHuman(side) && arrows.Count > 0 && !rain)
        {
            _ghost[side & 1] = arrows[0];
        }
        root.Turns.DropAi();
        root.AbilityArmed = false;
        root.CurrentPhase = MatchSceneRoot.Phase.Flight;
        root.SelectedTip = TipChoice.Fallback(f, root.SelectedTip);
        root.Hud?.Refresh();
    }

    /// <summary>The turn timer ran out: what the rules did at the new turn's start plays with no arrow replay.</summary>
    public void TimedOut()
    {
        LastTurnTimedOut = true;
        SplitEvents(root.M.Events);
        RecordStats(null, 0);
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
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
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

    // A tonic coming back is a turn-start event too: its feedback plays among the turn events.
    public static bool IsTurnKind(MatchEventKind kind) => kind is MatchEventKind.TurnStarted or MatchEventKind.WindChanged
        or MatchEventKind.BurnDamage or MatchEventKind.PoisonDamage or MatchEventKind.TurnTimedOut or MatchEventKind.ShieldRaised
        or MatchEventKind.PlatformMoved or MatchEventKind.AbilityReady or MatchEventKind.BubbleCast or MatchEventKind.Healed
        or MatchEventKind.ShieldsRotated or MatchEventKind.VineWallGrown or MatchEventKind.Enraged or MatchEventKind.TonicSpawned;

    /// <summary>Per-shot statistics, in every mode but two-player; a timeout has no shot.</summary>
    public void RecordStats(ShotResult? shot, float aimSeconds)
    {
        if (root.Session!.Mode == GameMode.TwoPlayer || ServiceLocator.Profile is not { } profile)
        {
            return;
        }
        var m = root.M;
        StatsRecorder.Record(profile.Data, m, m.Events, shot, 0, aimSeconds);
        ServiceLocator.Save?.MarkDirty();
    }

    public string TrailFor(int side)
    {
        if (side == 1 || root.Session!.Mode == GameMode.TwoPlayer)
        {
            return "trail_classic";
        }
        var trail = ServiceLocator.Profile?.Data.EquippedTrail;
        return string.IsNullOrEmpty(trail) ? "trail_classic" : trail;
    }

    public void FlightFrame(float dt)
    {
        _replayT += dt;
        root.Arrows!.SetTime(_replayT);
        while (_nextShot < _shotEvents.Count && _shotEvents[_nextShot].Time <= _replayT)
        {
            root.Juice.OnShotEvent(_shotEvents[_nextShot]);
            _nextShot++;
        }
        root.Arena!.TrackClock(_clockAtShot + Math.Min(_replayT, _duration));
        root.FrameFlight();
        if (_replayT >= _duration && _nextShot >= _shotEvents.Count)
        {
            root.CurrentPhase = MatchSceneRoot.Phase.Resolve;
            _hold = _koThisShot ? 1.0f : 0.7f;
        }
    }

    /// <summary>The hold on the impact, longer after a knock-out; then the after-shot sequence.</summary>
    public void ResolveFrame(float dt)
    {
        _hold -= dt;
        root.FrameImpact();
        if (_hold <= 0)
        {
            root.CurrentPhase = MatchSceneRoot.Phase.Between;
            root.Run(root.AfterShot.Play());
        }
    }
}
