using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>The sprites of one prop view; what each one shows depends on the prop's kind.</summary>
internal sealed class PropParts
{
    public SpriteRenderer? Main;
    public SpriteRenderer? Extra;
    public SpriteRenderer? Extra2;
    public SpriteRenderer? Line;

    /// <summary>The fuse spark of a TNT crate, fetched once so that a burning fuse asks the art library for nothing.</summary>
    public Sprite? Spark;

    /// <summary>What the main sprite turns into when the prop cracks or breaks: a cracked crate, half a target or apple.</summary>
    public Sprite? Broken;
}
