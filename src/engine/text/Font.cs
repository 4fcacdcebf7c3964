using System.Runtime.InteropServices;
using SkiaSharp;
using Hb = HarfBuzzSharp;

namespace Larkspire.Engine.Text;

/// <summary>A typeface loaded from a font file, with the fonts that stand in for characters it lacks.</summary>
public sealed class Font
{
    private static readonly Lazy<Font> DefaultFont = new(LoadDefault);
    private readonly List<Font> _fallbacks = [];

    private Font(string name, byte[] data, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        var native = Marshal.AllocHGlobal(data.Length);
        Marshal.Copy(data, 0, native, data.Length);
        using var blob = new Hb.Blob(native, data.Length, Hb.MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(native));
        using var face = new Hb.Face(blob, 0);
        UnitsPerEm = Math.Max(16, face.UnitsPerEm);
        Shaper = new Hb.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        Metrics = FontMetrics.Measure(this);
    }

    /// <summary>The font used wherever a font file is missing or unreadable.</summary>
    public static Font Default => DefaultFont.Value;

    public string Name { get; }

    /// <summary>Fonts searched in order for a character this font has no glyph for.</summary>
    public IReadOnlyList<Font> Fallbacks => _fallbacks;

    /// <summary>A heavier face of the same family for bold spans; without one, bold spans are thickened.</summary>
    public Font? Bold { get; set; }

    internal SKTypeface Typeface { get; }
    internal Hb.Font Shaper { get; }
    internal int UnitsPerEm { get; }
    internal FontMetrics Metrics { get; }

    /// <summary>Loads a font file; a missing or unreadable file gives false and no font.</summary>
    public static bool TryLoad(string path, out Font font)
    {
        font = null!;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        return TryFromBytes(data, Path.GetFileNameWithoutExtension(path), out font);
    }

    /// <summary>Loads a font file, or gives <see cref="Default"/> when it is missing or unreadable.</summary>
    public static Font Load(string path) => TryLoad(path, out var font) ? font : Default;

    /// <summary>A font from a file's bytes; false for bytes that are not one whole, undamaged font file.</summary>
    public static bool TryFromBytes(byte[] data, string name, out Font font)
    {
        font = null!;
        if (!FontFile.IsWhole(data)) return false;
        var typeface = SKTypeface.FromData(SKData.CreateCopy(data));
        if (typeface is null || typeface.GlyphCount == 0) return false;
        font = new Font(name, data, typeface);
        return true;
    }

    public void AddFallback(Font font)
    {
        if (font != this && !_fallbacks.Contains(font)) _fallbacks.Add(font);
    }

    /// <summary>Whether this font or one of its fallbacks draws the character (else it shows a hollow box).</summary>
    public bool Covers(int codePoint)
    {
        if (GlyphFor(codePoint) != 0)
        {
            return true;
        }
        foreach (var f in _fallbacks)
        {
            if (f.GlyphFor(codePoint) != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The glyph for a code point, or 0 when this font has none.</summary>
    internal uint GlyphFor(int codePoint) => Shaper.TryGetGlyph((uint)codePoint, out var glyph) ? glyph : 0;

    public override string ToString() => Name;

    private static Font LoadDefault()
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Larkspire.Engine.DefaultFont.ttf")
            ?? throw new InvalidOperationException("The engine is built without its default font.");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return TryFromBytes(memory.ToArray(), "Default", out var font)
            ? font
            : throw new InvalidOperationException("The engine's default font is unreadable.");
    }
}
