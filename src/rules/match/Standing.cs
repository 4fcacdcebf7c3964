/*
 * Puts living fighters back in place after the props beneath them have moved or gone. Update sends
 * each one to OnTower or OnProp by its spec and leaves those with neither where they are. OnTower
 * falls back on GroundUnder once the tower has no props left.
 */
namespace Larkspire.Rules;

/// <summary>Keeps fighters on the props and towers they stand on, and finds the ground under a point.</summary>
internal static class Standing
{
    public static void Update(MatchState match, bool emitDrops, double time)
    {
        foreach (var f in match.Fighters)
        {
            if (f.Hp <= 0) continue;
            var spec = f.Spec;
            if (spec.StandOnTower >= 0) OnTower(match, f, emitDrops, time);
            else if (spec.StandOnProp >= 0) OnProp(match, f);
        }
    }

    /// <summary>
    /// Picks the ground with the smallest gap below the feet, which is the highest one: for feet at
    /// 3 and tops at 0 and 2 it returns 2. The edges count as inside. When it returns false the
    /// three results are 0 and mean nothing.
    /// </summary>
    public static bool GroundUnder(ArenaLayout arena, double x, double feetY, out double left, out double right, out double top)
    {
        left = right = top = 0;
        bool found = false;
        double best = double.MaxValue;
        foreach (var ground in arena.Grounds)
        {
            double l = ground.A.X - ground.HalfSize.X;
            double r = ground.A.X + ground.HalfSize.X;
            if (x < l || x > r) continue;
            double groundTop = ground.A.Y + ground.HalfSize.Y;
            double gap = feetY - groundTop;
            // Up to 5 cm above the feet still counts as underfoot.
            if (gap < -0.05 || !(gap < best)) continue;
            best = gap;
            left = l;
            right = r;
            top = groundTop;
            found = true;
        }

        return found;
    }

    private static void OnProp(MatchState match, Fighter f)
    {
        var spec = f.Spec;
        var rest = match.PropRestShape(spec.StandOnProp);
        var propSpec = match.Props[spec.StandOnProp].Spec;
        // Worked out from the spec rather than from the current feet, so repeated calls don't
        // drift. A prop specified at x 10 and now at 13 carries a fighter specified at 9.5 to
        // 12.5.
        f.Feet = new Vec2(rest.A.X - propSpec.Shape.A.X + spec.Feet.X, rest.A.Y + rest.HalfSize.Y);
    }

    private static void OnTower(MatchState match, Fighter f, bool emitDrops, double time)
    {
        int tower = f.Spec.StandOnTower;
        bool any = false;
        double top = double.MinValue;
        foreach (var prop in match.Props)
        {
            if (!prop.Alive || prop.Spec.Tower != tower) continue;
            var rest = match.PropRestShape(prop.Index);
            double propTop = rest.A.Y + rest.HalfSize.Y;
            if (!any || propTop > top) top = propTop;
            any = true;
        }

        // With neither crate nor ground beneath, the fighter stays at the same height.
        if (!any && !GroundUnder(match.Setup.Arena, f.Feet.X, f.Feet.Y, out _, out _, out top)) return;
        // The tiny margin stops rounding noise from being reported as a drop.
        if (!(top < f.Feet.Y - 1e-9)) return;

        // Fighters only ever drop this way, and take no damage from it.
        int amount = DetMath.RoundToInt((f.Feet.Y - top) * 100);
        f.Feet = new Vec2(f.Feet.X, top);
        if (emitDrops) match.PushShotEvent(MatchEventKind.FighterDropped, time, -1, f.Feet, f.Index, amount);
    }
}
