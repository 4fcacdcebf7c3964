namespace Larkspire.Screens;

/// <summary>Where the campaign map's nodes, dots, chests and scenery stand on its wave-shaped path.</summary>
public static class MapPath
{
    public const float Step = 86, Left = 60, MidY = 130, Amp = 68;

    /// <summary>Radians of the wave per node.</summary>
    public const float Phase = 0.85f;

    public const float ContentWidth = 1844;

    public static Vector2 NodePos(int i) => new(Left + Step * i, MidY + Amp * MathF.Sin(Phase * i));

    /// <summary>A design position (y down from the top) as an anchored position from the top-left corner.</summary>
    public static Vector2 Place(Vector2 design) => new(design.X, -design.Y);

    /// <summary>The centre of chest n, between the node of level 5n and the next one, above or below the path.</summary>
    public static Vector2 ChestPos(int n)
    {
        var a = 5 * n;
        var p = NodePos(a - 1);
        var q = a < WorldOne.LevelCount ? NodePos(a) : p + new Vector2(Step, 0);
        var x = (p.X + q.X) / 2 + (a == WorldOne.LevelCount ? 10 : 0);
        var y = (p.Y + q.Y) / 2 + (MathF.Sin(Phase * a) > 0 ? 58 : -58);
        return new Vector2(x, y);
    }

    /// <summary>Dots every 16 units along the whole path, the first at node 1.</summary>
    public static List<Vector2> Dots()
    {
        var dots = new List<Vector2>();
        var carry = 0f;
        for (var i = 0; i < WorldOne.LevelCount - 1; i++)
        {
            var (a, b) = (NodePos(i), NodePos(i + 1));
            var h = Vector2.Distance(a, b);
            var l = carry;
            for (; l < h; l += 16)
            {
                dots.Add(Vector2.Lerp(a, b, Math.Clamp(l / h, 0, 1)));
            }
            carry = l - h;
        }
        return dots;
    }

    /// <summary>The content's starting offset, which puts the next level 360 units from the left edge where it can.</summary>
    public static float InitialScroll(int current)
    {
        var x = (current - 1) * Step + Left - 360;
        return x > 0 ? x : 0;
    }
}
