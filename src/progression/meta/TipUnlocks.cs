using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>The campaign level whose first clear unlocks each arrow tip (0: always available).</summary>
public static class TipUnlocks
{
    public static readonly int[] Levels = [0, 3, 7, 9, 11, 13, 15, 18];

    public static int LevelFor(ArrowTip tip) => Levels[(int)tip];

    public static bool IsUnlocked(ArrowTip tip, int highestLevelCleared) => highestLevelCleared >= Levels[(int)tip];

    public static ArrowTip? UnlockedBy(int level)
    {
        for (var t = ArrowTip.Fire; t <= TipTable.Last; t++)
            if (Levels[(int)t] == level) return t;
        return null;
    }
}
