namespace Larkspire.Views.Archers;

/// <summary>Which of the four head pictures an archer shows.</summary>
public enum RigExpression
{
    Normal = 0,
    Aim = 1,
    Hurt = 2,
    Happy = 3,
}
