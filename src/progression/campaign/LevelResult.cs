namespace Larkspire.Progression;

/// <summary>Where one attempt at a level stands.</summary>
public enum LevelOutcome
{
    Playing = 0,
    Won = 1,
    Lost = 2,
}

/// <summary>The summary of one attempt at a level, handed to the profile.</summary>
public readonly record struct LevelResult(
    int LevelNumber, bool Won, int Stars, int PlayerTurns, int ArrowsUsed, double HpFraction,
    int Headshots, int Hits, bool Assist, bool TookNoDamage);
