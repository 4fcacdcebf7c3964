/*
 * Holds the changing state of one fighter next to the FighterSpec it came from. The constructor
 * works out starting hit points, ammunition and booster flags once, while Def, Side, Level and
 * Facing keep reading through to Spec. IsAlive, Injury and AbilityReady are computed on each read,
 * so they follow Hp and AbilityCharge without an update call.
 */
namespace Larkspire.Rules;

/// <summary>One live combatant of a match: hit points, statuses, place, ammunition, ability charge and boosters.</summary>
public sealed class Fighter
{
    public int Index;
    public FighterSpec Spec;
    public int MaxHp;
    public int Hp;
    public StatusEffects Status;
    public Vec2 Feet;
    public int[] Ammo = new int[TipTable.Count];
    public int AbilityCharge;
    public int AbilityChargeNeeded;
    public int OwnTurns;
    public bool HeadshotThisTurn;
    public bool AbilityUsedThisTurn;
    public bool HasBubble;
    public bool HelmetLeft;
    public bool MultiArrowLeft;
    public ElementMarks Marks;
    public bool Enraged;

    public Fighter(int index, FighterSpec spec, TipTable tips, DamageConfig damage, BoosterConfig boosters, MatchConfig rules)
    {
        Index = index;
        // Has to come before the HasBooster calls below, which read Spec.
        Spec = spec;
        int m = Rules.Damage.MaxHp(spec.Def, spec.Level, damage);
        MaxHp = DetMath.RoundToInt(spec.HpScale * m) + spec.BonusHp;
        if (HasBooster(BoosterKind.ExtraHeart)) MaxHp += boosters.ExtraHeartHp;
        // Keeps the divisor of HpFraction positive when a small scale or a negative bonus brings
        // the sum to 0 or less.
        if (MaxHp < 1) MaxHp = 1;
        // A StartHp of 0 means full health; 200 on a maximum of 125 is cut to 125.
        Hp = spec.StartHp > 0 ? System.Math.Min(spec.StartHp, MaxHp) : MaxHp;
        Feet = spec.Feet;
        Ammo[(int)ArrowTip.Normal] = spec.NormalArrows ? -1 : 0;
        // Tips missing from the spec stay at 0 and so can't be chosen through HasAmmo.
        foreach (var tip in spec.Tips)
        {
            if (tip != ArrowTip.Normal) Ammo[(int)tip] = tips[tip].Ammo;
        }

        AbilityChargeNeeded = rules.AbilityChargeTurns;
        HasBubble = HasBooster(BoosterKind.ShieldBubble);
        HelmetLeft = HasBooster(BoosterKind.IronHelmet);
        MultiArrowLeft = HasBooster(BoosterKind.MultiArrow);
    }

    public ArcherDef Def => Spec.Def;

    public int Side => Spec.Side;

    public int Level => Spec.Level;

    public int Facing => Spec.Facing;

    public bool IsAlive => Hp > 0;

    public double HpFraction => (double)Hp / MaxHp;

    /// <summary>
    /// The qualifier is needed because plain Injury would name this property, not the class.
    /// </summary>
    public InjuryStage Injury => Rules.Injury.Stage(Hp, MaxHp);

    public bool HasAbility => Def.Ability != AbilityKind.None;

    public bool AbilityReady => HasAbility && AbilityCharge >= AbilityChargeNeeded;

    /// <summary>
    /// Compares with zero rather than testing for a positive count, so the -1 of normal arrows
    /// passes.
    /// </summary>
    public bool HasAmmo(ArrowTip tip) => Ammo[(int)tip] != 0;

    public bool HasBooster(BoosterKind kind) => Spec.Boosters is { } boosters && Array.IndexOf(boosters, kind) >= 0;

    public Vec2 BowPosition(ShotConfig cfg) => new(Feet.X + cfg.BowForward * Facing, Feet.Y + cfg.BowHeight);
}
