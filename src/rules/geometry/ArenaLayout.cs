namespace Larkspire.Rules;

/// <summary>An arena's static grounds and walls, and the limits beyond which an arrow is out of bounds.</summary>
public sealed class ArenaLayout
{
    public List<Shape> Grounds = [];
    public List<Shape> Walls = [];
    public double KillY = -12;
    public double MinX = -30;
    public double MaxX = 70;

    public static ArenaLayout TwoIslands(double leftX, double rightX, double islandWidth)
    {
        var arena = new ArenaLayout { MinX = leftX - 30, MaxX = rightX + 30, KillY = -12 };
        var half = new Vec2(islandWidth * 0.5, 1);
        arena.Grounds.Add(Shape.Box(new Vec2(leftX, -1), half));
        arena.Grounds.Add(Shape.Box(new Vec2(rightX, -1), half));
        return arena;
    }
}
