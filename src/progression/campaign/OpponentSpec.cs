using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>One computer opponent of a level; the arena builder writes where it stands.</summary>
public sealed class OpponentSpec
{
    public string EnemyId = "bandit";
    public int Hp;
    public string? Ai = "easy";
    public Vec2 Feet;
    public int StandOnTower = -1;
    public int StandOnProp = -1;

    public static OpponentSpec Of(string enemyId, string? ai, int hp) => new() { EnemyId = enemyId, Ai = ai, Hp = hp };

    public AiProfile Profile() => Ai switch
    {
        "medium" => AiProfile.Medium,
        "hard" => AiProfile.Hard,
        "boss" => AiProfile.Boss,
        _ => AiProfile.Easy,
    };
}
