/*
 * Draws a strike with pairs of lines, a wide glow under a thin core, built once and reused. Create
 * makes the lines and leaves the node inactive; Strike stores the target, activates the node and
 * has Shape lay the first outline. Update then advances the time, calls Shape again at intervals,
 * sets the brightness and deactivates the node once Life is reached. The node's active flag is
 * thus the bolt's busy state.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>One jagged lightning strike: a glowing main stroke with three branches that re-forms, flickers and fades.</summary>
public sealed class LightningBolt : Component
{
    public const int Segments = 14, Branches = 3, BranchSegments = 5;
    public const float Life = 0.45f;
    public const uint Seed = 0xA511E9B3;

    private static readonly Color GlowColor = new(0.45f, 0.9f, 1, 1);

    private readonly Vector2[] _main = new Vector2[Segments + 1];
    /// <summary>
    /// Scratch points, refilled for each branch, so both of a branch's lines must be given them
    /// before the next one is shaped.
    /// </summary>
    private readonly Vector2[] _branch = new Vector2[BranchSegments + 1];
    private readonly LineRenderer[] _branchGlow = new LineRenderer[Branches];
    private readonly LineRenderer[] _branchCore = new LineRenderer[Branches];
    private LineRenderer? _glow, _core;
    private Vector2 _target;
    private float _height, _t, _nextShape;
    private uint _rng = Seed;

    /// <summary>Struck and not yet faded out.</summary>
    public bool Busy => Node.Active;

    public static LightningBolt Create(Node parent)
    {
        var node = new Node("Lightning", parent);
        var bolt = node.Add<LightningBolt>();
        bolt._glow = bolt.Line("Glow", 0.55f, GlowColor.WithAlpha(0.55f), 961);
        bolt._core = bolt.Line("Core", 0.16f, Color.White, 962);
        for (var i = 0; i < Branches; i++)
        {
            bolt._branchGlow[i] = bolt.Line("BranchGlow" + i, 0.3f, GlowColor.WithAlpha(0.45f), 961);
            bolt._branchCore[i] = bolt.Line("BranchCore" + i, 0.08f, Color.White, 962);
        }
        node.Active = false;
        return bolt;
    }

    /// <summary>
    /// Also restarts a bolt that is still busy. With _nextShape at 0 the first Update shapes the
    /// bolt once more, whatever time has passed.
    /// </summary>
    public void Strike(Vector2 target, float height)
    {
        (_target, _height, _t, _nextShape) = (target, height, 0, 0);
        Node.Active = true;
        Shape();
    }

    public float Rand() => Xorshift.Unit(ref _rng);

    /// <summary>The points of the main stroke, top first and the target last.</summary>
    public ReadOnlySpan<Vector2> MainPoints => _main;

    protected override void Update()
    {
        _t += Clock.Delta;
        if (_t >= Life)
        {
            Node.Active = false;
            return;
        }
        if (_t >= _nextShape)
        {
            _nextShape += 0.15f;
            Shape();
        }
        var f = _t % 0.15f / 0.15f;
        // A slow fade to half over Life times a flicker that drops to a quarter in each 0.15 s and
        // jumps back. At 0.225 s that is 0.75 * 0.625, about 0.47.
        var alpha = (1 - 0.5f * _t / Life) * (1 - 0.75f * MathF.Min(f, 1));
        Tint(_glow!, GlowColor.WithAlpha(0.6f * alpha));
        Tint(_core!, new Color(1, 1, 1, alpha));
        for (var i = 0; i < Branches; i++)
        {
            Tint(_branchGlow[i], GlowColor.WithAlpha(0.45f * alpha));
            Tint(_branchCore[i], new Color(1, 1, 1, 0.9f * alpha));
        }
    }

    private void Shape()
    {
        var top = new Vector2(_target.X + (Rand() - 0.5f) * 2.5f, _target.Y + _height);
        for (var i = 0; i <= Segments; i++)
        {
            var t = i / (float)Segments;
            var x = top.X + (_target.X - top.X) * t;
            if (i is > 0 and < Segments)
            {
                // The sideways jitter narrows towards the target: up to 0.385 either way at the
                // middle point (0.7 * 0.55). The two end points get none.
                x += (1 - 0.6f * t) * (Rand() - 0.5f) * 1.1f;
            }
            _main[i] = new Vector2(x, top.Y + (_target.Y - top.Y) * t);
        }
        // Sets the end exactly, free of rounding from the interpolation above.
        _main[Segments] = _target;
        _glow!.SetPoints(_main);
        _core!.SetPoints(_main);
        for (var b = 0; b < Branches; b++)
        {
            // Gives points 2 to 10 of 0 to 14, so a branch leaves the stroke clear of both its
            // ends.
            var start = _main[2 + (int)MathF.Floor(Rand() * 9)];
            var s = Rand() < 0.5f ? -1f : 1f;
            for (var j = 0; j <= BranchSegments; j++)
            {
                var u = j / (float)BranchSegments;
                // Drawn anew for every point, which makes the branch jagged. At j = 0 the offsets
                // vanish, so it starts on the main stroke.
                var (a, c, d) = (Rand(), Rand(), Rand());
                var x = start.X + s * u * (0.8f + 0.9f * a) + (j > 0 ? (d - 0.5f) * 0.35f : 0);
                _branch[j] = new Vector2(x, start.Y - u * (1.2f + 1.2f * c));
            }
            _branchGlow[b].SetPoints(_branch);
            _branchCore[b].SetPoints(_branch);
        }
    }

    private LineRenderer Line(string name, float width, Color color, int order)
    {
        // World space is needed because Shape works out its points from the target's position, not
        // relative to this node.
        var line = new Node(name, Node).Add<LineRenderer>();
        (line.WorldSpace, line.Width, line.CapVertices, line.SortingOrder) = (true, width, 3, order);
        Tint(line, color);
        return line;
    }

    private static void Tint(LineRenderer line, Color c) => (line.StartColor, line.EndColor) = (c, c);
}
