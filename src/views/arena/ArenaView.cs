/*
 * Builds the whole scene of a round once and then keeps its distant parts in step with the camera.
 * Create runs Build, which makes the sky, far islands and backdrop strips directly under the arena
 * node, and the ground, walls, swing frame and props under a separate world node. After that,
 * Place is meant for once a frame, while SyncProps, TrackClock and SetWind pass match changes on
 * to the views. Scenery draws numbers from one seeded generator in a fixed order, so an added or
 * moved draw changes what follows it.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>
/// The world of one match round: sky, far islands, parallax backdrop, seeded islands with scenery, walls, the swing
/// frame, one view per prop and the weather. The same state, time, theme and seed always give the same scenery.
/// </summary>
public sealed class ArenaView : Component
{
    /// <summary>
    /// Squared colour distance from plain white below which the world tint is skipped.
    /// </summary>
    private const float WhiteEpsilon = 1e-10f;

    private readonly List<ParallaxLayer> _layers = [];
    private readonly List<Node> _floaters = [];
    /// <summary>
    /// Runs parallel to _floaters: x as a share of the view's width, y as a share of its height
    /// from the bottom, z as size.
    /// </summary>
    private readonly List<Vector3> _floaterHome = [];
    private MatchState _m = null!;
    private SkyLayer _sky = null!;
    private WeatherFx _weather = null!;
    private PropView[] _props = [];
    private Node _world = null!;
    private SceneryRng _rng = new(0);
    private float _t;

    public MatchState Match => _m;

    public SkyPalette Palette { get; private set; }

    public SkyLayer Sky => _sky;

    public WeatherFx Weather => _weather;

    public Node World => _world;

    public IReadOnlyList<ParallaxLayer> Layers => _layers;

    public int PropViewCount => _props.Length;

    /// <summary>
    /// The component has no sky, weather or world until Build has run, so arenas should be made
    /// here and not by adding the component to a node.
    /// </summary>
    public static ArenaView Create(Node parent, MatchState m, TimeOfDay time, bool dark, uint seed)
    {
        var arena = new Node("Arena", parent).Add<ArenaView>();
        arena.Build(m, time, dark, seed);
        return arena;
    }

    /// <summary>The seed of a match's scenery: the two halves of its 64-bit seed folded together.</summary>
    public static uint SeedOf(MatchSetup setup) => (uint)setup.Seed ^ (uint)(setup.Seed >> 32);

    /// <summary>
    /// The index is the match's own prop index, since Build makes one view per prop in that order.
    /// </summary>
    public PropView? Prop(int index) => index >= 0 && index < _props.Length ? _props[index] : null;

    public void SyncProps(bool animate, double clock)
    {
        foreach (var p in _props)
        {
            p.Sync(animate, clock);
        }
    }

    public void TrackClock(double clock)
    {
        foreach (var p in _props)
        {
            p.TrackClock(clock);
        }
    }

    public void SetWind(int wind)
    {
        _sky.SetWind(wind);
        _weather.Wind = wind;
    }

    /// <summary>Places sky, backdrop, far islands and weather around the camera; dt is the frame's scaled time.</summary>
    public void Place(Vector2 cam, float size, float aspect)
    {
        var dt = Clock.Delta;
        // Time advances only here, so a second call within a frame would move the far islands
        // twice as fast.
        _t += dt;
        _sky.Place(cam, size, aspect, dt);
        foreach (var layer in _layers)
        {
            layer.Place(cam, size, aspect, dt);
        }
        // Offsets and sizes grow with the view, so the islands fill the same share of the screen
        // at any zoom: a half-height of 8.8 gives k = 2.
        var k = size / ParallaxLayer.RefSize;
        for (var i = 0; i < _floaters.Count; i++)
        {
            var home = _floaterHome[i];
            // The phase shift of 2 per island keeps them from bobbing in step; one cycle takes
            // about 12.6 seconds.
            var bob = k * MathF.Sin(2 * i + 0.5f * _t) * 0.12f;
            // Sideways the islands follow 93% of the camera and so drift slowly; upwards they
            // follow it fully. A home y of 0.25 sits a quarter of the way up the view.
            _floaters[i].Position = new Vector2(cam.X * 0.93f + size * aspect * home.X * 1.6f, cam.Y - size + home.Y * size * 2 + bob);
            var s = k * home.Z * 0.55f;
            _floaters[i].Scale = new Vector2(s, s);
        }
        _weather.Place(cam, size, aspect, dt);
    }

    /// <summary>The top of the highest ground box under x (with 0.3 to spare) that lies no higher than y; -99 when none.</summary>
    public float GroundTopBelow(float x, float y) => PropPairing.GroundBelow(_m, x, y, reach: 0.3f);

    internal float R() => _rng.R();

    internal float Range(float a, float b) => _rng.Range(a, b);

    /// <summary>
    /// The order matters: the palette colours the sky and strips, the world node must exist before
    /// ground and props, and the tint comes after both because it only reaches sprites already
    /// under that node.
    /// </summary>
    private void Build(MatchState m, TimeOfDay time, bool dark, uint seed)
    {
        _m = m;
        _rng = new SceneryRng(seed);
        Palette = SkyPalette.For(time, dark);
        _sky = SkyLayer.Create(Node, Palette, dark, seed);
        var far = ArtLibrary.Get(ArtLibrary.Backdrop, "island_far");
        for (var i = 0; i < 3; i++)
        {
            var r = WorldSprites.Make(Node, "FarIsland" + i, far, WorldSprites.FarIslands);
            r.Color = Palette.Far.WithAlpha(0.9f);
            _floaters.Add(r.Node);
            // Draws run x, height, size for each island; changing that order changes the scenery
            // of a seed.
            var x = Range(-0.9f, 0.9f);
            var y = Range(0.25f, 0.62f);
            _floaterHome.Add(new Vector3(x, y, Range(0.5f, 0.9f)));
        }
        var p = Palette;
        // Nearer strips follow the camera less and so slide past faster. At 0.92 a strip moves
        // 0.08 across the view for each unit of camera travel, at 0.7 it moves 0.3.
        Layer("hills_far", WorldSprites.Backdrop, follow: 0.92f, scale: 0.62f, lift: -0.3f, p.Far);
        Layer("forest_far", WorldSprites.Backdrop + 10, follow: 0.84f, scale: 0.66f, lift: -0.55f, Color.Lerp(p.Far, p.World, 0.5f));
        Layer("hills_near", WorldSprites.Backdrop + 20, follow: 0.7f, scale: 0.6f, lift: -1.05f, Color.Lerp(p.Far, p.World, 0.8f));
        _world = new Node("World", Node);
        BuildGround(time);
        _props = new PropView[m.PropCount];
        for (var i = 0; i < _props.Length; i++)
        {
            _props[i] = PropView.Create(_world, m, i);
        }
        TintWorld();
        var layout = m.Setup.Arena;
        _weather = WeatherFx.Create(Node, Palette.Fireflies, (float)layout.MinX + 25, (float)layout.MaxX - 25);
    }

    private void Layer(string id, int order, float follow, float scale, float lift, Color tint) =>
        _layers.Add(ParallaxLayer.Create(Node, ArtLibrary.Get(ArtLibrary.Backdrop, id), order, follow, scale, lift, tint, bob: 0));

    private void BuildGround(TimeOfDay time)
    {
        var layout = _m.Setup.Arena;
        // The x of each fighter's feet and each prop's rest place; IslandBuilder leaves small
        // decor out around them, but trees and bushes do not look at the list.
        var keepClear = new List<float>();
        for (var i = 0; i < _m.FighterCount; i++)
        {
            keepClear.Add((float)_m.GetFighter(i).Feet.X);
        }
        for (var i = 0; i < _m.PropCount; i++)
        {
            keepClear.Add((float)_m.PropRestShape(i).Center.X);
        }
        for (var i = 0; i < layout.Grounds.Count; i++)
        {
            IslandBuilder.Build(_world, layout.Grounds[i], i, time, keepClear, _rng);
        }
        foreach (var wall in layout.Walls)
        {
            // The picture is slightly larger than the collision box: half sizes of 0.3 by 2 are
            // drawn 0.66 by 4.08.
            var size = new Vector2((float)(2 * wall.HalfSize.X + 0.06), (float)(2 * wall.HalfSize.Y + 0.08));
            WorldSprites.Sliced(_world, ArtLibrary.Props, "stone_wall", size, 38).Node.Position = WorldSprites.V2(wall.A);
        }
        SwingFrame.Build(_world, _m, GroundTopBelow);
    }

    // One pass at build time: dusk and night darken everything in the world, the prop views included.
    private void TintWorld()
    {
        var w = Palette.World;
        var d = (w.R - 1) * (w.R - 1) + (w.G - 1) * (w.G - 1) + (w.B - 1) * (w.B - 1) + (w.A - 1) * (w.A - 1);
        if (d < WhiteEpsilon)
        {
            return;
        }
        Tint(_world, w);
    }

    private static void Tint(Node n, Color c)
    {
        foreach (var comp in n.Components)
        {
            if (comp is SpriteRenderer r)
            {
                // Multiplying keeps each sprite's own colour and alpha in play, but it also adds
                // up: a second pass would darken the world again.
                r.Color *= c;
            }
        }
        foreach (var child in n.Children)
        {
            Tint(child, c);
        }
    }
}
