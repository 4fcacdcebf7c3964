namespace Larkspire.Screens;

/// <summary>An archer's hit points and damage at a level, with the game's damage tuning.</summary>
public readonly record struct ArcherNumbers(ArcherDef Def, DamageConfig Tuning)
{
    public static ArcherNumbers For(string id) => new(ArcherTable.Hero(id), ServiceLocator.Config?.Damage ?? new DamageConfig());

    public int Hp(int level) => Def.BaseHp + Tuning.HpPerLevel * (level - 1);

    public double Damage(int level) => Def.BaseDamage * (1 + Tuning.DamagePerLevel * (level - 1));
}
