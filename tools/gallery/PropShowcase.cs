/*
 * Builds a ready match state as a display of props. Build collects the island and props in a
 * LevelArena, passes its layout and props to a MatchSetup with one fighter, and creates the
 * MatchState from that. The vine wall is switched on last, because it is reached through the
 * finished state.
 */
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Gallery;

/// <summary>A match that holds every kind of prop once, on one long island and a hovering platform.</summary>
public static class PropShowcase
{
    public static MatchState Build()
    {
        var a = new LevelArena(null);
        a.Island(9, 18, 0);
        a.Wall(2.2, bottom: 0, height: 1.6, halfWidth: 0.25);
        a.Crate(3.3, 0, 0.9);
        // The centre's height equals the half height, 0.45, so the box stands on the ground at 0;
        // the vine wall does the same with 0.9.
        a.Add(PropSpec.Of(PropKind.TntCrate, Shape.Box(new Vec2(4.4, 0.45), new Vec2(0.45, 0.45))));
        a.Barrel(5.5, 0);
        a.Pad(6.6, 0.1, 0.6, 0.1);
        a.Pad(7.5, 0.6, 0.1, 0.6);
        a.Target(8.6, 1.2, 0.35);
        a.Dummy(9.8, 0);
        a.Apple(9.8, 0);
        a.Wall(11.2, bottom: 0, height: 1.2, halfWidth: 0.5);
        // The wall below tops out at 1.2, so the rope starts 0.05 above it.
        a.Rope(11.2, bottom: 1.25, top: 3.2);
        a.SwingTarget(12.8, 3.6, 1.6, amplitudeDeg: 20, period: 3, phaseDeg: 0, radius: 0.35);
        a.MovingTarget(14, 2.2, new Vec2(0, 0), new Vec2(0, 0.8), period: 3, radius: 0.35);
        a.Add(PropSpec.Of(PropKind.VineWall, Shape.Box(new Vec2(15.2, 0.9), new Vec2(0.3, 0.9))));
        a.Add(PropSpec.Of(PropKind.HealthTonic, Shape.Circle(new Vec2(16.4, 0.6), 0.25)));
        a.Platform(18.6, 1.2, 0.9, new Vec2(0, 0), new Vec2(0, 0), cycle: 0);
        // Owner 0 is the single fighter added below.
        a.Add(new PropSpec { Kind = PropKind.Shield, Shape = Shape.Box(new Vec2(0.6, 0.9), new Vec2(0.12, 0.9)), ShieldOwner = 0 });
        var setup = new MatchSetup { Arena = a.Layout, Props = a.Props, FixedWind = 2 };
        setup.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger(), Feet = new Vec2(0, 0) });
        var m = new MatchState(setup);
        for (var i = 0; i < m.PropCount; i++)
        {
            // A vine wall waits for its owner to grow it; here it stands from the start.
            if (m.GetProp(i).Kind == PropKind.VineWall)
            {
                m.GetProp(i).Alive = true;
            }
        }
        return m;
    }
}
