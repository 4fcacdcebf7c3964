/*
 * Gives an archer's sprites their sorting orders from a back-to-front part list, then places the
 * status overlays relative to them. Overlays read the order their parent already has, so the parts
 * must be numbered first. Marks or stuck arrows added later need another call to Apply.
 */
using Larkspire.Engine;

namespace Larkspire.Views.Archers;

/// <summary>Sorting orders of one archer: parts two apart from the back, the string and arrow just above the bow, overlays above their parts.</summary>
internal static class ArcherOrder
{
    public const int RootOverlays = 40;

    public static void Apply(ArcherPuppet puppet, ArcherStatus? status, IReadOnlyList<RigPart> order, int baseOrder)
    {
        var k = 0;
        // With k at 10 when the bow comes up, the bow takes 10, the string pairs 12, 13 and 14,
        // the arrow 15, and the next part 17.
        foreach (var part in order)
        {
            puppet.Part(part).SortingOrder = baseOrder + k;
            if (part != RigPart.Bow)
            {
                k += 2;
                continue;
            }
            for (var i = 0; i < puppet.String.Length; i++)
            {
                puppet.String[i].SortingOrder = baseOrder + k + 2 + i / 2;
            }
            puppet.Arrow.SortingOrder = baseOrder + k + 5;
            k += 7;
        }
        puppet.Shadow.SortingOrder = baseOrder - 1;
        if (status is null)
        {
            return;
        }
        Overlays(status.Overlays, baseOrder);
        Overlays(status.MarkSprites, baseOrder);
        Overlays(status.StuckArrows, baseOrder);
    }

    private static void Overlays(IReadOnlyList<SpriteRenderer> sprites, int baseOrder)
    {
        foreach (var sprite in sprites)
        {
            var offset = sprite.Node.Get<OverlayOrder>()?.Offset ?? 1;
            var parent = sprite.Node.Parent?.Get<SpriteRenderer>();
            // A part's overlay counts from that part's order. One hung on a node without a sprite,
            // such as the root, counts from baseOrder + 40, so offset 30 gives 70.
            sprite.SortingOrder = parent is not null ? parent.SortingOrder + offset : baseOrder + RootOverlays + offset;
        }
    }
}
