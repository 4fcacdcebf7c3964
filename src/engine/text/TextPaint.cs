using SkiaSharp;

namespace Larkspire.Engine.Text;

/// <summary>Conversions between the engine's colours and the drawing library's.</summary>
internal static class TextPaint
{
    public static SKColor ToSk(Color c, float opacity = 1f) => new(
        Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * opacity));

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
