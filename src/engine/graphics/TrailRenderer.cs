using System.Numerics;

namespace Larkspire.Engine;

/// <summary>A ribbon behind a moving node: points fade along a colour gradient and a width curve over their lifetime.</summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 256;

    private readonly Vector2[] _points = new Vector2[Capacity];
    private readonly double[] _times = new double[Capacity];
    private readonly Vector2[] _drawPoints = new Vector2[Capacity + 1];
    private readonly float[] _widths = new float[Capacity + 1];
    private readonly Color[] _colors = new Color[Capacity + 1];
    private int _first;
    private int _count;

    /// <summary>Seconds of game time a point lives.</summary>
    public float Time { get; set; } = 0.25f;

    /// <summary>A new point is laid when the node has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Lays new points while true; the old ones still fade out when false.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Colour from the node (0) to the oldest point (1).</summary>
    public Gradient Colors { get; set; } = new();

    /// <summary>Width factor from the node (0) to the oldest point (1).</summary>
    public Curve WidthCurve { get; set; } = Curve.Linear(1, 0);

    public float WidthMultiplier { get; set; } = 0.1f;

    /// <summary>Vertices of the round end caps.</summary>
    public int CapVertices { get; set; }

    public int PointCount => _count;

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    protected internal override void LateUpdate()
    {
        var now = Clock.Time;
        while (_count > 0 && now - _times[_first] > Time)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        if (!Emitting)
        {
            return;
        }
        var p = Node.WorldPosition;
        if (_count > 0 && Vector2.Distance(_points[(_first + _count - 1) % Capacity], p) < MinVertexDistance)
        {
            return;
        }
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        var i = (_first + _count) % Capacity;
        _points[i] = p;
        _times[i] = now;
        _count++;
    }

    protected internal override void Draw(DrawContext ctx)
    {
        if (_count == 0 || Time <= 0)
        {
            return;
        }
        var now = Clock.Time;
        var n = 0;
        // Newest first: the head follows the node itself while emitting.
        if (Emitting)
        {
            Add(ref n, Node.WorldPosition, 0);
        }
        for (var k = _count - 1; k >= 0; k--)
        {
            var i = (_first + k) % Capacity;
            Add(ref n, _points[i], (float)((now - _times[i]) / Time));
        }
        Strip.Draw(ctx, Matrix3x2.Identity, _drawPoints.AsSpan(0, n), _widths.AsSpan(0, n), _colors.AsSpan(0, n), CapVertices);
    }

    private void Add(ref int n, Vector2 p, float age)
    {
        if (n > 0 && Vector2.DistanceSquared(_drawPoints[n - 1], p) < 1e-10f)
        {
            return;
        }
        var t = Math.Clamp(age, 0, 1);
        _drawPoints[n] = p;
        _widths[n] = WidthCurve.Evaluate(t) * WidthMultiplier;
        _colors[n] = Colors.Evaluate(t);
        n++;
    }
}
