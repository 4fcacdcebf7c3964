namespace Larkspire.Engine.Text;

/// <summary>Where text sits in its box; the middle row centres capitals (or an icon's square) optically.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>What text does when it does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Draws past the box.</summary>
    Overflow,

    /// <summary>Cuts the last line that fits and ends it with an ellipsis.</summary>
    Ellipsis,
}

internal static class TextAlignExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAlign a) => (int)a % 3 * 0.5f;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    public static int Row(this TextAlign a) => (int)a / 3;
}
