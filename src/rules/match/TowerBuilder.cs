/*
 * Appends crates to the list from the bottom up, numbering storeys from 0 as SettleTowers expects,
 * and returns the first one's index.
 */
namespace Larkspire.Rules;

/// <summary>Stacks a tower of crates edge to edge from the ground up.</summary>
public static class TowerBuilder
{
    public static int Add(List<PropSpec> props, int towerId, double centerX, double groundY, int count, double crateSize, int tntIndex)
    {
        int first = props.Count;
        var half = new Vec2(crateSize / 2, crateSize / 2);
        for (int i = 0; i < count; i++)
        {
            // With crates of size 1 on ground 0, centres lie at 0.5, 1.5, 2.5. A tntIndex of -1
            // gives no TNT.
            props.Add(new PropSpec
            {
                Kind = i == tntIndex ? PropKind.TntCrate : PropKind.Crate,
                Tower = towerId,
                StackIndex = i,
                Shape = Shape.Box(new Vec2(centerX, groundY + (i + 0.5) * crateSize), half),
            });
        }

        return first;
    }
}
