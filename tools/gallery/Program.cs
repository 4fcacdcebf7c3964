using Larkspire.Gallery;

// Pictures of the interface kit, drawn without a window: each page in both themes.
var output = args.Length > 0 ? args[0] : Path.Combine(Environment.CurrentDirectory, "gallery");
Directory.CreateDirectory(output);
foreach (var dark in (bool[])[false, true])
{
    var theme = dark ? "dark" : "light";
    Pages.Save(Pages.Controls(dark), Path.Combine(output, $"controls-{theme}.png"));
    Pages.Save(Pages.Glyphs(dark), Path.Combine(output, $"glyphs-{theme}.png"));
}
Console.WriteLine($"gallery: pictures in {output}");
