namespace Larkspire.Rules;

/// <summary>
/// The first collider a step hits, testing only colliders whose bounds the step comes near, found through columns
/// a metre wide: the same answer as <see cref="CollisionWorld.SweepFirst"/> after <see cref="CollisionWorld.SetTime"/>,
/// for far fewer sweeps.
/// </summary>
internal sealed class NearbyColliders
{
    // Wide enough that rounding never puts a touching step outside a collider's bounds.
    private const double Margin = 1e-6;
    private const int MaxColumns = 512;

    private Bounds[] _bounds = new Bounds[32];
    private int _version = -1;
    private int _count = -1;

    // Each column lists, in collider order, the colliders whose bounds reach into it.
    private int[] _columnStart = new int[MaxColumns + 1];
    private int[] _columnItems = new int[256];
    private int _columns;
    private double _left;
    private double _perMetre;

    private struct Bounds
    {
        public double MinX;
        public double MinY;
        public double MaxX;
        public double MaxY;
        public bool Moves;
    }

    /// <summary>Works out each collider's bounds, over its whole motion for a moving one; kept while the world is unchanged.</summary>
    public void Prepare(CollisionWorld world)
    {
        var colliders = world.Colliders;
        if (_version == world.Version && _count == colliders.Count) return;
        if (_bounds.Length < colliders.Count) _bounds = new Bounds[colliders.Count * 2];
        for (int i = 0; i < colliders.Count; i++) _bounds[i] = Of(colliders[i]);
        _version = world.Version;
        _count = colliders.Count;
        BuildColumns();
    }

    public bool SweepFirst(CollisionWorld world, Vec2 p0, Vec2 p1, int ignoreOwner, double clock, out int colliderIndex)
    {
        var step = new Step(p0, p1, ignoreOwner, clock);
        colliderIndex = -1;
        var colliders = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(world.Colliders);
        if (_columns == 0 || !double.IsFinite(step.MinX) || !double.IsFinite(step.MaxX))
        {
            for (int i = 0; i < colliders.Length; i++) Test(colliders, i, ref step);
        }
        else
        {
            int last = Column(step.MaxX);
            for (int column = Column(step.MinX); column <= last; column++)
            {
                for (int j = _columnStart[column]; j < _columnStart[column + 1]; j++) Test(colliders, _columnItems[j], ref step);
            }
        }

        colliderIndex = step.Index;
        return colliderIndex >= 0;
    }

    private struct Step(Vec2 p0, Vec2 p1, int ignoreOwner, double clock)
    {
        public readonly Vec2 P0 = p0;
        public readonly Vec2 P1 = p1;
        public readonly double MinX = System.Math.Min(p0.X, p1.X);
        public readonly double MaxX = System.Math.Max(p0.X, p1.X);
        public readonly double MinY = System.Math.Min(p0.Y, p1.Y);
        public readonly double MaxY = System.Math.Max(p0.Y, p1.Y);
        public readonly int IgnoreOwner = ignoreOwner;
        public readonly double Clock = clock;
        public double Best = double.MaxValue;
        public int Index = -1;
    }

    private void Test(ReadOnlySpan<ArenaCollider> colliders, int i, ref Step step)
    {
        ref readonly var b = ref _bounds[i];
        if (step.MaxX < b.MinX || step.MinX > b.MaxX || step.MaxY < b.MinY || step.MinY > b.MaxY) return;
        ref readonly var c = ref colliders[i];
        if (c.Kind == ColliderKind.Fighter && c.Owner == step.IgnoreOwner) return;
        var shape = b.Moves ? c.Motion.Apply(c.RestShape, step.Clock) : c.Shape;
        if (!Sweep.Segment(step.P0, step.P1, shape, out double t)) return;
        // Columns visit colliders out of list order, and one twice: on a tie the earlier collider still wins.
        if (t < step.Best || (t == step.Best && i < step.Index))
        {
            step.Best = t;
            step.Index = i;
        }
    }

    private int Column(double x)
    {
        double f = (x - _left) * _perMetre;
        if (!(f >= 0)) return 0;
        return f >= _columns ? _columns - 1 : (int)f;
    }

