/*
 * Owns the state of a match, while helper objects carry out its rules. The constructor builds
 * fighters, then props, then the helpers, and begins the first turn; from then on ApplyShot and
 * Tick drive the match. The helpers write back through the internal setters, ApplyDamage and the
 * Push methods. The event list and the collision world are single reused objects, so copy whatever
 * must outlive the next call.
 */
namespace Larkspire.Rules;

/// <summary>One match in progress: fighters, props, wind, turns, clock and the events of the last call.</summary>
public sealed class MatchState
{
    private readonly MatchSetup _setup;
    private readonly Fighter[] _fighters;
    private readonly Prop[] _props;
    private readonly Rng _rng;
    /// <summary>
    /// Set when side 1 has no valid fighter; the turn then stays with side 0 and no coin is
    /// flipped.
    /// </summary>
    private readonly bool _solo;
    private readonly CollisionWorld _world = new();
    private readonly ShotResult _shot = new();
    private readonly List<MatchEvent> _events = new(32);
    /// <summary>
    /// A live read-only view of the list, not a snapshot: it empties and refills along with it.
    /// </summary>
    private readonly IReadOnlyList<MatchEvent> _eventView;
    private readonly TurnFlow _turns;
    private readonly PropEffects _effects;
    private readonly ShotResolver _resolver;
    /// <summary>
    /// Lets CurrentFighter still return someone when nobody on the current side is standing.
    /// </summary>
    private int _lastCurrent;

    // The shot context: set only while one shot's arrows are resolved.
    internal Fighter? ShotShooter;
    internal TipDef? ShotTip;
    internal int ShotsLeft;

    public MatchState(MatchSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (!HasValidFighter(setup, 0)) throw new ArgumentException("A match needs at least one fighter on side 0.");

        _eventView = _events.AsReadOnly();
        _setup = setup;
        // Match draws come from this one seeded generator, so an added or dropped draw shifts the
        // ones after it.
        _rng = new Rng(setup.Seed, 54);
        _solo = !HasValidFighter(setup, 1);

        _fighters = new Fighter[setup.Fighters.Count];
        for (int i = 0; i < _fighters.Length; i++)
        {
            _fighters[i] = new Fighter(i, setup.Fighters[i], setup.Tips, setup.Damage, setup.Boosters, setup.Rules);
        }

        // A copy, so that the generated props do not end up in the caller's setup.
        var specs = new List<PropSpec>(setup.Props);
        // Needs the finished fighters. Configured props keep their indices and generated ones
        // follow in fighter order; events and the collision world refer to props by these indices.
        foreach (var f in _fighters) GeneratedProps.AddFor(f, setup.PropRules, specs);
        _props = new Prop[specs.Count];
        for (int i = 0; i < _props.Length; i++) _props[i] = new Prop(i, specs[i], setup.PropRules);

        _turns = new TurnFlow(this);
        _effects = new PropEffects(this);
        _resolver = new ShotResolver(this, _effects, _turns);

        // No winner yet. The default of 0 would name side 0, so this is set before the first turn
        // begins.
        Winner = -1;
        int first = 0;
        // The lowest bit of one draw picks the side. The draw is made only here, so a coin flip
        // also changes the later random sequence.
        if (setup.FirstTurn == FirstTurnRule.CoinFlip && !_solo) first = (int)(_rng.NextUInt() & 1);
        _turns.BeginTurn(first);
    }

    public MatchSetup Setup => _setup;

    public MatchPhase Phase { get; internal set; }

    public int CurrentSide { get; internal set; }

    public int TurnNumber { get; internal set; }

    public double TurnTimeLeft { get; internal set; }

    public int Wind { get; internal set; }

    public int Winner { get; private set; }

    public double Clock { get; internal set; }

    public bool IsSolo => _solo;

    public int FighterCount => _fighters.Length;

    public int PropCount => _props.Length;

    public int ShotsLeftThisTurn => ShotsLeft;

    public IReadOnlyList<MatchEvent> Events => _eventView;

    public ShotResult LastShot => _shot;

