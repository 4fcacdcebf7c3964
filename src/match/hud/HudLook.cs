using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The HUD's colours and the few element builders its parts share.</summary>
public static class HudLook
{
    public static readonly Color Navy = UiKit.Hex(0x2A2350), Ring = UiKit.Hex(0xFFD23F), SlotRing = UiKit.Hex(0xFFC928);
    public static readonly Color Glass = new(0.086f, 0.07f, 0.2f, 0.78f), GlassLine = new(1, 1, 1, 0.16f), GlassTile = new(1, 1, 1, 0.1f);
    public static readonly Color Orange = UiKit.Hex(0xFF8A3D);

    private static readonly string[] Numbers = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static readonly Vector2 Centre = new(0.5f), TopCentre = new(0.5f, 1), BottomCentre = new(0.5f, 0);

    /// <summary>An image of the ring sprite, optionally a radial fill from the given origin.</summary>
    public static UiImage RingImage(UiElement parent, string name, Color colour, bool radial = false,
        FillOrigin origin = FillOrigin.Top, bool clockwise = true)
    {
        var image = UiKit.Rect(parent, name).Node.Add<UiImage>();
        (image.Sprite, image.Color, image.PreserveAspect) = (ShapeSprites.Ring, colour, true);
        if (radial)
        {
            (image.Mode, image.Origin, image.Clockwise) = (ImageMode.Radial, origin, clockwise);
        }
        return image;
    }

    /// <summary>Colour moved towards another by k, alpha included.</summary>
    public static Color Mix(Color a, Color b, float k) =>
        new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k);

    /// <summary>A whole number as shown, made once for the everyday range, so a changing figure builds no string.</summary>
    public static string Number(int n) => n >= 0 && n < Numbers.Length ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows or hides an element, touching it only when that changes.</summary>
    public static void SetActive(UiElement e, bool on)
    {
        if (e.Node.Active != on)
        {
            e.Node.Active = on;
        }
    }

    /// <summary>Rounds halves to the even neighbour, as every figure of the HUD does.</summary>
    public static int Round(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
