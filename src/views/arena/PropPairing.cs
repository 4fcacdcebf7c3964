using System.Numerics;
using Larkspire.Rules;

namespace Larkspire.Views.Arena;

/// <summary>Where a prop finds the ground below it, and which rope holds which cage.</summary>
internal static class PropPairing
{
    public const float NoGround = -99;

    /// <summary>The highest ground top under x (within its half width plus reach) that lies no higher than y; -99 when there is none.</summary>
    public static float GroundBelow(MatchState m, float x, float y, float reach = 0)
    {
        var best = NoGround;
        foreach (var g in m.Setup.Arena.Grounds)
        {
            var top = (float)(g.A.Y + g.HalfSize.Y);
            if (MathF.Abs(x - (float)g.A.X) <= (float)g.HalfSize.X + reach && top <= y + 0.01f && top > best)
            {
                best = top;
            }
        }
        return best;
    }

    /// <summary>True when the point lies inside a ground box, more than a few centimetres below its top.</summary>
    public static bool InsideGround(MatchState m, Vector2 point)
    {
        foreach (var g in m.Setup.Arena.Grounds)
        {
            if (MathF.Abs(point.X - (float)g.A.X) <= (float)g.HalfSize.X
                && point.Y < (float)(g.A.Y + g.HalfSize.Y) - 0.05f && point.Y > (float)(g.A.Y - g.HalfSize.Y))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first rope whose box hangs just above the wall's top, centred on it; -1 when none.</summary>
    public static int RopeAbove(MatchState m, int wall)
    {
        var w = m.PropRestShape(wall);
        var wallTop = w.A.Y + w.HalfSize.Y;
        for (var i = 0; i < m.PropCount; i++)
        {
            if (m.GetProp(i).Kind != PropKind.Rope)
            {
                continue;
            }
            var r = m.PropRestShape(i);
            if (Math.Abs(r.A.X - w.A.X) < 0.3 && Math.Abs(r.A.Y - r.HalfSize.Y - wallTop) < 0.35)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The first wall that this rope holds; -1 when none.</summary>
    public static int CageBelow(MatchState m, int rope)
    {
        for (var i = 0; i < m.PropCount; i++)
        {
            if (m.GetProp(i).Kind == PropKind.Wall && RopeAbove(m, i) == rope)
            {
                return i;
            }
        }
        return -1;
    }
}
