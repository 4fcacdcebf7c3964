using System.Text.Json;

namespace Larkspire.Bake.Art;

/// <summary>
/// Reads <c>Art/manifest.json</c>: each baked asset path ("Art/Sprites/props") with the sprite ids of its table,
/// and each single texture with no ids. Tests use it to prove that every sprite the code names was baked.
/// </summary>
public static class ArtManifest
{
    public static IReadOnlyDictionary<string, string[]> Read(string contentRoot)
    {
        var text = File.ReadAllText(Path.Combine(contentRoot, "Art", "manifest.json"));
        return JsonSerializer.Deserialize<Dictionary<string, string[]>>(text)
            ?? throw new InvalidDataException("the art manifest is empty");
    }
}
