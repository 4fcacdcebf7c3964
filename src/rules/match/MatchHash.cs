/*
 * Folds the turn data, clocks, random state, fighters and props into one number, so that two runs
 * of a match can be compared. The order of the Mix calls is part of the result: adding, dropping
 * or moving one gives hashes that no longer match earlier ones.
 */
namespace Larkspire.Rules;

/// <summary>A 64-bit FNV-1a fingerprint of a match state, equal bit for bit wherever the same match is played.</summary>
internal static class MatchHash
{
    private const ulong OffsetBasis = 0xCBF29CE484222325UL;
    private const ulong Prime = 0x100000001B3UL;

    public static ulong Of(MatchState m)
    {
        ulong h = OffsetBasis;
        Mix(ref h, (int)m.Phase);
        Mix(ref h, m.CurrentSide);
        Mix(ref h, m.TurnNumber);
        Mix(ref h, m.Winner);
        Mix(ref h, m.Wind);
        Mix(ref h, m.TurnTimeLeft);
        Mix(ref h, m.Clock);
        // Including the generator's state tells apart matches that look alike now but would draw
        // differently later.
        Mix(ref h, m.MatchRng.State);
        Mix(ref h, m.ShotsLeft);
        foreach (var f in m.Fighters)
        {
            Mix(ref h, f.Hp);
            Mix(ref h, f.Feet.X);
            Mix(ref h, f.Feet.Y);
            Mix(ref h, f.Status.BurnPerTurn);
            Mix(ref h, f.Status.BurnTurns);
            Mix(ref h, f.Status.PoisonPerTurn);
            Mix(ref h, f.Status.PoisonTurns);
            Mix(ref h, f.Status.PendingStunSeconds);
            Mix(ref h, f.Status.PendingDrawSlow);
            Mix(ref h, f.AbilityCharge);
            Mix(ref h, f.AbilityChargeNeeded);
            Mix(ref h, f.OwnTurns);
            // Each flag has its own bit, so no two combinations collide: bubble and multi-arrow
            // without a helmet give 5.
            Mix(ref h, (f.HasBubble ? 1 : 0) + (f.HelmetLeft ? 2 : 0) + (f.MultiArrowLeft ? 4 : 0));
            Mix(ref h, (int)f.Marks);
            foreach (int ammo in f.Ammo) Mix(ref h, ammo);
        }

        foreach (var p in m.Props)
        {
            Mix(ref h, p.Alive ? 1 : 0);
            Mix(ref h, p.HitsLeft);
            Mix(ref h, p.ShieldDownTurn);
            Mix(ref h, p.StackOffset.Y);
            Mix(ref h, p.TurnOffset.X);
            Mix(ref h, p.TurnOffset.Y);
        }

        return h;
    }

    /// <summary>
    /// The sign is extended, so -1 is mixed as eight bytes of 0xFF.
    /// </summary>
    private static void Mix(ref ulong h, int v) => Mix(ref h, unchecked((ulong)(long)v));

    /// <summary>
    /// Takes the exact bits without rounding, so the smallest difference in a double changes the
    /// hash.
    /// </summary>
    private static void Mix(ref ulong h, double v) => Mix(ref h, unchecked((ulong)BitConverter.DoubleToInt64Bits(v)));

    private static void Mix(ref ulong h, ulong v)
    {
        unchecked
        {
            for (int i = 0; i < 8; i++)
            {
                // Taking the low byte by shifting makes the result independent of the machine's
                // byte order. The product is meant to wrap, hence the unchecked block.
                h = (h ^ (v & 0xFF)) * Prime;
                v >>= 8;
            }
        }
    }
}
