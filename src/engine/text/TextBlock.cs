using SkiaSharp;

namespace Larkspire.Engine.Text;

/// <summary>
/// A piece of text in a box: the model behind every label. Shapes only when its text or font change,
/// lays out only when those, its settings or its box change, and draws its cached glyph runs otherwise.
/// </summary>
public sealed class TextBlock : IDisposable
{
    private readonly TextSource _source = new();
    private readonly TextLayout _layout = new();
    private readonly TextRenderer _renderer = new();
    private readonly List<TextLine> _scratch = [];
    private LayoutSettings _settings = new(Size: 24, MinSize: 24, AutoSize: false, Wrap: false,
        TextAlign.Left, TextOverflow.Overflow, LineSpacing: 0, CharSpacing: 0);
    private float _width = -1, _height = -1;
    private SKPaint? _layer;
    private bool _laidOut, _drawn;
    private float _preferredWidth = -1, _heightFor = float.NaN, _preferredHeight;
    private (float, float, float, float) _ink;
    private int _inkFor = -1;

    public string Text
    {
        get => _source.Text;
        set
        {
            _source.Text = value;
            Reshape();
        }
    }

    /// <summary>Reads colour, size, bold and literal tags; off shows the text exactly as written.</summary>
    public bool Rich
    {
        get => _source.Rich;
        set
        {
            _source.Rich = value;
            Reshape();
        }
    }

    public Font Font
    {
        get => _source.Font;
        set
        {
            _source.Font = value;
            Reshape();
        }
    }

    /// <summary>The font size in canvas units; also the largest size when shrinking to fit.</summary>
    public float Size { get => _settings.Size; set => Configure(_settings with { Size = Math.Max(0, value) }); }

    /// <summary>The smallest size the text may shrink to when <see cref="AutoSize"/> is on.</summary>
    public float MinSize { get => _settings.MinSize; set => Configure(_settings with { MinSize = Math.Max(0, value) }); }

    public bool AutoSize { get => _settings.AutoSize; set => Configure(_settings with { AutoSize = value }); }

    public bool Wrap { get => _settings.Wrap; set => Configure(_settings with { Wrap = value }); }

    public TextAlign Align { get => _settings.Align; set => Configure(_settings with { Align = value }); }

    public TextOverflow Overflow { get => _settings.Overflow; set => Configure(_settings with { Overflow = value }); }

    /// <summary>Extra space between lines, in hundredths of the font size.</summary>
    public float LineSpacing { get => _settings.LineSpacing; set => Configure(_settings with { LineSpacing = value }); }

    /// <summary>Extra space after each character, in hundredths of the font size.</summary>
    public float CharSpacing { get => _settings.CharSpacing; set => Configure(_settings with { CharSpacing = value }); }

    public Color Color { get; set; } = Color.White;

    /// <summary>An outline of width w reaches w / 4 of the font size beyond each glyph, drawn behind it.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as shown, without its tags.</summary>
    public string ShownText => _source.Shown;

    /// <summary>The widest line at full size, unwrapped: known as soon as the text is set.</summary>
    public float PreferredWidth
    {
        get
        {
            Shape();
            if (_preferredWidth < 0) _preferredWidth = TextLayout.NaturalWidth(_source, _settings, _scratch);
            return _preferredWidth;
        }
    }

    /// <summary>The height of the text at full size, wrapped at the width it was last given.</summary>
    public float PreferredHeight => PreferredHeightFor(_width >= 0 ? _width : float.MaxValue);

    public float PreferredHeightFor(float width)
    {
        Shape();
        if (!_settings.Wrap) width = float.MaxValue;
        if (width != _heightFor)
        {
            _heightFor = width;
            _preferredHeight = TextLayout.NaturalHeight(_source, _settings, width, _scratch);
        }
        return _preferredHeight;
    }

    /// <summary>The size the text is drawn at after shrinking to fit its box.</summary>
    public float ShownSize
    {
        get
        {
            Layout();
            return _layout.ShownSize;
        }
    }

    /// <summary>Whether an ellipsis cut the text.</summary>
    public bool Cut
    {
        get
        {
            Layout();
            return _layout.Cut;
        }
    }

    /// <summary>How many times the text was shaped and laid out: an unchanged frame adds to neither.</summary>
    public int ShapeCount => _source.ShapeCount;

    public int LayoutCount { get; private set; }

    /// <summary>Gives the text its box; lays out again only when the box changed.</summary>
    public void Arrange(float width, float height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == _width && height == _height) return;
        (_width, _height) = (width, height);
        _laidOut = false;
    }

    /// <summary>Draws the text with its box's top-left corner at (x, y), in a y-down canvas.</summary>
    internal void Draw(SKCanvas canvas, float x, float y, float opacity)
    {
        Layout();
        if (!_drawn)
        {
            _renderer.Build(_source, _layout);
            _drawn = true;
        }
        if (_renderer.Empty || opacity <= 0) return;
        var stroke = OutlineWidth / 2f * _layout.ShownSize;
        if (stroke > 0 && opacity < 1)
        {
            // Faded as a whole, so the outline never shows through a see-through fill; the layer covers only the
            // text, as a layer the size of the screen costs a whole screen of fill on a software GL.
            _layer ??= new SKPaint();
            _layer.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(opacity * 255 + 0.5f), 0, 255));
            var bounds = _renderer.Bounds;
            bounds.Offset(x, y);
            bounds.Inflate(stroke + 2, stroke + 2);
            canvas.SaveLayer(bounds, _layer);
            _renderer.Draw(canvas, x, y, TextPaint.ToSk(Color), TextPaint.ToSk(OutlineColor), stroke);
            canvas.Restore();
            return;
        }
        _renderer.Draw(canvas, x, y, TextPaint.ToSk(Color, opacity), TextPaint.ToSk(OutlineColor, opacity), stroke);
    }

    /// <summary>
    /// Where the drawn glyphs reach, before any outline: left, top, right and bottom from the box's top-left corner,
    /// y down, at the given box size; all zero for empty text.
    /// </summary>
    public (float Left, float Top, float Right, float Bottom) InkBox(float width, float height)
    {
        Arrange(width, height);
        Layout();
        if (_inkFor != LayoutCount)
        {
            _inkFor = LayoutCount;
            _ink = _layout.InkBox(_source);
        }
        return _ink;
    }

    /// <summary>Where the laid-out lines reach, from the box's top, y down.</summary>
    internal (float Top, float Bottom) Extent()
    {
        Layout();
        return (_layout.Top, _layout.Bottom);
    }

    internal TextLayout Laid
    {
        get
        {
            Layout();
            return _layout;
        }
    }

    internal TextSource Source => _source;

    public void Dispose()
    {
        _renderer.Dispose();
        _layer?.Dispose();
    }

    private void Shape()
    {
        if (_source.Update()) Invalidate();
    }

    private void Reshape()
    {
        // Shaping happens on the spot, so the preferred size is known as soon as the text is set.
        Shape();
    }

    private void Configure(LayoutSettings settings)
    {
        if (settings == _settings) return;
        _settings = settings;
        Invalidate();
    }

    private void Invalidate()
    {
        _laidOut = false;
        _preferredWidth = -1;
        _heightFor = float.NaN;
    }

    private void Layout()
    {
        Shape();
        if (_laidOut) return;
        _laidOut = true;
        _drawn = false;
        _layout.Arrange(_source, _settings, Math.Max(0, _width), Math.Max(0, _height));
        LayoutCount++;
    }
}
