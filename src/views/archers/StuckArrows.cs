using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;

namespace Larkspire.Views.Archers;

/// <summary>The arrows stuck in one archer where they hit, at most four, each moving with the part it hit.</summary>
internal sealed class StuckArrows(ArcherPuppet puppet)
{
    public const int Max = 4;

    private readonly List<SpriteRenderer> _stuck = [];

    public IReadOnlyList<SpriteRenderer> All => _stuck;

    /// <summary>Sticks an arrow where it hit, the oldest giving way to a fifth; false when nothing was added.</summary>
    public bool Add(Vector2 point, float angle, HitZone zone, Sprite? sprite, int layer)
    {
        if (sprite is null)
        {
            return false;
        }
        if (_stuck.Count == Max)
        {
            _stuck[0].Node.Destroy();
            _stuck.RemoveAt(0);
        }
        var part = zone switch
        {
            HitZone.Head => RigPart.Head,
            HitZone.Legs => RigPart.UpperLegFront,
            _ => RigPart.Torso,
        };
        var rad = angle * (MathF.PI / 180);
        var node = new Node("Stuck", puppet.Root.Loop) { Layer = layer };
        node.Position = point + 0.12f * new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        node.Rotation = angle;
        // Placed in the world first, so a mirrored body keeps the arrow's world direction.
        node.SetParent(puppet.Part(part).Node, keepWorld: true);
        var renderer = node.Add<SpriteRenderer>();
        renderer.Sprite = sprite;
        node.Add<OverlayOrder>().Offset = part == RigPart.Head ? 4 : 1;
        _stuck.Add(renderer);
        return true;
    }

    public void Clear()
    {
        foreach (var stuck in _stuck)
        {
            stuck.Node.Destroy();
        }
        _stuck.Clear();
    }
}
