/*
 * Turns a finished attempt into zero to three stars: For picks the rule by goal, so a rescue is
 * scored by arrows, and Cap applies assist last.
 */
namespace Larkspire.Progression;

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
        // A win is worth one star; meeting par with 0.4 of the hit points left makes two.
        if (playerTurns <= par) stars++;
        if (hpFraction >= HpForSecondStar) stars++;
        return Cap(stars, assist);
    }

    public static int ForShots(bool complete, int arrowsUsed, int par, bool assist)
    {
        if (!complete) return 0;
        // With par 4, up to 4 arrows give three stars, 5 or 6 give two, and 7 or more give one.
        var stars = arrowsUsed <= par ? 3 : arrowsUsed <= par + ArrowsOverParForTwoStars ? 2 : 1;
        return Cap(stars, assist);
    }

    private static int Cap(int stars, bool assist) => assist && stars > 2 ? 2 : stars;
}
