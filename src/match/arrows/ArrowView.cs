/*
 * Takes one arrow from the pool through flight to a stuck or hidden end, and back through Recycle.
 * Create builds the renderers once and Launch resets them for a path. SetTime then works out the
 * position directly from the path and the shot time, so nothing accumulates between frames, and
 * calls Land at the path's end. After that Update, on the frame clock, only plays the quiver of a
 * stuck arrow.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

/// <summary>One drawn arrow of a shot: flies along its simulated segment with a trail and a glow, then sticks or vanishes.</summary>
public sealed class ArrowView : Component
{
    /// <summary>
    /// How long the visual offset takes to fade out after a path starts.
    /// </summary>
    public const float BlendSeconds = 0.15f;

    private SpriteRenderer _sr = null!;
    private SpriteRenderer _glow = null!;
    private TrailRenderer _trail = null!;
    private ArrowPath _path;
    private Vector2 _offset;
    private ArrowTip _tip;
    private string _trailId = "trail_classic";
    private bool _flying, _stuck;
    /// <summary>
    /// _stuckTime counts up from landing; _fxTimer counts down to the next particle emission.
    /// </summary>
    private float _stuckTime, _stuckAngle, _fxTimer;
    private int _index;

    public bool Busy => _flying || _stuck;

    public bool Flying => _flying;

    public int PathIndex => _index;

    public ArrowPath Path => _path;

    public Sprite? Sprite => _sr.Sprite;

    public static ArrowView Create(Node parent)
    {
        var view = new Node("Arrow", parent).Add<ArrowView>();
        view.Build();
        return view;
    }

    public void Launch(int index, ArrowPath path, ArrowTip tip, string spriteId, string? trailId, Vector2 visualOffset, bool bigger)
    {
        (_index, _path, _tip, _trailId) = (index, path, tip, string.IsNullOrEmpty(trailId) ? "trail_classic" : trailId);
        // A path with a parent carries on from another arrow's simulated point, so shifting it
        // would open a gap between the two.
        _offset = path.Parent >= 0 ? Vector2.Zero : visualOffset;
        (_flying, _stuck, _fxTimer) = (true, false, 0);
        _sr.Sprite = ArtLibrary.Get(ArtLibrary.Arrows, spriteId) ?? ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal");
        _sr.SortingOrder = WorldSprites.Flight;
        _sr.Color = Color.White;
        Node.Scale = new Vector2(bigger ? 1.25f : 1);
        // Stays hidden until SetTime reaches StartTime, since a split or bounced segment begins
        // later than the shot.
        Node.Active = false;
        ArrowLooks.StyleTrail(_trail, _trailId);
        var glow = ArrowLooks.ElementGlow(tip, spriteId);
        _glow.Color = glow;
        _glow.Node.Active = glow.A > 0;
        WorldSprites.FitWidth(_glow, 0.55f);
        _trail.Clear();
    }

    public void SetTime(float t)
    {
        if (!_flying)
        {
            return;
        }
        if (t < _path.StartTime)
        {
            if (Node.Active)
            {
                Node.Active = false;
            }
            return;
        }
        // Capped at EndTime, so a late frame still lands the arrow at the path's end: with a start
        // of 1, an end of 3 and t = 3.2, a is 2.
        var a = Math.Min(t, _path.EndTime) - _path.StartTime;
        var p = Ballistics.PositionAt(_path.StartPosition, _path.StartVelocity, _path.Acceleration, a);
        var v = Ballistics.VelocityAt(_path.StartVelocity, _path.Acceleration, a);
        // The offset shrinks linearly: half of it is left at a = 0.075 and none from 0.15 on.
        var drawn = WorldSprites.V2(p) + _offset * (1 - Math.Clamp((float)a / BlendSeconds, 0, 1));
        // The node is placed and the trail cleared before drawing starts, or the trail would
        // streak in from the old position.
        if (!Node.Active)
        {
            Node.Position = drawn;
            Node.Active = true;
            _trail.Clear();
            _trail.Emitting = true;
        }
        Node.Position = drawn;
        var angle = MathF.Atan2((float)v.Y, (float)v.X) * (180f / MathF.PI);
        Node.Rotation = angle;
        FlightFx(drawn, v);
        if (t >= _path.EndTime)
        {
            Land(angle);
        }
    }

    public void Land(float angle)
    {
        _flying = false;
        _trail.Emitting = false;
        _glow.Node.Active = false;
        // These contacts leave the arrow sticking where it landed; with any other it disappears at
        // once.
        if (_path.Contact is ContactKind.Ground or ContactKind.Wall or ContactKind.Prop)
        {
            (_stuck, _stuckTime, _stuckAngle) = (true, 0, angle);
            var rad = angle * (MathF.PI / 180f);
            // Pushes the arrow 0.12 further along its flight so that it looks sunk in; at 90
            // degrees it moves straight up by that much.
            Node.Position += new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 0.12f;
            _sr.SortingOrder = WorldSprites.StuckArrows;
        }
        else
        {
            Node.Active = false;
        }
    }

    /// <summary>
    /// Works only after Land has left the arrow stuck; keepWorld holds it in place while it changes
    /// parent.
    /// </summary>
    public void AttachTo(Node? parent)
    {
        if (_stuck && parent is { IsDestroyed: false })
        {
            Node.SetParent(parent, keepWorld: true);
        }
    }

    public void Recycle(Node pool)
    {
        (_flying, _stuck) = (false, false);
        _trail.Emitting = false;
        _trail.Clear();
        // AttachTo may have moved the arrow under another node, so it goes back to the pool's.
        Node.SetParent(pool, keepWorld: false);
        Node.Active = false;
    }

    protected override void Update()
    {
        if (!_stuck || _stuckTime >= 0.35f)
        {
            return;
        }
        _stuckTime += Clock.Delta;
        // Fades the swing over 0.35 seconds: up to 7 degrees at first, at most 3.5 halfway. The
        // clamp makes k exactly 0 on the last step, so the arrow rests at its landing angle.
        var k = Math.Max(0, 1 - _stuckTime / 0.35f);
        Node.Rotation = _stuckAngle + 7 * MathF.Sin(60 * _stuckTime) * k;
    }

    private void FlightFx(Vector2 drawn, Vec2 velocity)
    {
        if (FxSystem.Instance is not { } fx)
        {
            return;
        }
        _fxTimer -= Clock.Delta;
        if (_fxTimer > 0)
        {
            return;
        }
        // Gives at most one emission per call, however long the frame was.
        _fxTimer = 0.035f;
        var v = new Vector2((float)velocity.X, (float)velocity.Y);
        var len = v.Length();
        // Near zero speed there is no direction to take, and dividing by the length would give
        // unusable numbers.
        var b = len > 0.00001f ? -v / len : Vector2.Zero;
        if (_glow.Node.Active)
        {
            // Flickers between 0.45 and 0.8, replacing the alpha set at launch.
            _glow.Color = _glow.Color with { A = 0.45f + 0.35f * fx.Rand01() };
        }
        ArrowLooks.EmitTip(fx, _tip, drawn, b);
        ArrowLooks.EmitTrailExtras(fx, _trailId, drawn + 0.35f * b);
    }

    private void Build()
    {
        _sr = WorldSprites.Make(Node, "Body", ArtLibrary.Get(ArtLibrary.Arrows, "arrow_normal"), WorldSprites.Flight);
        // The glow lies one order below the body and the trail two below, so neither covers the
        // arrow.
        _glow = WorldSprites.Make(Node, "Glow", ArtLibrary.Get(ArtLibrary.Fx, "glow"), WorldSprites.Flight - 1);
        _glow.Node.Position = new Vector2(-0.06f, 0);
        _glow.Node.Active = false;
        _trail = Node.Add<TrailRenderer>();
        _trail.SortingOrder = WorldSprites.Flight - 2;
        _trail.Time = 0.22f;
        _trail.MinVertexDistance = 0.08f;
        _trail.CapVertices = 2;
        _trail.Emitting = false;
        Node.Active = false;
    }
}
