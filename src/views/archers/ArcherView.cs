/*
 * Turns calls such as Aim, Hit or KnockOut into a blend between two poses and redraws the puppet
 * from it on every update. Go makes the pose shown now the start, copies the new one into the
 * target and restarts the blend. Update then blends the two, lets Live add motion, has Solve place
 * the parts, and animates the status looks last, because they need the fresh frame. Create runs
 * Build before handing the view out. Without a rig there is no status or knock-out helper, Update
 * does nothing and points fall back to the node's position.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>Draws and animates one archer puppet: poses blended on scaled time, breathing, dancing, falling, and its status looks.</summary>
public sealed class ArcherView : Component
{
    /// <summary>
    /// Release and Hit run out by themselves into Idle; the others last until another call, and
    /// KnockedOut gives way only to Revive.
    /// </summary>
    public enum Mode
    {
        Idle = 0,
        Aim = 1,
        Release = 2,
        Hit = 3,
        Victory = 4,
        KnockedOut = 5,
    }

    /// <summary>Rig units from the nock to the arrow sprite's pivot, its tip.</summary>
    public const float ArrowTip = 122;

    public const float KoStagger = ArcherKnockOut.Stagger;

    public static readonly Color BackTint = ArcherPuppet.BackTint;

    /// <summary>
    /// Enum.GetValues returns the parts by ascending number, so renumbering RigPart changes what is
    /// drawn over what.
    /// </summary>
    public static readonly IReadOnlyList<RigPart> OrderNormal = Enum.GetValues<RigPart>();

    /// <summary>The back arm moved to just behind the head, as it is while drawing the string.</summary>
    public static readonly IReadOnlyList<RigPart> OrderFront =
    [
        RigPart.UpperLegBack, RigPart.LowerLegBack, RigPart.FootBack, RigPart.Cape, RigPart.Quiver, RigPart.Torso,
        RigPart.UpperLegFront, RigPart.LowerLegFront, RigPart.FootFront, RigPart.UpperArmBack, RigPart.ForearmBack,
        RigPart.HandBack, RigPart.Head, RigPart.Gear, RigPart.Bow, RigPart.UpperArmFront, RigPart.ForearmFront,
        RigPart.HandFront,
    ];

    // Go copies a pose in, so the named poses are made once and shared.
    private static readonly RigPose IdlePose = RigPoses.Idle();
    private static readonly RigPose ReleasePose = RigPoses.Release();
    private static readonly RigPose HitPose = RigPoses.Hit();
    private static readonly RigPose VictoryPose = RigPoses.Victory();

    private readonly RigFrame _frame = new(), _fa = new(), _fb = new();
    /// <summary>
    /// A blend runs from _from to _target and its result lands in _pose, which Live then alters
    /// before it is solved.
    /// </summary>
    private readonly RigPose _pose = new(), _from = new(), _target = new();
    private ArcherPuppet _puppet = null!;
    private ArcherStatus? _status;
    private ArcherKnockOut? _ko;
    /// <summary>
    /// Progress from 0 to 1 and its gain per second; 1 means the target is reached.
    /// </summary>
    private float _blend = 1, _blendSpeed = 8;
    private Mode _mode;
    /// <summary>
    /// Seconds since the last Go, and seconds since the view began; the second is not restarted by
    /// a mode change, so breathing runs on evenly.
    /// </summary>
    private float _modeTime, _t;
    private float _facing = 1;
    private int _baseOrder;
    /// <summary>
    /// The arm side the current drawing order was made for; Solve compares against it to sort only
    /// on a change.
    /// </summary>
    private bool _lastFront;
    private RigExpression? _forceExpression;
    /// <summary>
    /// Weight of the linear part of the draw, so it runs opposite to SetDrawSlow's argument: 1
    /// follows the drag, 0 is purely quadratic.
    /// </summary>
    private float _drawSlow = 1;

    public RigAsset? Rig { get; private set; }

    public float Facing => _facing;

    public Mode CurrentMode => _mode;

    public bool IsKnockedOut => _mode == Mode.KnockedOut;

    /// <summary>World metres per rig unit.</summary>
    public float M { get; private set; } = 1 / 140f;

    /// <summary>The last solved frame, in rig units.</summary>
    public RigFrame Frame => _frame;

    internal ArcherPuppet Puppet => _puppet;

    internal RigPose TargetPose => _target;

    internal ArcherStatus? Status => _status;

    /// <summary>A new archer of a look under the parent, standing at the parent's origin.</summary>
    public static ArcherView Create(Node parent, string look, float facing, int baseOrder)
    {
        var view = new Node("Archer_" + look, parent).Add<ArcherView>();
        view.Build(ArtLibrary.Rig(look), facing, baseOrder);
        return view;
    }

    public Vector2 HeadWorld => World(_frame.HeadCenter);

    public Vector2 ChestWorld => World(_frame.Chest);

    public Vector2 GripWorld => World(_frame.Grip);

    /// <summary>The world box of the body as it is drawn now, bow and headgear included: standing, falling or lying.</summary>
    public bool DrawnBox(out Vector2 min, out Vector2 max)
    {
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in _puppet.Parts)
        {
            Arena.DrawnBounds.Grow(ref min, ref max, part);
        }
        // If no part has grown the box, the minimum is still above the maximum and the result is
        // false; the corners are then meaningless.
        return min.X <= max.X;
    }

    public Vector2 ArrowTipWorld => Rig is null ? Node.WorldPosition : _puppet.Arrow.Node.WorldPosition;

    public void SetFacing(float facing)
    {
        // Zero counts as facing right, so the body's scale is never 0.
        _facing = facing < 0 ? -1 : 1;
        _puppet.Body.Scale = new Vector2(_facing, 1);
    }

    public void SetSortingBase(int order)
    {
        _baseOrder = order;
        ApplyOrder();
    }

    public void SetArrowTip(Larkspire.Rules.ArrowTip tip) =>
        _puppet.Arrow.Sprite = ArtLibrary.Get(ArtLibrary.Arrows, TipLooks.Of(tip).Sprite)
            ?? ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal");

    public void Idle(float blendSeconds = 0.25f)
    {
        if (!IsKnockedOut)
        {
            Go(Mode.Idle, IdlePose, blendSeconds);
        }
    }

    /// <summary>Follows the drag: the first call blends into the aim, later ones only move it.</summary>
    public void Aim(float angle, float draw)
    {
        if (IsKnockedOut)
        {
            return;
        }
        if (_mode != Mode.Aim)
        {
            // The target is handed to itself: this only restarts the blend and the mode clock, and
            // the line below then writes the aim into it, so the blend chases a moving target.
            Go(Mode.Aim, _target, 0.18f);
        }
        var s = _drawSlow;
        // With s = 0.5 a half draw shows as 0.25 + 0.5 · 0.25 = 0.375, while 0 and 1 stay as they
        // are, so a heavy bow still reaches full draw.
        RigPoses.Aim(_target, angle, s * draw + (1 - s) * draw * draw);
    }

    /// <summary>0: the shown draw follows the drag; 1: it lags quadratically, as a heavy bow.</summary>
    public void SetDrawSlow(float slow) => _drawSlow = Math.Clamp(1 - slow, 0, 1);

    public void Release()
    {
        if (!IsKnockedOut)
        {
            Go(Mode.Release, ReleasePose, 0.06f);
        }
    }

    public void Hit()
    {
        if (!IsKnockedOut)
        {
            Go(Mode.Hit, HitPose, 0.07f);
        }
    }

    public void Victory()
    {
        if (!IsKnockedOut)
        {
            Go(Mode.Victory, VictoryPose, 0.25f);
        }
    }

    public void KnockOut()
    {
        // A second call would restart the mode clock and with it the fall.
        if (IsKnockedOut)
        {
            return;
        }
        Go(Mode.KnockedOut, HitPose, 0.08f);
        _ko?.Reset();
        ClearStuckArrows();
        _puppet.Arrow.Node.Active = false;
    }

    public void Revive()
    {
        _mode = Mode.Idle;
        _ko?.Reset();
        ResetRoot();
        _status?.Wake();
        Go(Mode.Idle, IdlePose, 0.2f);
    }

    public void ForceExpression(RigExpression? expression) => _forceExpression = expression;

    public void SetLooks(InjuryStage injury, ElementMarks marks, bool burning, bool poisoned, bool bubble, bool helmet)
    {
        if (_status?.SetLooks(injury, marks, burning, poisoned, bubble, helmet) == true)
        {
            ApplyOrder();
        }
    }

    /// <summary>The arena's light, multiplied into every part.</summary>
    public void SetAmbient(Color ambient) => _status?.SetAmbient(ambient);

    /// <summary>Shows the ice block for that many seconds of game time.</summary>
    public void Freeze(float seconds)
    {
        if (_status is not null)
        {
            // The end is given on the view's own clock: 3 seconds asked for at _t = 10 end at 13.
            _status.FrozenUntil = _t + seconds;
        }
    }

    /// <summary>Sticks an arrow into the head, legs or body where it hit; it then moves with that part.</summary>
    public void AddStuckArrow(Vector2 worldPoint, float worldAngle, HitZone zone, Sprite? sprite)
    {
        if (!IsKnockedOut && _status?.AddStuckArrow(worldPoint, worldAngle, zone, sprite, Node.Layer) == true)
        {
            ApplyOrder();
        }
    }

    public void ClearStuckArrows() => _status?.ClearStuckArrows();

    protected override void Update()
    {
        if (Rig is null)
        {
            return;
        }
        var dt = Clock.Delta;
        _modeTime += dt;
        _t += dt;
        // Both timed modes outlast their own blends of 0.07 and 0.06 seconds, so the pose is fully
        // reached before the way back to idle begins.
        if (_mode == Mode.Hit && _modeTime > 0.34f)
        {
            Go(Mode.Idle, IdlePose, 0.3f);
        }
        else if (_mode == Mode.Release && _modeTime > 0.32f)
        {
            Go(Mode.Idle, IdlePose, 0.35f);
        }
        if (_mode == Mode.KnockedOut)
        {
            // Build creates _ko whenever there is a rig, so it exists past the check above. The
            // chest point still comes from the previous solve.
            _ko!.Step(_modeTime, dt, ChestWorld);
        }
        if (_blend < 1)
        {
            _blend = MathF.Min(1, _blend + dt * _blendSpeed);
        }
        // Runs even when the blend is complete: it rebuilds _pose, so Live's additions do not pile
        // up, and it picks up an aim that has moved. The weight eases in and out: a progress of
        // 0.25 gives 0.156, 0.5 gives 0.5.
        RigPoses.Blend(Rig.Dims, Rig.Crossbow, _from, _target, _blend * _blend * (3 - 2 * _blend), _fa, _fb, _pose);
        Live();
        Solve();
        if (_mode == Mode.KnockedOut)
        {
            _ko!.RestOnGround(Node);
        }
        _status!.Animate(_t, IsKnockedOut, _ko!.Angle, _mode == Mode.Victory, _facing, HeadWorld, ChestWorld);
    }

    private void Build(RigAsset? rig, float facing, int baseOrder)
    {
        Rig = rig;
        _baseOrder = baseOrder;
        M = rig?.Meters ?? 1 / 140f;
        _puppet = new ArcherPuppet(Node, rig, baseOrder);
        SetFacing(facing);
        if (rig is null)
        {
            return;
        }
        _target.CopyFrom(IdlePose);
        _pose.CopyFrom(IdlePose);
        _from.CopyFrom(IdlePose);
        _status = new ArcherStatus(_puppet, M);
        _ko = new ArcherKnockOut(_puppet, rig);
        // Solved once before the first update, so that head, chest and grip points are usable at
        // once and ApplyOrder knows the arm's side.
        Solve();
        ApplyOrder();
    }

    private void Go(Mode mode, RigPose pose, float seconds)
    {
        _mode = mode;
        _modeTime = 0;
        // Starting from the pose as last shown, even one halfway through a blend, keeps an
        // interrupted move from jumping.
        _from.CopyFrom(_pose);
        _target.CopyFrom(pose);
        // No time means a jump to the target, and keeps the division below from zero; 0.25 seconds
        // would give a speed of 4.
        if (seconds <= 0)
        {
            _blend = 1;
            _blendSpeed = 1000;
        }
        else
        {
            _blend = 0;
            _blendSpeed = 1 / seconds;
        }
    }

    private void Live()
    {
        var root = _puppet.Root;
        var injury = _status!.Injury;
        if (_mode is Mode.Idle or Mode.Victory)
        {
            ArcherMotion.Live(_pose, injury, _t);
        }
        if (_mode == Mode.Victory)
        {
            root.Position = ArcherMotion.Dance(_pose, _t);
            root.Rotation = 0;
            // Turning about the upright axis: the body narrows to a sliver and widens mirrored.
            var turn = MathF.Cos(ArcherMotion.Spin(_modeTime) * (MathF.PI / 180));
            // The width never gets below 0.02 but keeps its sign: 60 degrees gives 0.5, 180 gives
            // -1, and a cosine of -0.01 becomes -0.02. At exactly 0 the body would vanish for a
            // moment.
            root.Scale = new Vector2(MathF.Abs(turn) < 0.02f ? MathF.CopySign(0.02f, turn) : turn, 1);
        }
        else if (_mode == Mode.KnockedOut)
        {
            _ko!.Pose(_pose, _facing);
        }
        else
        {
            // Clears the shift and narrowing a victory dance leaves on the root once another mode
            // takes over.
            ResetRoot();
        }
        // A forced expression wins in every mode; the hurt look applies only in Idle, so aiming or
        // celebrating keeps its own face.
        if (_forceExpression is { } forced)
        {
            _pose.Expression = forced;
        }
        else if (_mode == Mode.Idle && injury >= InjuryStage.Dizzy)
        {
            _pose.Expression = RigExpression.Hurt;
        }
    }

    private void Solve()
    {
        RigSolver.Solve(Rig!.Dims, _pose, Rig.Crossbow, _frame);
        if (IsKnockedOut)
        {
            // Drape changes the solved frame, so it has to come before the parts are placed from
            // it.
            _ko!.Drape(_frame);
        }
        _puppet.Place(_frame, M, IsKnockedOut);
        if (_frame.BackArmFront != _lastFront)
        {
            ApplyOrder();
        }
    }

    private void ResetRoot()
    {
        var root = _puppet.Root;
        root.Position = Vector2.Zero;
        root.Rotation = 0;
        root.Scale = Vector2.One;
    }

    /// <summary>
    /// Goes through the body's matrix, so the point follows facing and movement; the pose part is
    /// as old as the last solve.
    /// </summary>
    private Vector2 World(Vector2 rigPoint) => Rig is null
        ? Node.WorldPosition
        : Vector2.Transform(ArcherPuppet.Local(rigPoint, _frame.Lift, M), _puppet.Body.WorldMatrix);

    private void ApplyOrder()
    {
        _lastFront = _frame.BackArmFront;
        ArcherOrder.Apply(_puppet, _status, _lastFront ? OrderFront : OrderNormal, _baseOrder);
    }
}
