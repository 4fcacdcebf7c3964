/*
 * Holds a coin balance that never drops below zero and a running total that spending leaves
 * untouched.
 */
namespace Larkspire.Progression;

/// <summary>Coin arithmetic: the balance saturates at the largest int, the all-time total is 64-bit.</summary>
public sealed class Wallet(int coins, long totalEarned)
{
    public int Coins { get; private set; } = Math.Max(0, coins);

    public long TotalEarned { get; private set; } = Math.Max(0, totalEarned);

    public void Earn(int amount)
    {
        if (amount <= 0) return;
        // Compares before adding, since the sum could overflow: with 10 coins of room left,
        // earning 25 sets the balance to the maximum, while the total still grows by 25.
        Coins = Coins > int.MaxValue - amount ? int.MaxValue : Coins + amount;
        TotalEarned += amount;
    }

    public bool CanAfford(int cost) => cost >= 0 && Coins >= cost;

    public bool Spend(int cost)
    {
        if (!CanAfford(cost)) return false;
        Coins -= cost;
        return true;
    }

    public int Missing(int cost) => cost > Coins ? cost - Coins : 0;
}
