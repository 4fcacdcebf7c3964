/*
 * Builds match setups for the tests, with the seed deciding each random choice, so a seed gives
 * the same setup every time. Setup and BossSetup create one generator and pass it through Spec
 * and, for Setup, AddProps, which take their numbers from it in turn. The order of draws is
 * therefore part of the result: adding, removing or moving a draw changes what the later ones
 * yield for a given seed. Profile stands apart and picks a computer player's strength by
 * arithmetic alone.
 */
namespace Larkspire.Rules.Tests;

/// <summary>Builds varied matches from a seed: archers, tips, boosters, props, towers and wind.</summary>
public static class GeneratedMatches
{
    private static readonly ArrowTip[] SpecialTips =
        [ArrowTip.Fire, ArrowTip.Electric, ArrowTip.Split, ArrowTip.Bomb, ArrowTip.Heavy, ArrowTip.Ice, ArrowTip.Poison];

    private static readonly string[] Enemies =
        ["bandit", "crossbow_scout", "twig_twin", "shield_bearer", "tower_sniper", "healer_druid", "ranger_bramble", "captain_thorn", "forest_warden"];

    private static readonly Func<AiProfile>[] Profiles = [() => AiProfile.Easy, () => AiProfile.Medium, () => AiProfile.Hard, () => AiProfile.Boss];

    public static MatchSetup Setup(ulong seed)
    {
        var rng = new Rng(seed, 9001);
        double distance = rng.Range(12, 28);
        var setup = new MatchSetup
        {
            Seed = seed, Arena = ArenaLayout.TwoIslands(0, distance, rng.Range(5, 10)),
            Wind = new WindRange(rng.RangeInclusive(0, 2), rng.RangeInclusive(2, 5)),
            FirstTurn = rng.Chance(0.5) ? FirstTurnRule.CoinFlip : FirstTurnRule.SideZero,
        };
        // The height is drawn only when the wall is. BoxFromTop takes the top edge, so a 6-high
        // wall with its top at 5 reaches down to -1.
        if (rng.Chance(0.3)) setup.Arena.Walls.Add(Shape.BoxFromTop(distance * 0.5, rng.Range(1, 5), 0.6, 6));

        // The hero id is drawn first, as an argument, before Spec makes its own draws.
        setup.Fighters.Add(Spec(rng, ArcherTable.Hero(ArcherTable.HeroIds[rng.NextInt(4)]), 0, new Vec2(0, 0), 1, heroic: true));
        int opponents = rng.RangeInclusive(1, 2);
        for (int i = 0; i < opponents; i++)
        {
            var enemy = EnemyTable.ById(Enemies[rng.NextInt(Enemies.Length)], 0);
            setup.Fighters.Add(Spec(rng, enemy, 1, new Vec2(distance + i * 1.5, 0), -1, heroic: false));
        }

        // Props come last and their number of draws varies; placed earlier, they would shift the
        // fighters' draws.
        AddProps(rng, setup, distance);
        return setup;
    }

    /// <summary>A boss arena: the Forest Warden behind its shields and vines, with towers, barrels and a bobbing tonic.</summary>
    public static MatchSetup BossSetup(ulong seed)
    {
        var rng = new Rng(seed, 9002);
        double distance = rng.Range(20, 30);
        var setup = new MatchSetup
        {
            Seed = seed, Arena = ArenaLayout.TwoIslands(0, distance, 8), Wind = new WindRange(2, 5), FirstTurn = FirstTurnRule.CoinFlip,
        };
        setup.Arena.Walls.Add(Shape.BoxFromTop(distance * 0.45, rng.Range(2, 4.5), 0.8, 8));
        setup.Fighters.Add(Spec(rng, ArcherTable.Hero(ArcherTable.HeroIds[rng.NextInt(4)]), 0, Vec2.Zero, 1, heroic: true));
        setup.Fighters.Add(Spec(rng, EnemyTable.ForestWarden(250), 1, new Vec2(distance, 0), -1, heroic: false));
        // Four crates with TNT at index 2, the third from the ground; the second tower's -1 means
        // no TNT.
        TowerBuilder.Add(setup.Props, 0, distance * 0.3, 0, 4, 0.9, 2);
        TowerBuilder.Add(setup.Props, 1, distance * 0.7, 0, 3, 0.9, -1);
        setup.Props.Add(PropSpec.Of(PropKind.ExplosiveBarrel, Shape.Box(new Vec2(distance - 2, 0.45), new Vec2(0.35, 0.45))));
        // The tonic bobs 0.45 either way around 5.4, so its centre runs between 4.95 and 5.85 over
        // a 3.2 cycle.
        setup.Props.Add(new PropSpec
        {
            Kind = PropKind.HealthTonic, Shape = Shape.Circle(new Vec2(distance * 0.5, 5.4), 0.3),
            Motion = PropMotion.PingPong(new Vec2(0, -0.45), new Vec2(0, 0.45), 3.2),
        });
        // The swing pivots at height 8, 2 above the target's resting centre.
        setup.Props.Add(new PropSpec
        {
            Kind = PropKind.Target, Shape = Shape.Circle(new Vec2(distance * 0.6, 6), 0.4), Durable = true,
            Motion = PropMotion.Swing(new Vec2(distance * 0.6, 8), 35, 2.4, 0),
        });
        return setup;
    }

