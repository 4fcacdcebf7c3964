/*
 * Copies the .ttf, .txt and .md files lying directly in the source font folder to the output
 * unchanged, and fails the bake when that folder is missing.
 */
namespace Larkspire.Bake.Fonts;

/// <summary>Ships the font files and their licences as they are, under <c>Fonts/</c>.</summary>
public sealed class FontStep : IBakeStep
{
    public string Name => "fonts";

    public void Run(BakeContext context)
    {
        var source = Path.Combine(context.SourceRoot, "fonts");
        if (!Directory.Exists(source))
        {
            throw new BakeException(source, "the font folder is missing");
        }
        var target = Path.Combine(context.OutputRoot, "Fonts");
        Directory.CreateDirectory(target);
        // Extensions match in any case; subfolders are not searched and other file types are
        // passed over.
        foreach (var file in Directory.GetFiles(source).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
                     || f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".md", StringComparison.OrdinalIgnoreCase)))
        {
            // Overwriting lets a bake run again over its earlier output.
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }
}