    /// <summary>The fighter whose turn it is; after a match lost by that side, the last one who had the turn.</summary>
    public Fighter CurrentFighter
    {
        get
        {
            int index = ActiveFighter(CurrentSide);
            return _fighters[index >= 0 ? index : _lastCurrent];
        }
    }

    internal Fighter[] Fighters => _fighters;

    internal Prop[] Props => _props;

    internal Rng MatchRng => _rng;

    internal List<MatchEvent> EventList => _events;

    internal CollisionWorld World => _world;

    public Fighter GetFighter(int index) => _fighters[index];

    public Prop GetProp(int index) => _props[index];

    /// <summary>
    /// The first living fighter in list order is the active one, so setup order is also the order
    /// of replacement. With fighters 1 and 2 on side 1, fighter 2 becomes active once 1 is down; -1
    /// means the side is beaten.
    /// </summary>
    public int ActiveFighter(int side)
    {
        for (int i = 0; i < _fighters.Length; i++)
        {
            if (_fighters[i].Side == side && _fighters[i].Hp > 0) return i;
        }

        return -1;
    }

    public bool SideStanding(int side) => ActiveFighter(side) >= 0;

    /// <summary>
    /// A shield needs more than being alive: it must not be down, and its owner must be the active
    /// fighter of its side. The shield of a teammate still waiting is therefore absent, while one
    /// without an owner is present.
    /// </summary>
    public bool PropPresent(int index)
    {
        var prop = _props[index];
        if (!prop.Alive) return false;
        if (prop.Kind != PropKind.Shield) return true;
        if (prop.ShieldDownTurn > 0) return false;
        int owner = prop.Spec.ShieldOwner;
        if (owner < 0) return true;
        var f = _fighters[owner];
        return f.Hp > 0 && ActiveFighter(f.Side) == owner;
    }

    public Shape PropRestShape(int index)
    {
        var prop = _props[index];
        var shape = prop.Spec.Shape;
        // An owned shield is stored relative to its owner's feet, so it follows when knockback
        // moves them.
        if (prop.Kind == PropKind.Shield && prop.Spec.ShieldOwner >= 0) shape = shape.Translated(_fighters[prop.Spec.ShieldOwner].Feet);
        return shape.Translated(prop.StackOffset + prop.TurnOffset);
    }

    public Shape PropShapeAt(int index, double clock) => _props[index].Spec.Motion.Apply(PropRestShape(index), clock);

    /// <summary>
    /// Rebuilds the world from the current state and returns the same object each time, overwriting
    /// the previous result. Only present props and the active fighter of each side go in.
    /// </summary>
    public CollisionWorld BuildWorld()
    {
        _world.Clear();
        _world.AddArena(_setup.Arena);
        for (int i = 0; i < _props.Length; i++)
        {
            if (!PropPresent(i)) continue;
            var spec = _props[i].Spec;
            // The world gets the resting shape together with the motion and clock; passing an
            // already moved shape would apply the motion twice.
            _world.AddProp(i, PropRestShape(i), spec.Motion, spec.Kind == PropKind.BouncePad, Clock);
        }

        for (int side = 0; side < 2; side++)
        {
            int f = ActiveFighter(side);
            if (f >= 0) _world.AddFighter(_fighters[f], _setup.Body);
        }

        return _world;
    }

    /// <summary>
    /// Depends only on the setup seed and the salt and draws nothing from the match generator, so
    /// calling it leaves the match unchanged. The arithmetic wraps on purpose.
    /// </summary>
    public ulong DeriveSeed(ulong salt) => unchecked((_setup.Seed * 0x9E3779B97F4A7C15UL) ^ (salt + 0x632BE59BD9B4E019UL));

    public ulong ComputeHash() => MatchHash.Of(this);

    public ShotResult ApplyShot(ShotInput input) => _resolver.ApplyShot(input);

    public TipDef BuildShotTip(Fighter shooter, ArrowTip picked, bool useAbility, bool multiArrow, TipDef into) =>
        _resolver.BuildShotTip(shooter, picked, useAbility, multiArrow, into);

