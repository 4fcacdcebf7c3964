using Larkspire.Rules;

namespace Larkspire.Match.Tests;

/// <summary>A shot whose path passes through a point, found by search over the open sky (the test's own player).</summary>
public static class TargetAim
{
    public static ShotInput At(MatchState m, Fighter f, Vec2 point, ArrowTip tip)
    {
        var cfg = m.Setup.Shot;
        var tips = TipTable.CreateDefault();
        var def = tips[tip];
        var origin = f.BowPosition(cfg);
        var accel = Ballistics.Acceleration(m.Wind, def.GravityScale, cfg, def.WindScale);
        var best = new ShotInput(30, 0.6, tip, false);
        var bestErr = double.MaxValue;
        for (var angle = 10.0; angle <= 60; angle += 1)
        {
            for (var power = 0.2; power <= 1.0; power += 0.005)
            {
                var v = Ballistics.LaunchVelocity(angle, power, f.Facing, cfg, def.SpeedScale);
                var err = Miss(origin, v, accel, point);
                if (err < bestErr)
                {
                    (bestErr, best) = (err, new ShotInput(angle, power, tip, false));
                }
            }
        }
        return best;
    }

    // The closest the path comes to the point, sampled along its flight.
    private static double Miss(Vec2 origin, Vec2 v, Vec2 a, Vec2 point)
    {
        var best = double.MaxValue;
        for (var t = 0.0; t < 4; t += 0.02)
        {
            var p = Ballistics.PositionAt(origin, v, a, t);
            var d = (p.X - point.X) * (p.X - point.X) + (p.Y - point.Y) * (p.Y - point.Y);
            best = Math.Min(best, d);
            if (p.Y < point.Y - 3)
            {
                break;
            }
        }
        return best;
    }
}
