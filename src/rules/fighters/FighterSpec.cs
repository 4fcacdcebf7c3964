namespace Larkspire.Rules;

/// <summary>How an archer enters a match: definition, side, level, place, tips, hit points and boosters.</summary>
public sealed class FighterSpec
{
    public ArcherDef Def = null!;
    public int Side;
    public int Level = 1;
    public Vec2 Feet;
    public int Facing = 1;
    public ArrowTip[] Tips = [];
    public bool NormalArrows = true;
    public double HpScale = 1;
    public int BonusHp;
    public int StartHp;
    public int StandOnProp = -1;
    public int StandOnTower = -1;
    public BoosterKind[] Boosters = [];
}