    /// <summary>
    /// Returns true only when the time ran out and the turn passed on. Old events are cleared even
    /// when nothing else happens.
    /// </summary>
    public bool Tick(double dt)
    {
        _events.Clear();
        if (dt <= 0 || Phase == MatchPhase.Over) return false;
        Clock += dt;
        TurnTimeLeft -= dt;
        if (TurnTimeLeft > 0) return false;

        // Time beyond the limit is not carried over: with 0.2 left and a dt of 0.5 the clock
        // advances by 0.5, but the extra 0.3 is not taken from the next turn.
        TurnTimeLeft = 0;
        var f = CurrentFighter;
        PushTurnEvent(MatchEventKind.TurnTimedOut, f);
        _turns.FinishTurn(f);
        _turns.BeginTurn(NextSide());
        return true;
    }

    /// <summary>
    /// Does nothing once the match is over, so the first result stands.
    /// </summary>
    public void EndByGoal(int winnerSide)
    {
        if (Phase != MatchPhase.Over) EndMatch(winnerSide, _shot.Duration);
    }

    internal int NextSide() => _solo ? 0 : 1 - CurrentSide;

    internal void MarkCurrent(Fighter f) => _lastCurrent = f.Index;

    /// <summary>
    /// Does not check the phase itself; a second call would replace the winner and push another
    /// MatchOver. The winning side travels in the event's amount.
    /// </summary>
    internal void EndMatch(int winnerSide, double time)
    {
        Winner = winnerSide;
        Phase = MatchPhase.Over;
        TurnTimeLeft = 0;
        Push(MatchEventKind.MatchOver, fighter: -1, source: -1, amount: winnerSide, time, point: Vec2.Zero, arrow: -1,
            zone: HitZone.None, prop: -1);
    }

    /// <summary>
    /// The event's tip is the one passed in, else that of the shot being resolved, else Normal.
    /// </summary>
    internal void Push(MatchEventKind kind, int fighter, int source, int amount, double time, Vec2 point, int arrow, HitZone zone, int prop, ArrowTip? tip = null)
    {
        _events.Add(new MatchEvent
        {
            Kind = kind, Fighter = fighter, Source = source, Zone = zone, Amount = amount, Time = time, Point = point,
            Tip = tip ?? ShotTip?.Tip ?? ArrowTip.Normal, Arrow = arrow, Prop = prop,
        });
    }

    internal void PushTurnEvent(MatchEventKind kind, Fighter f, int amount = 0, int source = -1, ArrowTip? tip = null) =>
        Push(kind, fighter: f.Index, source, amount, time: 0, point: f.Feet, arrow: -1, zone: HitZone.None, prop: -1, tip);

    /// <summary>
    /// The source is the shooter while a shot is resolved and -1 otherwise.
    /// </summary>
    internal void PushShotEvent(MatchEventKind kind, double time, int arrow, Vec2 point, int fighter = -1, int amount = 0, HitZone zone = HitZone.None, int prop = -1) =>
        Push(kind, fighter, source: ShotShooter?.Index ?? -1, amount, time, point, arrow, zone, prop);

    internal void ApplyDamage(Fighter target, int amount, double time, Vec2 point, int arrow)
    {
        // A fallen fighter takes no more damage, so several arrows in one shot cannot push a
        // second Knockout.
        if (amount <= 0 || target.Hp <= 0) return;
        // Marked before the health check, so the hit that knocks a fighter out leaves its mark
        // too.
        if (ShotTip != null) target.Marks |= Injury.MarkFor(ShotTip.Element);
        target.Hp -= amount;
        if (target.Hp > 0) return;
        // Excess damage is dropped: 10 health minus 25 ends at 0, not -15.
        target.Hp = 0;
        target.Status = default;
        Push(MatchEventKind.Knockout, fighter: target.Index, source: ShotShooter?.Index ?? -1, amount: 0, time, point, arrow,
            zone: HitZone.None, prop: -1);
    }

    internal void UpdateStanding(bool emitDrops, double time) => Standing.Update(this, emitDrops, time);

    private static bool HasValidFighter(MatchSetup setup, int side)
    {
        foreach (var spec in setup.Fighters)
        {
            // An empty entry or one without a Def does not count, so a side made up only of those
            // is treated as having no fighter.
            if (spec?.Def != null && spec.Side == side) return true;
        }

        return false;
    }
}
