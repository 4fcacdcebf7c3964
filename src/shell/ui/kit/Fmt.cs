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
    public static string Hex(Color c) => "#" + Byte(c.R).ToString("X2") + Byte(c.G).ToString("X2") + Byte(c.B).ToString("X2");

    public static string Tint(string text, Color c) => "<color=" + Hex(c) + ">" + text + "</color>";

    internal static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255, MidpointRounding.ToEven);
}
