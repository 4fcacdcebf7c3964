/*
 * Collects effects as hits land and releases them at turn boundaries. TickTurnStart reports burn
 * and poison damage for the caller to apply and makes a waiting freeze active; EndTurn ends that
 * freeze. Being a struct, it must be changed in place, as through the Fighter.Status field,
 * because changes to a copy are lost.
 */
namespace Larkspire.Rules;

/// <summary>A fighter's burn, poison, stun and freeze; effects of one kind keep the stronger value and longer duration.</summary>
public struct StatusEffects
{
    public int BurnPerTurn;
    public int BurnTurns;
    public int PoisonPerTurn;
    public int PoisonTurns;
    public double PendingStunSeconds;
    public double PendingDrawSlow;
    public double ActiveDrawSlow;

    public readonly bool IsBurning => BurnTurns > 0;

    public readonly bool IsPoisoned => PoisonTurns > 0;

    /// <summary>
    /// Strength and duration are merged separately: 6 for 2 turns joined by 4 for 3 turns becomes 6
    /// for 3 turns.
    /// </summary>
    public void AddBurn(int perTurn, int turns)
    {
        if (perTurn <= 0 || turns <= 0) return;
        BurnPerTurn = System.Math.Max(BurnPerTurn, perTurn);
        BurnTurns = System.Math.Max(BurnTurns, turns);
    }

    public void AddPoison(int perTurn, int turns)
    {
        if (perTurn <= 0 || turns <= 0) return;
        PoisonPerTurn = System.Math.Max(PoisonPerTurn, perTurn);
        PoisonTurns = System.Math.Max(PoisonTurns, turns);
    }

    public void AddStun(double seconds) => PendingStunSeconds = System.Math.Max(PendingStunSeconds, seconds);

    public void AddFreeze(double slow) => PendingDrawSlow = System.Math.Max(PendingDrawSlow, slow);

    public void TickTurnStart(out int burnDamage, out int poisonDamage)
    {
        burnDamage = 0;
        poisonDamage = 0;
        if (BurnTurns > 0)
        {
            burnDamage = BurnPerTurn;
            BurnTurns--;
            // Clears the strength on expiry, or a later, weaker burn would be raised to the old
            // value by the Max in AddBurn.
            if (BurnTurns == 0) BurnPerTurn = 0;
        }

        if (PoisonTurns > 0)
        {
            poisonDamage = PoisonPerTurn;
            PoisonTurns--;
            if (PoisonTurns == 0) PoisonPerTurn = 0;
        }

        // A freeze added after this point waits for the next turn start.
        ActiveDrawSlow = PendingDrawSlow;
        PendingDrawSlow = 0;
    }

    /// <summary>
    /// Reading also clears, so one stun is handed out once.
    /// </summary>
    public double ConsumeStun()
    {
        double seconds = PendingStunSeconds;
        PendingStunSeconds = 0;
        return seconds;
    }

    public void EndTurn() => ActiveDrawSlow = 0;
}
