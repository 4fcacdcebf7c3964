using System.Text;

namespace Larkspire.Engine.Text;

/// <summary>A label's text after its tags are read and its glyphs shaped; shaped again only when text or font change.</summary>
internal sealed class TextSource
{
    private readonly StringBuilder _shown = new();
    private string _text = "";
    private bool _rich = true;
    private Font _font = Font.Default;
    private bool _dirty = true;

    public List<StyleRun> Runs { get; } = [];
    public List<ShapedGlyph> Glyphs { get; } = [];
    public ShapedGlyph Ellipsis { get; private set; }

    /// <summary>How many times the text has been shaped, for checks that an unchanged frame shapes nothing.</summary>
    public int ShapeCount { get; private set; }

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public bool Rich
    {
        get => _rich;
        set => Set(ref _rich, value);
    }

    public Font Font
    {
        get => _font;
        set => Set(ref _font, value ?? Font.Default);
    }

    /// <summary>The text as shown, without its tags.</summary>
    public string Shown
    {
        get
        {
            Update();
            return _shown.ToString();
        }
    }

    /// <summary>Shapes when something changed; true when it did.</summary>
    public bool Update()
    {
        if (!_dirty) return false;
        _dirty = false;
        RichText.Parse(_text, _rich, _shown, Runs);
        TextShaper.Shape(_shown, Runs, _font, Glyphs);
        Ellipsis = TextShaper.Ellipsis(_font);
        ShapeCount++;
        return true;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}
