/*
 * Shows one prop of a match and keeps it in step with the rules. Create makes the node, Build adds
 * the sprites, and a first Sync puts the body in place. After that Sync reads the prop's state,
 * while calls such as Hit, FlyOff and CutRope start reactions that Update plays out over the
 * following frames. Update runs either the flight or PropMotionSteps.Animate, and Sync leaves the
 * sprites alone during a flight or once a rope's cage has been cut. Positions go through
 * BodyPlace, which leaves out the platform's bob, so that moves and bobbing don't disturb each
 * other.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>One prop of the rules on screen: drawn by its kind, placed at the rules' clock and animated by the match's reactions.</summary>
public sealed class PropView : Component
{
    private MatchState _m = null!;
    private PropParts _parts = new();
    /// <summary>
    /// Null for every kind but a rope.
    /// </summary>
    private RopeCage? _cage;
    private Node _body = null!;
    private int _order;
    private bool _shown = true;
    private readonly PropFlight _flight = new();
    private bool _down;
    private float _wobble;
    private float _squash;
    /// <summary>
    /// Share of a vine wall's height grown so far; it starts full, and Sync sets it to 0 when a
    /// wall appears during play.
    /// </summary>
    private float _grow = 1;
    private float _t;
    private Vector2 _from;
    private Vector2 _to;
    /// <summary>
    /// Progress of the eased move from _from to _to; 1 also means that no move is running.
    /// </summary>
    private float _moveT = 1;
    private float _moveDur = 0.35f;
    private bool _moveBounce;
    private float _bob;
    private float _fuse;
    private float _downAngle;
    private int _facing = 1;

    public int Index { get; private set; }

    public PropKind Kind { get; private set; }

    public Node Body => _body;

    /// <summary>
    /// False during a flight although the node is still active, so TrackClock doesn't pull a flying
    /// target back to its path.
    /// </summary>
    public bool Shown => _shown && !_flight.Active && Node.Active;

    /// <summary>Where the body stands in the world.</summary>
    public Vector2 Center => _body.WorldPosition;

    public Shape RestShape => _m.PropRestShape(Index);

    /// <summary>The sprite that stands for the prop; none for a wall held by a rope.</summary>
    public SpriteRenderer? Main => _parts.Main;

    /// <summary>The world box of the prop as it is drawn now, a target's post and stand included (not the rope it swings on).</summary>
    public bool DrawnBox(out Vector2 min, out Vector2 max)
    {
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        DrawnBounds.Grow(ref min, ref max, _parts.Main);
        DrawnBounds.Grow(ref min, ref max, _parts.Extra);
        DrawnBounds.Grow(ref min, ref max, _parts.Extra2);
        if (_m.GetProp(Index).Spec.Motion.Kind != MotionKind.Swing)
        {
            DrawnBounds.Grow(ref min, ref max, _parts.Line);
        }
        // The box starts inside out, so it is still inside out, and the result false, when no
        // sprite has widened it.
        return min.X <= max.X;
    }

    internal PropParts Parts => _parts;

    internal RopeCage? Cage => _cage;

    internal int Order => _order;

    internal bool Down => _down;

    public static PropView Create(Node parent, MatchState m, int index)
    {
        var kind = m.GetProp(index).Kind;
        var view = new Node("Prop" + index + "_" + kind, parent).Add<PropView>();
        view.Build(m, index, kind);
        return view;
    }

    public static int RopeAbove(MatchState m, int wall) => PropPairing.RopeAbove(m, wall);

    public static int CageBelow(MatchState m, int rope) => PropPairing.CageBelow(m, rope);

    private void Build(MatchState m, int index, PropKind kind)
    {
        _m = m;
        Index = index;
        Kind = kind;
        _body = new Node("Body", Node);
        var look = PropArt.Build(Node, _body, m, index);
        _parts = look.Parts;
        _order = look.Order;
        _facing = look.Facing;
        // The cage must exist before the first Sync, which hangs it through ShowRope.
        if (kind == PropKind.Rope)
        {
            _cage = new RopeCage(_parts.Extra, _parts.Extra2, look.CageWall);
        }
        Sync(false, m.Clock);
        // Needs the body in its place, so it follows Sync.
        PropMotionSteps.BuryPropeller(this);
    }

    /// <summary>Brings the view in line with the rules' prop at a clock time; eased when animated.</summary>
    public void Sync(bool animate, double clock)
    {
        var prop = _m.GetProp(Index);
        bool shown;
        if (Kind == PropKind.Shield)
        {
            var owner = prop.Spec.ShieldOwner;
            // The owner test comes first so that a shield without an owner (below 0) never looks
            // up a fighter. The shield shows only while its living owner is the active fighter of
            // its side.
            shown = owner >= 0 && prop.Alive && _m.GetFighter(owner).IsAlive && _m.ActiveFighter(_m.GetFighter(owner).Side) == owner;
            _down = prop.ShieldDown;
        }
        else
        {
            shown = prop.Alive;
        }
        // The flight or the fall now moves the sprites. Fall stays at 0 or more after the landing,
        // so a cut rope is not made whole again by a later Sync.
        if (_flight.Active || _cage is { Fall: >= 0 })
        {
            return;
        }
        if (Kind == PropKind.Rope)
        {
            ShowRope(prop.Alive);
            return;
        }
        if (shown != _shown)
        {
            _shown = shown;
            Node.Active = shown;
            if (!shown)
            {
                return;
            }
            if (Kind == PropKind.VineWall && animate)
            {
                _grow = 0;
            }
        }
        else if (!shown)
        {
            return;
        }
        // A crate with a Tower of 0 or more is not cracked here; for it the change comes from Hit.
        if (Kind == PropKind.Crate && prop.Spec.Tower < 0 && prop.HitsLeft == 1)
        {
            SetCracked();
        }
        var c = ShapeCenter(clock);
        var at = BodyPlace;
        // The limit is a squared distance: shifts up to 0.02 units are not worth a move and snap
        // below. A new move starts from where the body stands now, so interrupting a running one
        // causes no jump.
        if (animate && Vector2.DistanceSquared(c, at) > 0.0004f)
        {
            _from = at;
            _to = c;
            _moveT = 0;
            _moveDur = Kind == PropKind.Platform ? 0.7f : 0.35f;
            _moveBounce = Kind is PropKind.Crate or PropKind.TntCrate;
        }
        else if (_moveT >= 1)
        {
            BodyPlace = c;
        }
    }

    /// <summary>Keeps a moving target at its place on the clock; every other prop moves only when synced.</summary>
    public void TrackClock(double clock)
    {
        // Waits for an eased move to end, since both would write the body's place.
        if (Shown && Kind == PropKind.Target && _m.GetProp(Index).Spec.Motion.Kind != MotionKind.None && _moveT >= 1)
        {
            BodyPlace = ShapeCenter(clock);
        }
    }

    public void Hit()
    {
        _wobble = 1;
        if (Kind == PropKind.Crate && _m.GetProp(Index).HitsLeft == 1)
        {
            SetCracked();
        }
        if (Kind == PropKind.BouncePad)
        {
            _squash = 1;
        }
    }

    public void FlyOff(Vector2 push, float up)
    {
        // A second push is ignored; starting again would reset the flight's time and speed in
        // mid-air.
        if (_flight.Active)
        {
            return;
        }
        _flight.Start(push, up);
        if (Kind is PropKind.Target or PropKind.Apple)
        {
            ShowBroken();
        }
        if (Kind == PropKind.Target)
        {
            Hide(_parts.Extra);
            Hide(_parts.Line);
        }
    }

    public void Vanish()
    {
        // Both flags change together because Sync compares against _shown: if the rules still have
        // the prop alive, the next Sync brings the view back.
        _shown = false;
        Node.Active = false;
    }

    /// <summary>
    /// Takes effect at once and lets the shield turn over the next frames; the next Sync overwrites
    /// it with the rules' own value.
    /// </summary>
    public void KnockDown() => _down = true;

    public void CutRope()
    {
        if (_cage is null || _cage.Fall >= 0)
        {
            return;
        }
        var rest = RestShape;
        var a = WorldSprites.V2(rest.A);
        var half = (float)rest.HalfSize.Y;
        // The search starts at the rope's lower end, so ground higher up is not taken for the
        // landing place.
        _cage.Cut(PropPairing.GroundBelow(_m, a.X, a.Y - half));
        if (_parts.Main is { } rope)
        {
            // Keeps the upper half of the rope: with half = 1 the sprite is 1 long and centred at
            // 0.5, so it reaches from the middle to the old top.
            rope.Size = new Vector2(0.16f, half);
            rope.Node.Position = new Vector2(0, half / 2);
        }
    }

    protected override void Update()
    {
        var dt = Clock.Delta;
        _t += dt;
        // A flight has the body to itself: moves, wobble and squash stand still until it ends, and
        // then the view vanishes.
        if (_flight.Active)
        {
            if (_flight.Step(dt, _body, _parts.Main))
            {
                Vanish();
            }
            return;
        }
        PropMotionSteps.Animate(this, dt);
    }

    /// <summary>The body's place without the platform's bob.</summary>
    internal Vector2 BodyPlace
    {
        get => _body.Position - new Vector2(0, _bob);
        set => _body.Position = value + new Vector2(0, _bob);
    }

    internal float Time => _t;

    /// <summary>
    /// Handed out by reference, like the timers below, so that PropMotionSteps can count it down in
    /// place; a copy would lose the change.
    /// </summary>
    internal ref float Wobble => ref _wobble;

    internal ref float Squash => ref _squash;

    internal ref float Grow => ref _grow;

    internal ref float Fuse => ref _fuse;

    internal ref float DownAngle => ref _downAngle;

    internal int Facing => _facing;

    internal MatchState Match => _m;

    /// <summary>Advances an eased move; true while one runs.</summary>
    internal void StepMove(float dt)
    {
        if (_moveT >= 1)
        {
            return;
        }
        // Capped at 1 so that the last step lands on _to and the move counts as finished.
        _moveT = MathF.Min(1, _moveT + dt / _moveDur);
        var k = Ease.Evaluate(_moveBounce ? EaseType.OutBounce : EaseType.InOutQuad, _moveT);
        BodyPlace = Vector2.Lerp(_from, _to, k);
    }

    /// <summary>Sets the bob of a hovering platform, keeping the body's place.</summary>
    internal void SetBob(float bob)
    {
        // The place must be read before _bob changes, as the getter subtracts it. A body at 3.1
        // with bob 0.1 has its place at 3; a new bob of -0.05 puts the body at 2.95.
        var place = BodyPlace;
        _bob = bob;
        BodyPlace = place;
    }

    private Vector2 ShapeCenter(double clock) => WorldSprites.V2(_m.PropShapeAt(Index, clock).Center);

    private void ShowRope(bool intact)
    {
        var rest = RestShape;
        var a = WorldSprites.V2(rest.A);
        var half = (float)rest.HalfSize.Y;
        BodyPlace = a;
        if (_parts.Main is { } rope)
        {
            // Undoes the shortening by CutRope: full length, centred on the body.
            rope.Size = new Vector2(0.16f, 2 * half);
            rope.Node.Position = Vector2.Zero;
        }
        if (intact)
        {
            _cage?.Hang(_m, a, half);
        }
    }

    private void SetCracked() => ShowBroken();

    // A missing broken sprite keeps the whole one.
    private void ShowBroken()
    {
        if (_parts.Main is { } main && _parts.Broken is { } broken && main.Sprite != broken)
        {
            main.Sprite = broken;
        }
    }

    private static void Hide(SpriteRenderer? r)
    {
        if (r is not null)
        {
            r.Node.Active = false;
        }
    }
}
