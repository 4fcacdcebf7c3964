using Larkspire.Gallery;
using SkiaSharp;

// Usage: gallery --content <baked Content dir> --out <folder for the sheets>
string content = "artifacts/Content.generated", output = "gallery-out";
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--content": content = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
    }
}
Directory.CreateDirectory(output);

void Save(SKBitmap bitmap, string name)
{
    using (bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(output, name + ".png"));
        data.SaveTo(file);
    }
    Console.WriteLine($"gallery: {name}.png");
}

var looks = ArcherSheet.Load(content);
foreach (var (id, rig) in looks)
{
    Save(ArcherSheet.Poster(id, rig, zones: false), "archer_" + id);
    Save(ArcherSheet.Poster(id, rig, zones: true), "zones_" + id);
}
Save(ArcherSheet.Lineup(looks), "archers_match_size");
Save(ArcherSheet.Portraits(content), "portraits");
foreach (var (_, rig) in looks)
{
    rig.Dispose();
}
return 0;
