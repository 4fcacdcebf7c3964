namespace Larkspire.Desktop;

/// <summary>
/// The size a window opens at, in the display's own coordinates: 1266 x 585 times the display's content scale, so
/// that a screen set to 200 % gets a window of the size a player there expects, shrunk to fit the usable area with
/// its shape kept, and never below 844 x 390.
/// </summary>
internal static class WindowSize
{
    public const int PreferredWidth = 1266;
    public const int PreferredHeight = 585;
    public const int MinimumWidth = 844;
    public const int MinimumHeight = 390;

    /// <summary>Room left around the window for its frame, a title bar and a task bar.</summary>
    private const float WidthShare = 0.95f;
    private const float HeightShare = 0.9f;

    /// <summary>The opening size for a content scale and a usable area (zero or less when the area is unknown).</summary>
    public static (int Width, int Height) Opening(float contentScale, int usableWidth, int usableHeight)
    {
        // A display that reports no scale, or nonsense, is taken at 100 %.
        var scale = float.IsFinite(contentScale) && contentScale > 0 ? contentScale : 1f;
        var w = PreferredWidth * scale;
        var h = PreferredHeight * scale;
        if (usableWidth > 0 && usableHeight > 0)
        {
            var k = Math.Min(1f, Math.Min(usableWidth * WidthShare / w, usableHeight * HeightShare / h));
            w *= k;
            h *= k;
        }
        return (Math.Max(MinimumWidth, (int)MathF.Round(w)), Math.Max(MinimumHeight, (int)MathF.Round(h)));
    }
}
