/*
 * Pins the game's content tables: lookups of enemies and heroes, arrow tips, abilities, and the
 * shapes of the body zones. Lookups match an id exactly and fall back to a default entry instead
 * of failing. Tables are built anew on request, so a match can change its own copy without
 * affecting the next.
 */
namespace Larkspire.Rules.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Enemies_are_found_by_exact_id_with_their_hit_points()
    {
        // The twin shooter has its own definition, but ById does not find it under that id and
        // returns the bandit.
        Assert.Equal("bandit", EnemyTable.ById("twin_shooter", 0).Id);
        var twig = EnemyTable.ById("twig_twin", 0);
        Assert.Equal(("twig_twin", "Twig Twin", 80, 2), (twig.Id, twig.Name, twig.BaseHp, twig.ShotsPerTurn));
        Assert.Equal("twin_shooter", EnemyTable.TwinShooter(80).Id);
        Assert.Equal(250, EnemyTable.ById("forest_warden", 0).BaseHp);
        // A hit point argument of 0 keeps the table's value of 250; 300 replaces it.
        Assert.Equal(300, EnemyTable.ById("forest_warden", 300).BaseHp);
        var stranger = EnemyTable.ById("nobody", 0);
        Assert.Equal(("bandit", 100), (stranger.Id, stranger.BaseHp));
        Assert.Equal("bandit", EnemyTable.ById(null, 0).Id);
    }

    [Fact]
    public void Heroes_are_found_by_exact_id()
    {
        Assert.Equal(["ranger", "fire", "electric", "bomb"], ArcherTable.HeroIds);
        Assert.Equal(ArcherTable.HeroIds, ArcherTable.Heroes().Select(h => h.Id));
        // Case counts, so "Fire" is unknown and falls back to the ranger.
        Assert.Equal("ranger", ArcherTable.Hero("Fire").Id);
        Assert.Equal("ranger", ArcherTable.Hero(null).Id);
        Assert.Equal(24, ArcherTable.Hero("electric").BaseDamage);
        var stars = ArcherTable.ElectricArcher().Unlock;
        // Only the second number counts towards this unlock: 19 is too few even with a first
        // number of 20.
        Assert.False(stars.IsMet(20, 19));
        Assert.True(stars.IsMet(0, 20));
        Assert.True(ArcherUnlock.Owned.IsMet(0, 0));
    }

    [Fact]
    public void Every_table_is_a_fresh_copy()
    {
        var a = TipTable.CreateDefault();
        a[ArrowTip.Fire].Damage = 99;
        Assert.Equal(22, TipTable.CreateDefault()[ArrowTip.Fire].Damage);
        Assert.Equal(ArrowTip.Poison, a[ArrowTip.Poison].Tip);

        var abilities = AbilityTable.CreateDefault();
        Assert.True(abilities[AbilityKind.StormBolt].Arrow!.AbilityArrow);
        Assert.Equal(0, abilities[AbilityKind.StormBolt].Arrow!.WindScale);
        Assert.Null(abilities[AbilityKind.TripleShot].Arrow);
        Assert.Equal(3, abilities[AbilityKind.RainOfLeaves].RainCount);

        var copy = new TipDef();
        copy.CopyFrom(a[ArrowTip.Bomb]);
        Assert.Equal((ArrowTip.Bomb, 12.0, true), (copy.Tip, copy.SplashDamage, copy.Knockback));
    }

    [Fact]
    public void Zones_sit_over_the_feet_and_only_the_weak_spot_mirrors()
    {
        var body = new BodyConfig();
        var feet = new Vec2(10, 2);
        var weak = body.ZoneShape(HitZone.WeakSpot, feet, 1.35, -1);
        Assert.Equal(ShapeKind.Circle, weak.Kind);
        // Facing left moves the spot back from the feet: 10 - 0.26 * 1.35 = 9.649. The order of
        // the factors keeps the exact comparison valid.
        Assert.Equal(feet.X + (0.26 * -1) * 1.35, weak.A.X);
        Assert.Equal(0.16 * 1.35, weak.Radius);
        Assert.Equal(weak.A, weak.B);
        Assert.Equal(10, body.ZoneCenter(HitZone.Head, feet, 1.35, -1).X);
        // None still yields a shape, but its multiplier of 0 means it does no damage.
        Assert.Equal(ShapeKind.Capsule, body.ZoneShape(HitZone.None, feet, 1, 1).Kind);
        Assert.Equal(0, new DamageConfig().ZoneMultiplier(HitZone.None));
    }
}
