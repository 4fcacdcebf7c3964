namespace Larkspire.Rules;

/// <summary>How near a point is to a fighter, for blasts, splash and lightning.</summary>
internal static class Reach
{
    // The weak spot is not measured: an area effect reaches the head, body or legs.
    public static double ToFighter(BodyConfig body, Fighter f, Vec2 point)
    {
        double head = body.ZoneShape(HitZone.Head, f).DistanceTo(point);
        double torso = body.ZoneShape(HitZone.Body, f).DistanceTo(point);
        double legs = body.ZoneShape(HitZone.Legs, f).DistanceTo(point);
        return System.Math.Min(System.Math.Min(head, torso), legs);
    }
}
