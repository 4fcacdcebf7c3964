namespace Larkspire.Progression;

/// <summary>The game modes; also the index of the saved wins and losses by mode.</summary>
public enum GameMode
{
    Campaign = 0,
    QuickDuel = 1,
    TwoPlayer = 2,
    Daily = 3,
    Training = 4,
    Survival = 5,
}
