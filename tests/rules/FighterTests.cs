/*
 * Covers a single fighter without a running match: the damage it takes part in, its maximum hit
 * points, starting equipment, injury stages and status effects. Build creates a fighter from a
 * spec with default settings, while the damage functions are called directly. The expected numbers
 * are rounded whole hit points, so they fix the rounding as well as the factors.
 */
namespace Larkspire.Rules.Tests;

public sealed class FighterTests
{
    private static readonly DamageConfig Cfg = new();

    /// <summary>
    /// The columns are name, archer, level, tip damage, zone multiplier, element and expected
    /// damage. Level 5 turns the head shot's 50 into 58, which is 16 percent more. A result of 0.4
    /// is raised to 1, but a zone multiplier of 0 stays at 0, so the minimum applies only to real
    /// hits.
    /// </summary>
    public static TheoryData<string, ArcherDef, int, double, double, Element, int> Hits() => new()
    {
        { "ranger body", ArcherTable.Ranger(), 1, 25, 1, Element.None, 25 },
        { "ranger head", ArcherTable.Ranger(), 1, 25, 2, Element.None, 50 },
        { "ranger legs", ArcherTable.Ranger(), 1, 25, 0.6, Element.None, 15 },
        { "level 5 head", ArcherTable.Ranger(), 5, 25, 2, Element.None, 58 },
        { "fire on fire", ArcherTable.FireArcher(), 1, 22, 1, Element.Fire, 26 },
        { "electric legs", ArcherTable.ElectricArcher(), 1, 25, 0.6, Element.None, 14 },
        { "a scratch is one", ArcherTable.Ranger(), 1, 0.4, 1, Element.None, 1 },
        { "no zone", ArcherTable.Ranger(), 1, 25, 0, Element.None, 0 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Damage_matches_the_check_values(string _, ArcherDef archer, int level, double tip, double zone, Element element, int expected) =>
        Assert.Equal(expected, Damage.Compute(tip, archer, level, zone, element, Cfg));

    [Fact]
    public void Ability_arrows_ignore_base_damage()
    {
        // A head multiplier of 2 doubles 40 to 80, and no archer is passed whose base damage could
        // count.
        Assert.Equal(80, Damage.ComputeFixed(40, 1, 2, Cfg));
        Assert.Equal(0, Damage.ComputeFixed(40, 1, 0, Cfg));
    }

    [Fact]
    public void Maximum_hit_points_scale_with_level_spec_and_booster()
    {
        var bomb = ArcherTable.BombArcher();
        Assert.Equal(113, Damage.MaxHp(bomb, 3, Cfg));
        // 113 * 1.5 is 169.5, which ends up as 170; the heart then brings 25 more.
        Assert.Equal(170, Build(new FighterSpec { Def = bomb, Level = 3, HpScale = 1.5 }).MaxHp);
        Assert.Equal(195, Build(new FighterSpec { Def = bomb, Level = 3, HpScale = 1.5, Boosters = [BoosterKind.ExtraHeart] }).MaxHp);
        // Starting hit points are capped at the maximum, and the maximum itself cannot fall below
        // 1.
        Assert.Equal(100, Build(new FighterSpec { Def = ArcherTable.Ranger(), StartHp = 500 }).Hp);
        Assert.Equal(1, Build(new FighterSpec { Def = ArcherTable.Ranger(), BonusHp = -500 }).MaxHp);
    }

    [Fact]
    public void A_new_fighter_carries_its_tips_and_boosters()
    {
        var f = Build(new FighterSpec
        {
            Def = ArcherTable.Ranger(), Tips = [ArrowTip.Fire, ArrowTip.Normal, ArrowTip.Bomb], NormalArrows = false,
            Boosters = [BoosterKind.ShieldBubble, BoosterKind.IronHelmet],
        });
        // Fire and Bomb get limited arrows, 3 and 2. Listing Normal adds none while NormalArrows
        // is off.
        Assert.Equal([0, 3, 0, 0, 2, 0, 0, 0], f.Ammo);
        Assert.False(f.HasAmmo(ArrowTip.Normal));
        Assert.True(f.HasBubble && f.HelmetLeft && !f.MultiArrowLeft);
        Assert.Equal(3, f.AbilityChargeNeeded);
        Assert.Equal(new Vec2(0.35, 1.25), f.BowPosition(new ShotConfig()));
    }

    /// <summary>
    /// A boundary belongs to the worse stage: 76 of 100 is Clean, 75 is already Scratched.
    /// </summary>
    [Theory]
    [InlineData(76, InjuryStage.Clean)]
    [InlineData(75, InjuryStage.Scratched)]
    [InlineData(50, InjuryStage.Limping)]
    [InlineData(25, InjuryStage.Dizzy)]
    [InlineData(0, InjuryStage.KnockedOut)]
    public void Injury_stages_follow_the_hit_points(int hp, InjuryStage stage) => Assert.Equal(stage, Injury.Stage(hp, 100));

    [Fact]
    public void Statuses_keep_the_stronger_value_and_the_longer_time()
    {
        var s = new StatusEffects();
        s.AddBurn(6, 1);
        // Strength and duration are kept separately, so the weaker burn still extends the stronger
        // one to 3 turns.
        s.AddBurn(4, 3);
        Assert.Equal((6, 3), (s.BurnPerTurn, s.BurnTurns));

        var once = new StatusEffects();
        once.AddBurn(6, 1);
        once.AddFreeze(0.3);
        // Starting the turn deals the burn of 6, uses up its only turn, and makes the waiting
        // freeze active.
        once.TickTurnStart(out int burn, out int poison);
        Assert.Equal((6, 0, 0, 0.3), (burn, poison, once.BurnPerTurn, once.ActiveDrawSlow));
        once.AddStun(4);
        once.AddStun(2);
        // Stuns do not add up: 4 and 2 leave 4, and consuming it clears it.
        Assert.Equal(4, once.ConsumeStun());
        Assert.Equal(0, once.PendingStunSeconds);
        once.EndTurn();
        Assert.Equal(0, once.ActiveDrawSlow);
    }

    /// <summary>
    /// Each fighter gets its own tip table, so a test cannot change another's.
    /// </summary>
    private static Fighter Build(FighterSpec spec) =>
        new(0, spec, TipTable.CreateDefault(), Cfg, new BoosterConfig(), new MatchConfig());
}
