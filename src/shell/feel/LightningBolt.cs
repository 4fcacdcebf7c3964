using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>One jagged lightning strike drawn with glow and core lines; it reshapes, flickers, fades and hides itself.</summary>
public sealed class LightningBolt : Component
{
    public const int Segments = 14;
    public const int Branches = 3;
    public const int BranchSegments = 5;
    public const float Life = 0.45f;

    private const float ReshapeSeconds = 0.15f;

    private static readonly Color GlowColor = new(0.45f, 0.9f, 1, 0.55f);

    private readonly Vector2[] _main = new Vector2[Segments + 1];
    private readonly Vector2[] _branch = new Vector2[BranchSegments + 1];
    private readonly LineRenderer[] _branchGlow = new LineRenderer[Branches];
    private readonly LineRenderer[] _branchCore = new LineRenderer[Branches];
    private LineRenderer _glow = null!;
    private LineRenderer _core = null!;
    private Vector3 _target;
    private float _height;
    private float _t;
    private float _nextShape;
    private uint _rng = 0xA511E9B3;

    /// <summary>Between a strike and the end of its life.</summary>
    public bool Busy => Node.Active && !Node.IsDestroyed;

    internal LineRenderer Glow => _glow;

    internal LineRenderer Core => _core;

    internal LineRenderer BranchCore(int i) => _branchCore[i];

    public static LightningBolt Create(Node parent)
    {
        var node = new Node("Lightning", parent);
        var bolt = node.Add<LightningBolt>();
        bolt._glow = bolt.Line("Glow", 0.55f, GlowColor, 961);
        bolt._core = bolt.Line("Core", 0.16f, Color.White, 962);
        for (var i = 0; i < Branches; i++)
        {
            bolt._branchGlow[i] = bolt.Line("BranchGlow" + i, 0.3f, new Color(0.45f, 0.9f, 1, 0.45f), 961);
            bolt._branchCore[i] = bolt.Line("BranchCore" + i, 0.08f, Color.White, 962);
        }
        node.Active = false;
        return bolt;
    }

    public void Strike(Vector3 target, float height)
    {
        _target = target;
        _height = height;
        _t = 0;
        _nextShape = 0;
        Node.Active = true;
        Shape();
    }

    public float Rand() => Xorshift.Unit(ref _rng);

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
            _nextShape += ReshapeSeconds;
            Shape();
        }
        var f = _t % ReshapeSeconds / ReshapeSeconds;
        var alpha = (1 - 0.5f * _t / Life) * (1 - 0.75f * Math.Min(f, 1));
        Tint(_glow, new Color(0.45f, 0.9f, 1, 0.6f * alpha));
        Tint(_core, new Color(1, 1, 1, alpha));
        for (var i = 0; i < Branches; i++)
        {
            Tint(_branchGlow[i], new Color(0.45f, 0.9f, 1, 0.45f * alpha));
            Tint(_branchCore[i], new Color(1, 1, 1, 0.9f * alpha));
        }
    }

    // 74 draws a shape, always in this order: the top, the zigzag, then each branch's start, side and points.
    private void Shape()
    {
        var topX = _target.X + (Rand() - 0.5f) * 2.5f;
        var topY = _target.Y + _height;
        for (var i = 0; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            var x = topX + (_target.X - topX) * t;
            if (i is > 0 and < Segments)
            {
                x += (1 - 0.6f * t) * (Rand() - 0.5f) * 1.1f;
            }
            _main[i] = new Vector2(x, topY + (_target.Y - topY) * t);
        }
        Set(_glow, _main);
        Set(_core, _main);
        for (var b = 0; b < Branches; b++)
        {
            var start = _main[2 + (int)MathF.Floor(Rand() * 9)];
            var side = Rand() < 0.5f ? -1 : 1;
            for (var j = 0; j <= BranchSegments; j++)
            {
                var u = (float)j / BranchSegments;
                float a = Rand(), c = Rand(), d = Rand();
                var x = start.X + side * u * (0.8f + 0.9f * a) + (j > 0 ? (d - 0.5f) * 0.35f : 0);
                _branch[j] = new Vector2(x, start.Y - u * (1.2f + 1.2f * c));
            }
            Set(_branchGlow[b], _branch);
            Set(_branchCore[b], _branch);
        }
    }

    private LineRenderer Line(string name, float width, Color color, int order)
    {
        var line = new Node(name, Node).Add<LineRenderer>();
        line.WorldSpace = true;
        line.CapVertices = 3;
        line.Width = width;
        Tint(line, color);
        line.SortingOrder = order;
        return line;
    }

    private static void Set(LineRenderer line, Vector2[] points) => line.SetPoints(points);

    private static void Tint(LineRenderer line, Color color)
    {
        line.StartColor = color;
        line.EndColor = color;
    }
}
