/*
 * Draws an arena's sky as a set of sprites laid out afresh around the camera. Create adds the node
 * and runs Build, which makes the sprites and draws their random layout from the seed; Place then
 * moves, sizes and tints them on each call. Star and cloud positions are kept as fractions of the
 * view, not as world points, so the same layout fits any camera position, zoom or aspect. The
 * arrays of one kind run in parallel: one index is one star or one cloud in each of them.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>The sky behind an arena: gradient, sun or moon with glow and rays, stars and drifting clouds.</summary>
public sealed class SkyLayer : Component
{
    public const int CloudCount = 6;
    public const int StarCount = 34;

    private static readonly Color RayColor1 = new(1, 0.96f, 0.75f, 0.28f);
    private static readonly Color RayColor2 = new(1, 0.96f, 0.75f, 0.18f);
    private static readonly Color FaintCloud = new(0.8f, 0.8f, 1, 0.16f);
    private static readonly Color WhiteCloud = new(1, 1, 1, 0.92f);

    private readonly SpriteRenderer?[] _clouds = new SpriteRenderer?[CloudCount];
    /// <summary>
    /// X counts half view widths from the camera, and Y runs from 0 at the bottom of the view to 1
    /// at its top.
    /// </summary>
    private readonly Vector2[] _cloudPos = new Vector2[CloudCount];
    private readonly float[] _cloudScale = new float[CloudCount];
    private readonly SpriteRenderer?[] _stars = new SpriteRenderer?[StarCount];
    private readonly Vector2[] _starPos = new Vector2[StarCount];
    private readonly float[] _starPhase = new float[StarCount];
    private SpriteRenderer? _sky;
    private SpriteRenderer? _sun;
    private SpriteRenderer? _sunGlow;
    private SpriteRenderer? _rays;
    private SpriteRenderer? _rays2;
    private float _t;
    private float _wind;
    private bool _moon;

    public static SkyLayer Create(Node parent, SkyPalette palette, bool dark, uint seed)
    {
        var sky = new Node("Sky", parent).Add<SkyLayer>();
        sky.Build(palette, dark, seed);
        return sky;
    }

    public void SetWind(int wind) => _wind = wind;

    private void Build(SkyPalette p, bool dark, uint seed)
    {
        var gradient = ShapeSprites.Vertical(p.Top, p.Bottom);
        _sky = WorldSprites.Make(Node, "Gradient", Sprite.Whole(gradient, gradient.Height, "sky"), WorldSprites.Sky);
        _moon = p.Moon;
        _sunGlow = WorldSprites.Make(Node, ArtLibrary.Fx, "glow", WorldSprites.SkyDecor);
        _sunGlow.Color = p.Sun.WithAlpha(_moon ? 0.35f : 0.55f);
        if (!_moon)
        {
            _rays = WorldSprites.Make(Node, ArtLibrary.Fx, "star", WorldSprites.SkyDecor);
            _rays.Color = RayColor1;
            _rays2 = WorldSprites.Make(Node, ArtLibrary.Fx, "star", WorldSprites.SkyDecor);
            _rays2.Color = RayColor2;
        }
        _sun = WorldSprites.Make(Node, ArtLibrary.Scenery, _moon ? "moon" : "sun", WorldSprites.SkyDecor + 1);
        // Xorshift can't leave a state of zero, so the low bit is forced on. Seeds 4 and 5
        // therefore give the same sky.
        var s = seed | 1;
        // Stars draw from the stream before the clouds do, so one seed gives different clouds with
        // stars and without. Adding or reordering a draw changes the layout after it.
        if (p.Stars)
        {
            for (var j = 0; j < StarCount; j++)
            {
                var sprite = ArtLibrary.Get(ArtLibrary.Fx, j % 5 == 0 ? "star" : "dot");
                _stars[j] = WorldSprites.Make(Node, "Star" + j, sprite, WorldSprites.SkyDecor);
                var x = 2 * Xorshift.Unit(ref s) - 1;
                var y = 0.05f + 0.95f * Xorshift.Unit(ref s);
                _starPos[j] = new Vector2(x, y);
                _starPhase[j] = 6.28f * Xorshift.Unit(ref s);
            }
        }
        var cloud = ArtLibrary.Get(ArtLibrary.Scenery, "cloud");
        for (var i = 0; i < CloudCount; i++)
        {
            var c = WorldSprites.Make(Node, "Cloud" + i, cloud, WorldSprites.Clouds + i % 2);
            c.Color = dark || _moon ? FaintCloud : WhiteCloud;
            _clouds[i] = c;
            var x = -1.2f + 2.4f * Xorshift.Unit(ref s);
            var y = 0.25f + 0.6f * Xorshift.Unit(ref s);
            _cloudPos[i] = new Vector2(x, y);
            _cloudScale[i] = 0.5f + 0.55f * Xorshift.Unit(ref s);
        }
    }

    /// <summary>Places everything around the camera; dt is scaled time, so the sky rests while the game is paused.</summary>
    public void Place(Vector2 cam, float size, float aspect, float dt)
    {
        // size is half the view's height, so w is half its width. k is 1 at a size of 4.4 and 2 at
        // 8.8, which keeps the decor the same share of the screen at any zoom.
        var w = size * aspect;
        var k = size / 4.4f;
        _t += dt;
        if (_sky is { Sprite: { } g })
        {
            _sky.Node.Position = cam;
            // The full view is 2w by 2size; the extra 2 leaves one unit of gradient beyond each
            // edge.
            _sky.Node.Scale = new Vector2((2 * w + 2) / g.Size.X, (2 * size + 2) / g.Size.Y);
        }
        var sun = new Vector2(cam.X + 0.63f * w, cam.Y + 0.53f * size);
        Put(_sun, sun, k * (_moon ? 1.25f : 1.45f));
        Put(_sunGlow, sun, k * (3.4f + 0.2f * MathF.Sin(1.2f * _t)));
        if (_rays is not null && _rays2 is not null)
        {
            Put(_rays, sun, k * 3.1f);
            _rays.Node.Rotation = 6 * _t;
            Put(_rays2, sun, k * 3.8f);
            _rays2.Node.Rotation = 18 - 4 * _t;
        }
        // Build makes either the whole set of stars or none, so the first null ends the loop.
        for (var i = 0; i < StarCount && _stars[i] is { } star; i++)
        {
            var pos = _starPos[i];
            // A stored Y of 0.05 lands just under the camera's centre, at -0.045 size, and 1 lands
            // on the top edge.
            Put(star, new Vector2(cam.X + w * pos.X, cam.Y - 0.1f * size + 1.1f * size * pos.Y), k * (i % 5 == 0 ? 0.16f : 0.07f));
            // Alpha swings between 0 and 0.9, at one of four rates from 1.3 to 2.5, so neighbours
            // don't twinkle together.
            var a = 0.45f + 0.45f * MathF.Sin((1.3f + 0.4f * (i % 4)) * _t + _starPhase[i]);
            star.Color = new Color(1, 0.97f, 0.85f, a);
        }
        // Calm air still drifts right at 0.06 half widths a second. A wind of -2 gives -0.07 +
        // 0.06 = -0.01, a slow drift left.
        var drift = (0.035f * _wind + 0.06f) * dt;
        for (var i = 0; i < CloudCount; i++)
        {
            ref var pos = ref _cloudPos[i];
            // Bigger clouds move faster, which makes them look nearer.
            pos.X += drift * _cloudScale[i];
            // A cloud leaving one side comes back on the other. The 0.25 beyond the edge gives it
            // room to be out of view when it jumps.
            if (pos.X > 1.25f)
            {
                pos.X = -1.25f;
            }
            else if (pos.X < -1.25f)
            {
                pos.X = 1.25f;
            }
            Put(_clouds[i], new Vector2(cam.X + w * pos.X, cam.Y - size + 2 * size * pos.Y), k * 2.6f * _cloudScale[i]);
        }
    }

    internal Vector2 CloudPosition(int i) => _cloudPos[i];

    internal void SetCloudPosition(int i, Vector2 p) => _cloudPos[i] = p;

    /// <summary>
    /// A null renderer is skipped, so Place needs no check of its own for each optional sprite.
    /// </summary>
    private static void Put(SpriteRenderer? r, Vector2 at, float width)
    {
        if (r is null)
        {
            return;
        }
        r.Node.Position = at;
        WorldSprites.FitWidth(r, width);
    }
}
