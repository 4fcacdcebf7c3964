using System.Numerics;

namespace Larkspire.Desktop;

/// <summary>The part of the window the game draws in: its shape kept between 16:9 and 22:9, dark bars beyond.</summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const float Narrowest = 16f / 9f;
    public const float Widest = 22f / 9f;

    /// <summary>The largest area of an allowed shape centred in a window of that many pixels.</summary>
    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(0, windowWidth);
        var h = Math.Max(0, windowHeight);
        if (w == 0 || h == 0)
        {
            return new GameArea(0, 0, w, h);
        }
        var aspect = (float)w / h;
        var gw = w;
        var gh = h;
        if (aspect > Widest)
        {
            gw = (int)MathF.Round(h * Widest);
        }
        else if (aspect < Narrowest)
        {
            gh = (int)MathF.Round(w / Narrowest);
        }
        return new GameArea((w - gw) / 2, (h - gh) / 2, gw, gh);
    }

    /// <summary>A window pixel (y down) as a screen point of the game (from its bottom-left corner, y up).</summary>
    public Vector2 ToPoint(float windowX, float windowY) => new(windowX - X, Y + Height - windowY);
}
