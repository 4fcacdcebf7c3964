using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Views.Arena;

/// <summary>One horizontally repeating backdrop strip that follows a share of the camera's movement.</summary>
public sealed class ParallaxLayer : Component
{
    public const int Tiles = 5;

    /// <summary>The camera half-height at which a layer shows at its own scale.</summary>
    public const float RefSize = 4.4f;

    private readonly SpriteRenderer[] _tiles = new SpriteRenderer[Tiles];
    private float _follow;
    private float _scale;
    private float _lift;
    private float _bottom;
    private float _width;
    private float _bob;
    private float _t;

    public float Follow => _follow;

    internal SpriteRenderer Tile(int i) => _tiles[i];

    public static ParallaxLayer Create(Node parent, Sprite? sprite, int order, float follow, float scale, float lift, Color tint, float bob)
    {
        var layer = new Node("Parallax_" + (sprite?.Name ?? "none"), parent).Add<ParallaxLayer>();
        layer._follow = follow;
        layer._scale = scale;
        layer._lift = lift;
        layer._bob = bob;
        for (var i = 0; i < Tiles; i++)
        {
            var r = WorldSprites.Make(layer.Node, "Tile" + i, sprite, order);
            r.Color = tint;
            layer._tiles[i] = r;
        }
        if (sprite is not null)
        {
            layer._width = sprite.Bounds.Width;
            layer._bottom = sprite.Bounds.Y;
        }
        return layer;
    }

    public void SetTint(Color c)
    {
        foreach (var t in _tiles)
        {
            t.Color = c;
        }
    }

    /// <summary>Lays the tiles along the view's bottom so that the first starts at most one tile left of its left edge.</summary>
    public void Place(Vector2 cam, float size, float aspect, float dt)
    {
        if (_width <= 0)
        {
            return;
        }
        var k = size / RefSize;
        var sc = k * _scale;
        _t += dt;
        var y = cam.Y - size + k * _lift - sc * _bottom + k * MathF.Sin(0.6f * _t) * _bob;
        var tw = _width * sc * 0.998f;
        var x0 = cam.X * _follow;
        var start = x0 + tw * MathF.Floor((cam.X - x0 - size * aspect) / tw);
        for (var i = 0; i < Tiles; i++)
        {
            _tiles[i].Node.Scale = new Vector2(sc, sc);
            _tiles[i].Node.Position = new Vector2(start + tw * (i + 0.5f), y);
        }
    }
}
