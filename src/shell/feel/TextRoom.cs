using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>Where a box of text may stand: inside an area and clear of some rectangles, moved as little as it can be.</summary>
public static class TextRoom
{
    /// <summary>
    /// The shift that puts the box inside the area (centred on an axis where it is too big) and clear of every
    /// rectangle: none when it already is. Among the ways past the rectangles in its way (past one, then past the
    /// next in its way, up to the given number of them), the one nearest the last shift wins, so a text pushed aside
    /// keeps to its side as it rises; with no last shift, the nearest to where it stands. When no way is clear it is
    /// only kept inside the area.
    /// </summary>
    public static Vector2 Fit(Rect box, Rect area, ReadOnlySpan<Rect> clear, Vector2? last = null, int depth = 2)
    {
        var inside = Inside(box, area, Vector2.Zero);
        if (Clear(box, inside, clear))
        {
            return inside;
        }
        var search = new Search(box, area, last ?? inside);
        search.From(inside, clear, depth);
        return search.Found ? search.Best : inside;
    }

    private ref struct Search(Rect box, Rect area, Vector2 goal)
    {
        public Vector2 Best = default;
        public bool Found = false;
        private float _cost = float.MaxValue;

        public void From(Vector2 shift, ReadOnlySpan<Rect> clear, int depth)
        {
            foreach (var r in clear)
            {
                if (!Meets(box, shift, r))
                {
                    continue;
                }
                for (var way = 0; way < 4; way++)
                {
                    var next = Inside(box, area, shift + Past(box, shift, r, way));
                    var cost = Vector2.DistanceSquared(next, goal);
                    if (cost >= _cost)
                    {
                        // Further ways from here only go further.
                        continue;
                    }
                    if (Clear(box, next, clear))
                    {
                        (Best, Found, _cost) = (next, true, cost);
                    }
                    else if (depth > 1)
                    {
                        From(next, clear, depth - 1);
                    }
                }
            }
        }
    }

    // The least extra shift that takes the shifted box past the rectangle, a hair beyond touching: 0 up, 1 down,
    // 2 left, 3 right.
    private static Vector2 Past(Rect box, Vector2 shift, Rect r, int way) => way switch
    {
        0 => new Vector2(0, r.YMax - (box.Y + shift.Y) + Hair),
        1 => new Vector2(0, r.Y - (box.YMax + shift.Y) - Hair),
        2 => new Vector2(r.X - (box.XMax + shift.X) - Hair, 0),
        _ => new Vector2(r.XMax - (box.X + shift.X) + Hair, 0),
    };

    private const float Hair = 0.01f;

    private static Vector2 Inside(Rect box, Rect area, Vector2 shift) =>
        new(Axis(box.X + shift.X, box.Width, area.X, area.Width) - box.X, Axis(box.Y + shift.Y, box.Height, area.Y, area.Height) - box.Y);

    // Where a span starting at 'at' begins once it lies within the area's span, centred when it is the longer one.
    private static float Axis(float at, float length, float from, float room) =>
        length >= room ? from + (room - length) / 2 : Math.Clamp(at, from, from + room - length);

    private static bool Clear(Rect box, Vector2 shift, ReadOnlySpan<Rect> clear)
    {
        foreach (var r in clear)
        {
            if (Meets(box, shift, r))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Meets(Rect box, Vector2 shift, Rect r) =>
        box.X + shift.X < r.XMax && box.XMax + shift.X > r.X && box.Y + shift.Y < r.YMax && box.YMax + shift.Y > r.Y;
}
