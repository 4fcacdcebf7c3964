using Larkspire.Gallery;
using SkiaSharp;

// Usage: gallery [ui|arenas|screens|match] [--content <baked Content dir>] [--out <dir>] [--reference <picture to set below the scene>]
// "ui" pictures the interface kit and the particle effects instead of the art; "arenas" only the arena views;
// "screens" every menu screen and dialog (--only keeps the pictures whose name holds the given text);
// "match" the running match.
var content = Path.Combine(AppContext.BaseDirectory, "Content");
var mode = args.Length > 0 && args[0] is "ui" or "arenas" or "screens" or "match" ? args[0] : "";
args = mode.Length > 0 ? args[1..] : args;
var interfaceKit = mode == "ui";
var screens = mode == "screens";
var output = "gallery-out";
string? reference = null;
string? only = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--content": content = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
        case "--reference": reference = args[i + 1]; break;
        case "--only": only = args[i + 1]; break;
    }
}
Directory.CreateDirectory(output);
if (screens)
{
    ScreenGallery.Write(content, output, only);
    return;
}
if (interfaceKit)
{
    UiGallery.Write(content, output);
    return;
}
if (mode == "match")
{
    Console.WriteLine($"gallery: {MatchGallery.Write(content, output)} match pictures written to {Path.GetFullPath(output)}");
    return;
}
if (mode == "arenas")
{
    Console.WriteLine($"gallery: {ArenaGallery.Write(output)} arenas written to {Path.GetFullPath(output)}");
    return;
}
using var font = SKTypeface.FromFile(Path.Combine(content, "Fonts", "Fredoka-SemiBold.ttf")) ?? SKTypeface.Default;
var atlases = Directory.GetFiles(Path.Combine(content, "Art", "Sprites"), "*.json").Order(StringComparer.Ordinal)
    .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => BakedAtlas.Load(f[..^5]));
foreach (var (name, atlas) in atlases)
{
    ContactSheet.Write(atlas, font, Path.Combine(output, $"atlas-{name}.png"));
}
var art = new Art(atlases);
atlases.TryGetValue("arrows", out var arrows);
var arrow = arrows?.Sprites.GetValueOrDefault("arrow_normal");
var looks = ArcherSheet.Load(content);
ArenaGallery.Scene(output, reference);
JoinSheet.Write(art, font, content, Path.Combine(output, "joins.png"));
var arenas = ArenaGallery.Write(output);
ArcherSheet.Write(looks, content, output, arrow);
ArcherModes.Write(content, output);
Console.WriteLine($"gallery: {atlases.Count} atlases, {arenas} arenas, {looks.Count} archers and the scene written to {Path.GetFullPath(output)}");
foreach (var atlas in atlases.Values)
{
    atlas.Dispose();
}
foreach (var (_, rig) in looks)
{
    rig.Dispose();
}
