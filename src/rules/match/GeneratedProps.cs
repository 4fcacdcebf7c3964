/*
 * Appends the props that come with a fighter's archer to the list from which MatchState builds its
 * props. Shield shapes are offsets from the owner's feet, because PropRestShape adds the feet
 * later; the vine wall is placed directly in the world.
 */
namespace Larkspire.Rules;

/// <summary>The props an archer brings into a match: a carried shield, a boss's two rotating shields, a vine wall.</summary>
internal static class GeneratedProps
{
    public static void AddFor(Fighter f, PropConfig cfg, List<PropSpec> specs)
    {
        var def = f.Def;
        double facing = f.Facing;
        if (def.CarriesShield)
        {
            // Facing mirrors the forward offset, so the shield stands in front on either side.
            specs.Add(new PropSpec
            {
                Kind = PropKind.Shield, ShieldOwner = f.Index,
                Shape = Shape.Box(new Vec2(cfg.ShieldForward * facing, cfg.ShieldCenterY), new Vec2(cfg.ShieldHalfWidth, cfg.ShieldHalfHeight)),
            });
        }

        if (def.RotatingShields)
        {
            // Offsets and sizes scale together: a half width of 0.4 at scale 1.5 becomes 0.6.
            double b = def.BodyScale;
            for (int slot = 0; slot < 2; slot++)
            {
                double y = slot == 0 ? cfg.BossShieldHeadY : cfg.BossShieldBodyY;
                specs.Add(new PropSpec
                {
                    Kind = PropKind.Shield, ShieldOwner = f.Index, RotatingSlot = slot,
                    Shape = Shape.Box(new Vec2(b * cfg.BossShieldForward * facing, b * y), new Vec2(b * cfg.BossShieldHalfWidth, b * cfg.BossShieldHalfHeight)),
                });
            }
        }

        if (def.VineWallEveryTurns > 0)
        {
            // The centre sits half the height up, so the wall's foot is at Y 0, in the middle at X
            // 0.
            specs.Add(new PropSpec
            {
                Kind = PropKind.VineWall, VineOwner = f.Index,
                Shape = Shape.Box(new Vec2(0, cfg.VineWallHeight / 2), new Vec2(cfg.VineWallHalfWidth, cfg.VineWallHeight / 2)),
            });
        }
    }
}