    /// <summary>
    /// Adding 3 modulo 4 steps one place back, so sides 0 and 1 never share a profile: seed 1 gives
    /// Medium to side 0 and Easy to side 1.
    /// </summary>
    public static AiProfile Profile(ulong seed, int side) => Profiles[(int)((seed + (ulong)side * 3) % 4)]();

    private static FighterSpec Spec(Rng rng, ArcherDef def, int side, Vec2 feet, int facing, bool heroic)
    {
        var tips = new List<ArrowTip>();
        foreach (var tip in SpecialTips)
        {
            if (rng.Chance(0.4)) tips.Add(tip);
        }

        var boosters = new List<BoosterKind>();
        for (int b = 0; b < 4; b++)
        {
            // The heroic test comes first and short-circuits, so enemies take no booster draws and
            // get no boosters.
            if (heroic && rng.Chance(0.35)) boosters.Add((BoosterKind)b);
        }

        return new FighterSpec
        {
            Def = def, Side = side, Feet = feet, Facing = facing, Level = rng.RangeInclusive(1, 10),
            Tips = [.. tips], Boosters = [.. boosters],
        };
    }

    private static void AddProps(Rng rng, MatchSetup setup, double distance)
    {
        var props = setup.Props;
        int count = rng.RangeInclusive(0, 6);
        for (int i = 0; i < count; i++)
        {
            // Position is drawn before kind for every prop, even where a tower uses only its x.
            // With the shortest distance of 12, x lies between 2 and 10.
            var at = new Vec2(rng.Range(2, distance - 2), rng.Range(0.3, 6));
            switch (rng.NextInt(9))
            {
                case 0:
                    // The loop index serves as tower id, so towers in one setup stay distinct. The
                    // last draw places the TNT, with -1 for none.
                    TowerBuilder.Add(props, i, at.X, 0, rng.RangeInclusive(2, 5), 0.9, rng.RangeInclusive(-1, 3));
                    break;
                case 1:
                    props.Add(PropSpec.Of(PropKind.ExplosiveBarrel, Shape.Box(at, new Vec2(0.35, 0.45))));
                    break;
                case 2:
                    props.Add(PropSpec.Of(PropKind.Crate, Shape.Box(at, new Vec2(0.45, 0.45))));
                    break;
                case 3:
                    props.Add(new PropSpec
                    {
                        Kind = PropKind.HealthTonic, Shape = Shape.Circle(at + new Vec2(0, 3), 0.3),
                        Motion = PropMotion.PingPong(new Vec2(0, -0.45), new Vec2(0, 0.45), 3.2),
                    });
                    break;
                case 4:
                    props.Add(PropSpec.Of(PropKind.BouncePad, Shape.Box(at, new Vec2(0.8, 0.15))));
                    break;
                case 5:
                    // Durable is drawn before the swing's last argument, in the order the
                    // initializer is written.
                    props.Add(new PropSpec
                    {
                        Kind = PropKind.Target, Shape = Shape.Circle(at, 0.4), Durable = rng.Chance(0.5),
                        Motion = PropMotion.Swing(at + new Vec2(0, 2), 30, 2.5, rng.Range(0, 360)),
                    });
                    break;
                case 6:
                    props.Add(new PropSpec
                    {
                        Kind = PropKind.Platform, Shape = Shape.Box(at, new Vec2(1, 0.2)),
                        TurnOffsetA = Vec2.Zero, TurnOffsetB = new Vec2(0, 2), TurnCycle = 4,
                    });
                    break;
                case 7:
                    props.Add(PropSpec.Of(PropKind.Shield, Shape.Box(at, new Vec2(0.12, 0.7))));
                    break;
                // NextInt(9) gives 0 to 8, so this is case 8.
                default:
                    props.Add(PropSpec.Of(PropKind.Wall, Shape.Box(at, new Vec2(0.2, 0.8))));
                    break;
            }
        }
    }
}
