namespace Larkspire.Engine.Ui;

/// <summary>A whole texture (or a part of it, in fractions of its size) drawn over an element's rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    private Texture? _texture;
    private Sprite? _sprite;
    private Rect _uv = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value) return;
            _texture = value;
            _sprite = null;
        }
    }

    /// <summary>The part of the texture shown, from its lower-left corner, in fractions.</summary>
    public Rect UvRect
    {
        get => _uv;
        set
        {
            _uv = value;
            _sprite = null;
        }
    }

    internal override void Draw(DrawContext ctx, UiElement element)
    {
        if (_texture is null || _texture.IsDestroyed || Color.A <= 0) return;
        _sprite ??= Sprite.Create(_texture, new Rect(_uv.X * _texture.Width, _uv.Y * _texture.Height, _uv.Width * _texture.Width, _uv.Height * _texture.Height), new System.Numerics.Vector2(0.5f));
        ctx.Image(_sprite, element.Node.WorldMatrix, element.Rect, Color);
    }
}
