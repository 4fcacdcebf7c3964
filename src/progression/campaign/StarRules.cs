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

/// <summary>Stars: duel goals by turns and hit points kept, shot goals by arrows over par; assist caps at 2.</summary>
public static class StarRules
{
    public const double HpForSecondStar = 0.5;
    public const int ArrowsOverParForTwoStars = 2;

    public static int For(LevelDef level, bool won, double hpFraction, int playerTurns, int arrowsUsed, bool assist)
    {
        if (!won) return 0;
        return level.IsDuelGoal
            ? ForDuel(won, hpFraction, playerTurns, level.Par, assist)
            : ForShots(won, arrowsUsed, level.Par, assist);
    }

    public static int ForDuel(bool won, double hpFraction, int playerTurns, int par, bool assist)
    {
        if (!won) return 0;
        var stars = 1;
        if (playerTurns <= par) stars++;
        if (hpFraction >= HpForSecondStar) stars++;
        return Cap(stars, assist);
    }

    public static int ForShots(bool complete, int arrowsUsed, int par, bool assist)
    {
        if (!complete) return 0;
        var stars = arrowsUsed <= par ? 3 : arrowsUsed <= par + ArrowsOverParForTwoStars ? 2 : 1;
        return Cap(stars, assist);
    }

    private static int Cap(int stars, bool assist) => assist && stars > 2 ? 2 : stars;
}

/// <summary>When a player who keeps losing a level is shown a hint or offered an assisted retry.</summary>
public static class LossHelp
{
    public const int LossesForTip = 2;
    public const int LossesForAssist = 3;
    public const double AssistPreviewBonus = 0.15;

    public static bool ShowTip(int lossesInARow) => lossesInARow >= LossesForTip;

    public static bool OfferAssist(int lossesInARow) => lossesInARow >= LossesForAssist;
}
