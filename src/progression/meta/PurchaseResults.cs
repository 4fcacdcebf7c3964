namespace Larkspire.Progression;

/// <summary>How an archer upgrade went.</summary>
public enum UpgradeResult
{
    Done = 0,
    NotOwned = 1,
    MaxLevel = 2,
    NotEnoughCoins = 3,
}

/// <summary>How buying a cosmetic went.</summary>
public enum BuyResult
{
    Done = 0,
    AlreadyOwned = 1,
    NotForSale = 2,
    NotEnoughCoins = 3,
    Unknown = 4,
}