    private void BuildColumns()
    {
        double left = double.MaxValue;
        double right = double.MinValue;
        for (int i = 0; i < _count; i++)
        {
            if (!double.IsFinite(_bounds[i].MinX) || !double.IsFinite(_bounds[i].MaxX)) continue;
            left = System.Math.Min(left, _bounds[i].MinX);
            right = System.Math.Max(right, _bounds[i].MaxX);
        }

        _columns = 0;
        if (!(right >= left)) return;
        _left = left;
        _columns = (int)System.Math.Clamp(System.Math.Ceiling(right - left), 1, MaxColumns);
        _perMetre = _columns / System.Math.Max(right - left, 1e-9);

        Array.Clear(_columnStart, 0, _columns + 1);
        for (int i = 0; i < _count; i++)
        {
            Span(i, out int from, out int to);
            for (int column = from; column <= to; column++) _columnStart[column + 1]++;
        }

        for (int column = 0; column < _columns; column++) _columnStart[column + 1] += _columnStart[column];
        if (_columnItems.Length < _columnStart[_columns]) _columnItems = new int[_columnStart[_columns] * 2];
        Span<int> fill = stackalloc int[_columns];
        for (int column = 0; column < _columns; column++) fill[column] = _columnStart[column];
        for (int i = 0; i < _count; i++)
        {
            Span(i, out int from, out int to);
            for (int column = from; column <= to; column++) _columnItems[fill[column]++] = i;
        }
    }

    // A collider without finite bounds is tested in every column.
    private void Span(int i, out int from, out int to)
    {
        ref readonly var b = ref _bounds[i];
        bool finite = double.IsFinite(b.MinX) && double.IsFinite(b.MaxX);
        from = finite ? Column(b.MinX) : 0;
        to = finite ? Column(b.MaxX) : _columns - 1;
    }

    private static Bounds Of(in ArenaCollider c)
    {
        var b = Of(c.Shape);
        if (c.Motion.Kind == MotionKind.None) return Grown(b, moves: false);

        var motion = c.Motion;
        var rest = c.RestShape;
        if (motion.Kind == MotionKind.Swing)
        {
            // Every point of a swinging shape stays within its farthest reach from the pivot.
            double reach = System.Math.Max(Vec2.Distance(rest.A, motion.Pivot), Vec2.Distance(rest.B, motion.Pivot));
            double r = System.Math.Abs(rest.Radius);
            var extent = rest.Kind == ShapeKind.Box ? new Vec2(System.Math.Abs(rest.HalfSize.X), System.Math.Abs(rest.HalfSize.Y)) : new Vec2(r, r);
            b = new Bounds
            {
                MinX = motion.Pivot.X - reach - extent.X, MaxX = motion.Pivot.X + reach + extent.X,
                MinY = motion.Pivot.Y - reach - extent.Y, MaxY = motion.Pivot.Y + reach + extent.Y,
            };
        }
        else
        {
            // A sliding shape stays between its places at the two ends.
            var atA = Of(rest.Translated(motion.OffsetA));
            var atB = Of(rest.Translated(motion.OffsetB));
            b = new Bounds
            {
                MinX = System.Math.Min(atA.MinX, atB.MinX), MaxX = System.Math.Max(atA.MaxX, atB.MaxX),
                MinY = System.Math.Min(atA.MinY, atB.MinY), MaxY = System.Math.Max(atA.MaxY, atB.MaxY),
            };
        }

        // A zero or negative period leaves the shape at rest, which these bounds also cover.
        var still = Of(rest);
        b.MinX = System.Math.Min(b.MinX, still.MinX);
        b.MaxX = System.Math.Max(b.MaxX, still.MaxX);
        b.MinY = System.Math.Min(b.MinY, still.MinY);
        b.MaxY = System.Math.Max(b.MaxY, still.MaxY);
        return Grown(b, moves: true);
    }

    // Sizes are taken whole: bounds that are too wide only cost a sweep, too narrow would change the answer.
    private static Bounds Of(in Shape s)
    {
        double r = System.Math.Abs(s.Radius);
        double hx = System.Math.Abs(s.HalfSize.X);
        double hy = System.Math.Abs(s.HalfSize.Y);
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                return new Bounds { MinX = s.A.X - r, MaxX = s.A.X + r, MinY = s.A.Y - r, MaxY = s.A.Y + r };
            case ShapeKind.Capsule:
                return new Bounds
                {
                    MinX = System.Math.Min(s.A.X, s.B.X) - r, MaxX = System.Math.Max(s.A.X, s.B.X) + r,
                    MinY = System.Math.Min(s.A.Y, s.B.Y) - r, MaxY = System.Math.Max(s.A.Y, s.B.Y) + r,
                };
            default:
                return new Bounds { MinX = s.A.X - hx, MaxX = s.A.X + hx, MinY = s.A.Y - hy, MaxY = s.A.Y + hy };
        }
    }

    private static Bounds Grown(Bounds b, bool moves)
    {
        double pad = Margin * (1 + System.Math.Max(System.Math.Max(System.Math.Abs(b.MinX), System.Math.Abs(b.MaxX)), System.Math.Max(System.Math.Abs(b.MinY), System.Math.Abs(b.MaxY))));
        b.MinX -= pad;
        b.MaxX += pad;
        b.MinY -= pad;
        b.MaxY += pad;
        b.Moves = moves;
        return b;
    }
}
