using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>Rich-text fragments for coins, stars and colours.</summary>
public static class Fmt
{
    public const string CoinColor = "#FFB800";

    public static string Coin => "<color=" + CoinColor + ">" + Icons.MonetizationOn + "</color>";

    public static string Star => "<color=" + CoinColor + ">\u2605</color>";

    public static string Coins(long n) => Coin + " " + Loc.N(n);

    /// <summary>"#RRGGBB" of a colour; the alpha is left out.</summary>
    public static string Hex(Color c) => "#" + Byte(c.R) + Byte(c.G) + Byte(c.B);

    public static string Tint(string text, Color c) => "<color=" + Hex(c) + ">" + text + "</color>";

    /// <summary>A channel 0..1 as two upper-case hexadecimal digits, halves rounded to even.</summary>
    internal static string Byte(float v) =>
        ((int)MathF.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
