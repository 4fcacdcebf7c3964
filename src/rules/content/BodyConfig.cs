/*
 * Turns a fighter's feet, scale and facing into the shapes of its hit zones. Offsets and radii are
 * both multiplied by the scale before the offsets are added to the feet, so a larger body still
 * stands on the same spot. The other overloads go through the four-argument ZoneShape, so a change
 * there reaches the centres too.
 */
namespace Larkspire.Rules;

/// <summary>A fighter's hit zones relative to its feet, for facing +1 and body scale 1.</summary>
public sealed class BodyConfig
{
    public Vec2 HeadCenter = new(0, 1.62);
    public double HeadRadius = 0.3;
    public Vec2 BodyBottom = new(0, 0.88);
    public Vec2 BodyTop = new(0, 1.25);
    public double BodyRadius = 0.3;
    public Vec2 LegsBottom = new(0, 0.12);
    public Vec2 LegsTop = new(0, 0.7);
    public double LegsRadius = 0.2;
    public Vec2 WeakSpotCenter = new(0.26, 1.06);
    public double WeakSpotRadius = 0.16;

    public Shape ZoneShape(HitZone zone, Vec2 feet, double scale, int facing)
    {
        switch (zone)
        {
            case HitZone.Head:
                return Shape.Circle(new Vec2(feet.X + HeadCenter.X * scale, feet.Y + HeadCenter.Y * scale), HeadRadius * scale);
            case HitZone.Legs:
                return Shape.Capsule(feet + LegsBottom * scale, feet + LegsTop * scale, LegsRadius * scale);
            case HitZone.WeakSpot:
                // With scale 1.35 and facing -1 the default centre lies 0.26 * -1 * 1.35 = -0.351
                // beside the feet and 1.431 above them.
                double f = facing;
                // Only the weak spot is mirrored: it sits on the side the archer faces.
                return Shape.Circle(new Vec2(feet.X + (WeakSpotCenter.X * f) * scale, feet.Y + WeakSpotCenter.Y * scale), WeakSpotRadius * scale);
            // Body and None both end here, so a caller gets the torso even without a real zone.
            default:
                return Shape.Capsule(feet + BodyBottom * scale, feet + BodyTop * scale, BodyRadius * scale);
        }
    }

    public Vec2 ZoneCenter(HitZone zone, Vec2 feet, double scale, int facing) => ZoneShape(zone, feet, scale, facing).Center;

    public Shape ZoneShape(HitZone zone, Fighter f) => ZoneShape(zone, f.Feet, f.Def.BodyScale, f.Facing);

    public Vec2 ZoneCenter(HitZone zone, Fighter f) => ZoneShape(zone, f).Center;
}
