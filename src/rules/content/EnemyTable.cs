/*
 * Builds enemy definitions by id, with an optional hit-point override. ById picks a factory and
 * hands it that enemy's default hit points, then replaces them when the caller gives a positive
 * number. Some ids share a factory and differ only in id, name and hit points, the first two
 * written by Renamed onto the fresh instance. Each call returns a new ArcherDef, so changes to one
 * enemy don't reach another.
 */
namespace Larkspire.Rules;

/// <summary>The enemy archers of the campaign and the modes.</summary>
public static class EnemyTable
{
    public static ArcherDef ById(string? id, int hp)
    {
        // A null or unlisted id gives a bandit whose Id is "bandit", not the id asked for.
        var def = id switch
        {
            "crossbow_scout" => CrossbowScout(70),
            "twig_twin" => Renamed(TwinShooter(80), "twig_twin", "Twig Twin"),
            "shield_bearer" => ShieldBearer(100),
            "tower_sniper" => TowerSniper(90),
            "scout_pip" => Renamed(BanditArcher(100), "scout_pip", "Scout Pip"),
            "healer_druid" => HealerDruid(90),
            "hunter_moss" => Renamed(BanditArcher(100), "hunter_moss", "Hunter Moss"),
            "ranger_bramble" => RangerBramble(120),
            "forest_warden" => ForestWarden(250),
            "captain_thorn" => CaptainThorn(160),
            _ => BanditArcher(100),
        };
        // Zero or less means no override: "shield_bearer" with 0 keeps 100, with 140 it gets 140.
        if (hp > 0) def.BaseHp = hp;
        return def;
    }

    public static ArcherDef BanditArcher(int hp) => new() { Id = "bandit", Name = "Bandit Archer", BaseHp = hp, BaseDamage = 25 };

    public static ArcherDef CrossbowScout(int hp) => new()
    {
        Id = "crossbow_scout", Name = "Crossbow Scout", BaseHp = hp, BaseDamage = 22,
        ShotSpeedScale = 1.2, ShotGravityScale = 0.8,
    };

    public static ArcherDef ShieldBearer(int hp) => new()
    {
        Id = "shield_bearer", Name = "Shield Bearer", BaseHp = hp, BaseDamage = 25, CarriesShield = true,
    };

    public static ArcherDef TwinShooter(int hp) => new()
    {
        Id = "twin_shooter", Name = "Twin Shooter", BaseHp = hp, BaseDamage = 15, ShotsPerTurn = 2,
    };

    public static ArcherDef HealerDruid(int hp) => new()
    {
        Id = "healer_druid", Name = "Healer Druid", BaseHp = hp, BaseDamage = 22, HealAmount = 10, HealEveryTurns = 2,
    };

    public static ArcherDef TowerSniper(int hp) => new() { Id = "tower_sniper", Name = "Tower Sniper", BaseHp = hp, BaseDamage = 25 };

    public static ArcherDef RangerBramble(int hp) => new()
    {
        Id = "ranger_bramble", Name = "Ranger Bramble", BaseHp = hp, BaseDamage = 25,
        Ability = AbilityKind.TripleShot, BubbleEveryTurns = 3,
    };

    public static ArcherDef CaptainThorn(int hp) => new()
    {
        Id = "captain_thorn", Name = "Captain Thorn", BaseHp = hp, BaseDamage = 25,
        Ability = AbilityKind.ThornVolley, BodyScale = 1.1,
    };

    public static ArcherDef ForestWarden(int hp) => new()
    {
        Id = "forest_warden", Name = "Forest Warden", BaseHp = hp, BaseDamage = 25, Ability = AbilityKind.RainOfLeaves,
        BodyScale = 1.35, HasWeakSpot = true, RotatingShields = true, VineWallEveryTurns = 3, EnrageBelow = 0.3,
    };

    /// <summary>
    /// Edits the passed object in place and returns it. That suits callers that pass a definition
    /// they have just built; a shared one would be renamed for its other holders too.
    /// </summary>
    private static ArcherDef Renamed(ArcherDef def, string id, string name)
    {
        def.Id = id;
        def.Name = name;
        return def;
    }
}
