/*
 * Keeps one ability definition per kind in an array whose index is the kind's numeric value.
 * CreateDefault fills a new table through Set, and the indexer reads it back with the same cast.
 * Definitions are held by reference, so a change to one shows in its table, but each CreateDefault
 * call builds fresh ones, and the tables it returns share no definitions.
 */
namespace Larkspire.Rules;

/// <summary>The seven abilities of one match, indexed by <see cref="AbilityKind"/>.</summary>
public sealed class AbilityTable
{
    /// <summary>
    /// Must exceed the highest AbilityKind value in use, or Set and the indexer throw.
    /// </summary>
    public const int Count = 7;

    private readonly AbilityDef[] _abilities = new AbilityDef[Count];

    public AbilityDef this[AbilityKind kind] => _abilities[(int)kind];

    public void Set(AbilityDef def) => _abilities[(int)def.Kind] = def;

    public static AbilityTable CreateDefault()
    {
        var table = new AbilityTable();
        table.Set(new AbilityDef { Kind = AbilityKind.None });
        // Arrow stays null for the fans, and fields not named here keep the defaults of
        // AbilityDef.
        table.Set(new AbilityDef { Kind = AbilityKind.TripleShot, LaunchCount = 3, LaunchSpreadDeg = 4, DamageScale = 0.6 });
        table.Set(new AbilityDef
        {
            Kind = AbilityKind.MeteorArrow,
            Arrow = new TipDef
            {
                Tip = ArrowTip.Fire, Element = Element.Fire, Damage = 40, BurnPerTurn = 6, BurnTurns = 2,
                SplashDamage = 12, SplashRadius = 1.5, KnocksShields = true, AbilityArrow = true,
            },
        });
        table.Set(new AbilityDef
        {
            Kind = AbilityKind.StormBolt,
            Arrow = new TipDef
            {
                Tip = ArrowTip.Electric, Element = Element.Electric, Damage = 35, ChainCount = 2, ChainFraction = 0.5,
                ChainRadius = 3, SpeedScale = 1.25, WindScale = 0, PopsBubbles = true, AbilityArrow = true,
            },
        });
        table.Set(new AbilityDef
        {
            Kind = AbilityKind.ClusterBomb,
            Arrow = new TipDef
            {
                Tip = ArrowTip.Bomb, Element = Element.Bomb, Damage = 18, SplitCount = 3, SplitSpreadDeg = 8,
                KnocksShields = true, AbilityArrow = true,
            },
        });
        table.Set(new AbilityDef { Kind = AbilityKind.ThornVolley, LaunchCount = 5, LaunchSpreadDeg = 3, DamageScale = 0.4 });
        // The spacing, height and speed equal AbilityDef's defaults but are stated, so a change
        // there would not reach this ability.
        table.Set(new AbilityDef
        {
            Kind = AbilityKind.RainOfLeaves, RainCount = 3, RainSpacing = 1.2, RainHeight = 14, RainSpeed = 8,
            Arrow = new TipDef { Tip = ArrowTip.Normal, Element = Element.None, Damage = 12, WindScale = 0, AbilityArrow = true },
        });
        return table;
    }
}
