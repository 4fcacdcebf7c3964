/*
 * Opens each campaign chest at most once, after its level is cleared, and moves its contents into
 * the save.
 */
namespace Larkspire.Progression;

// The chests as the player's progress sees them.
public sealed partial class Profile
{
    /// <summary>
    /// Chest 2 belongs to level 10. The range test runs first, so Level stores no blank record for
    /// a bad index.
    /// </summary>
    public bool ChestAvailable(int index) =>
        index is >= 1 and <= Chests.Count && Level(index * 5).Cleared && !Data.ChestsOpened.Contains(index);

    public ChestContents OpenChest(int index)
    {
        if (!ChestAvailable(index)) return new ChestContents(0, null);
        var contents = Chests.Open(Chests.IdFor(1, index), Economy, Data.OwnedCosmetics);
        Data.ChestsOpened.Add(index);
        Earn(contents.Coins);
        if (contents.CosmeticId != null && !Owns(contents.CosmeticId)) Data.OwnedCosmetics.Add(contents.CosmeticId);
        return contents;
    }
}
