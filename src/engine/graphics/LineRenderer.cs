using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Draws a polyline of a set width, its colour running from the start colour to the end colour.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _points = [];
    private float[] _widths = [];
    private Color[] _colors = [];
    private int _count;

    /// <summary>The points are world positions (else they are in the node's space).</summary>
    public bool WorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Vertices of the round end caps; 0 ends square.</summary>
    public int CapVertices { get; set; }

    public int PointCount => _count;

    public Vector2 Point(int i) => _points[i];

    /// <summary>Copies the points in; the arrays grow only when a longer line is set.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        if (_points.Length < points.Length)
        {
            _points = new Vector2[points.Length];
            _widths = new float[points.Length];
            _colors = new Color[points.Length];
        }
        points.CopyTo(_points);
        _count = points.Length;
    }

    protected internal override void Draw(DrawContext ctx)
    {
        if (_count < 2 || (StartColor.A <= 0 && EndColor.A <= 0))
        {
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            var t = (float)i / (_count - 1);
            _widths[i] = Width;
            _colors[i] = Color.Lerp(StartColor, EndColor, t);
        }
        var model = WorldSpace ? Matrix3x2.Identity : Node.WorldMatrix;
        Strip.Draw(ctx, model, _points.AsSpan(0, _count), _widths.AsSpan(0, _count), _colors.AsSpan(0, _count), CapVertices);
    }
}
