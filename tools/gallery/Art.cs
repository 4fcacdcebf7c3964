namespace Larkspire.Gallery;

/// <summary>The baked atlases by group.</summary>
public sealed class Art(IReadOnlyDictionary<string, BakedAtlas> atlases)
{
    /// <summary>The sprite, or none when it was not baked (the gallery then leaves its place empty, as the game does).</summary>
    public BakedSprite? Get(string group, string id) =>
        atlases.TryGetValue(group, out var a) && a.Sprites.TryGetValue(id, out var s) ? s : null;
}
