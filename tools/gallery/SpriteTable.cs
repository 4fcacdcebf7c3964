/*
 * Reads a PNG and a JSON file that share one base path into a bitmap, which the caller owns, and a
 * rectangle per sprite id.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Larkspire.Gallery;

/// <summary>Reads a baked atlas: its texture and the cells of its sprites.</summary>
public static class SpriteTable
{
    public static (SKBitmap Atlas, Dictionary<string, SKRect> Sprites) Load(string path)
    {
        var atlas = SKBitmap.Decode(path + ".png");
        var sprites = new Dictionary<string, SKRect>();
        foreach (var (id, node) in JsonNode.Parse(File.ReadAllText(path + ".json"))!["sprites"]!.AsObject())
        {
            // A missing key throws here instead of counting as 0.
            float F(string key) => node![key]!.GetValue<float>();
            sprites[id] = SKRect.Create(F("x"), F("y"), F("w"), F("h"));
        }
        return (atlas, sprites);
    }
}
