/*
 * Animates leaves, wind streaks and fireflies in front of an arena. Create makes the sprites
 * through Build, SetWind or Wind sets the signed wind, and Place advances everything by dt. Leaves
 * and streaks are recycled around the camera as it moves, while fireflies circle fixed homes in
 * the world. All randomness comes from one stream with a fixed start, so the order of the draws
 * decides every value.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Shell;

namespace Larkspire.Views.Arena;

/// <summary>What floats in front of an arena: drifting leaves, wind streaks and, after sunset, fireflies.</summary>
public sealed class WeatherFx : Component
{
    public const int Leaves = 12;
    public const int Streaks = 10;
    public const int Flies = 16;

    private static readonly Color GreenLeaf = new(0.55f, 0.85f, 0.35f, 1);
    private static readonly Color AutumnLeaf = new(0.95f, 0.75f, 0.3f, 1);

    private readonly SpriteRenderer?[] _leaf = new SpriteRenderer?[Leaves];
    /// <summary>
    /// World positions. Exactly zero means the leaf hasn't been placed yet, and PlaceLeaf relies on
    /// that.
    /// </summary>
    private readonly Vector2[] _leafPos = new Vector2[Leaves];
    private readonly float[] _leafPhase = new float[Leaves];
    private readonly SpriteRenderer?[] _streak = new SpriteRenderer?[Streaks];
    private readonly Vector2[] _streakPos = new Vector2[Streaks];
    /// <summary>
    /// Seconds left before the streak starts again at a new random place.
    /// </summary>
    private readonly float[] _streakLife = new float[Streaks];
    private readonly SpriteRenderer?[] _fly = new SpriteRenderer?[Flies];
    private readonly Vector2[] _flyHome = new Vector2[Flies];
    private readonly float[] _flyPhase = new float[Flies];
    private uint _rng = 0x2545F491;
    private float _t;
    private bool _fireflies;
    private int _active = Leaves;

    public int Wind { get; set; }

    /// <summary>Leaves in use: half of them under reduced motion.</summary>
    public int ActiveLeaves => _active;

    public static WeatherFx Create(Node parent, bool fireflies, float minX, float maxX)
    {
        var fx = new Node("Weather", parent).Add<WeatherFx>();
        fx.Build(fireflies, minX, maxX);
        return fx;
    }

    public void SetWind(int wind) => Wind = wind;

    private float R() => Xorshift.Unit(ref _rng);

    private void Build(bool fireflies, float minX, float maxX)
    {
        // Missing settings count as full motion. The unused leaves are still made, only inactive,
        // so the later random draws are the same in both modes.
        _active = ServiceLocator.Settings is { ReduceMotion: true } ? Leaves / 2 : Leaves;
        var leaf = ArtLibrary.Get(ArtLibrary.Fx, "leaf");
        for (var j = 0; j < Leaves; j++)
        {
            var r = WorldSprites.Make(Node, "Leaf" + j, leaf, WorldSprites.Weather);
            WorldSprites.FitWidth(r, 0.18f + 0.1f * R());
            r.Color = Color.Lerp(GreenLeaf, AutumnLeaf, R());
            _leafPhase[j] = 10 * R();
            r.Node.Active = j < _active;
            _leaf[j] = r;
        }
        var dash = ArtLibrary.Get(ArtLibrary.Fx, "dash");
        for (var i = 0; i < Streaks; i++)
        {
            var r = WorldSprites.Make(Node, "Streak" + i, dash, WorldSprites.Weather - 1);
            r.Color = Color.White.WithAlpha(0);
            // Random first lives keep the streaks from restarting all at once.
            _streakLife[i] = 2 * R();
            _streak[i] = r;
        }
        _fireflies = fireflies;
        if (!fireflies)
        {
            return;
        }
        var fly = ArtLibrary.Get(ArtLibrary.Scenery, "firefly");
        for (var k = 0; k < Flies; k++)
        {
            var r = WorldSprites.Make(Node, "Firefly" + k, fly, WorldSprites.FrontDecor - 5);
            WorldSprites.FitWidth(r, 0.22f);
            var x = minX + (maxX - minX) * R();
            // Homes spread over the arena's width at heights from 0.4 to 3.
            _flyHome[k] = new Vector2(x, 0.4f + 2.6f * R());
            _flyPhase[k] = 20 * R();
            _fly[k] = r;
        }
    }

    /// <summary>Moves the air around the camera by scaled time, so it rests while the game is paused.</summary>
    public void Place(Vector2 cam, float size, float aspect, float dt)
    {
        var w = size * aspect;
        _t += dt;
        for (var i = 0; i < _active; i++)
        {
            PlaceLeaf(i, cam, size, w, dt);
        }
        PlaceStreaks(cam, size, w, dt);
        if (!_fireflies)
        {
            return;
        }
        for (var i = 0; i < Flies; i++)
        {
            if (_fly[i] is not { } fly)
            {
                continue;
            }
            var u = _flyPhase[i] + 0.6f * _t;
            var home = _flyHome[i];
            // The two axes swing at different rates, so the path weaves up to 0.7 sideways and
            // 0.35 up or down from home.
            fly.Node.Position = new Vector2(home.X + 0.7f * MathF.Sin(1.3f * u), home.Y + 0.35f * MathF.Sin(2.1f * u + 1));
            // Max cuts off the negative half of the wave: the fly rests at alpha 0.35 for half of
            // each cycle and flares to 1 in the other.
            fly.Color = new Color(1, 1, 0.7f, 0.35f + 0.65f * MathF.Max(0, MathF.Sin(3.1f * u)));
        }
    }

    private void PlaceLeaf(int i, Vector2 cam, float size, float w, float dt)
    {
        ref var p = ref _leafPos[i];
        var outside = p.X < cam.X - w - 1 || p.X > cam.X + w + 1 || p.Y < cam.Y - size - 1 || p.Y > cam.Y + size + 1;
        if (outside || p == Vector2.Zero)
        {
            // With wind, a lost leaf comes back at the upwind edge at a random height. In calm
            // air, or on its first placement, it starts above the view. Both starts, 0.8 and 0.5
            // outside, lie within the margin of 1, so the leaf isn't reset again on the next call.
            if (Wind != 0 && p != Vector2.Zero)
            {
                p.X = Wind > 0 ? cam.X - (w + 0.8f) : cam.X + (w + 0.8f);
                p.Y = cam.Y + (2 * R() - 1) * size;
            }
            else
            {
                p.X = cam.X + (2 * R() - 1) * w;
                p.Y = cam.Y + size + 0.5f;
            }
        }
        var u = _leafPhase[i] + _t;
        p.X += (0.55f * Wind + 0.45f * MathF.Sin(1.7f * u)) * dt;
        // The speed stays between -0.7 and -0.2, so a leaf slows and quickens but never rises.
        p.Y += (0.25f * MathF.Cos(2.1f * u) - 0.45f) * dt;
        if (_leaf[i] is { } leaf)
        {
            leaf.Node.Position = p;
            leaf.Node.Rotation = 70 * MathF.Sin(2.3f * u);
        }
    }

    private void PlaceStreaks(Vector2 cam, float size, float w, float dt)
    {
        var m = Math.Abs(Wind);
        var speed = 3 + 1.6f * m;
        var length = 1.4f + 0.35f * m;
        // A wind of 1 shows 4 streaks, 3 shows 8, and from 4 on the cap of 10 holds.
        var count = m == 0 ? 0 : Math.Min(2 * m + 2, Streaks);
        var k = size / 4.4f;
        var dir = Wind < 0 ? -1 : 1;
        for (var i = 0; i < Streaks; i++)
        {
            if (_streak[i] is not { } streak)
            {
                continue;
            }
            // Surplus streaks turn transparent and their lives stand still until the wind picks
            // up.
            if (i >= count)
            {
                streak.Color = Color.White.WithAlpha(0);
                continue;
            }
            ref var life = ref _streakLife[i];
            ref var p = ref _streakPos[i];
            life -= dt;
            if (life <= 0)
            {
                life = 0.9f + 0.6f * R();
                p.X = cam.X + (2 * R() - 1) * w;
                // New streaks start between 0.3 size below the camera and 0.9 size above it.
                p.Y = cam.Y - 0.3f * size + 1.2f * size * R();
            }
            p.X += speed * dt * dir;
            streak.Node.Position = p;
            // A negative X scale mirrors the dash, so it points the way it flies.
            streak.Node.Scale = new Vector2(dir * length * k, 0.8f * k);
            // Alpha peaks at 0.35 with 0.7 seconds left and falls to 0 at the end. The clamp holds
            // lives above 1.4 at 0, where the sine would otherwise go negative.
            streak.Color = Color.White.WithAlpha(0.35f * MathF.Sin(MathF.PI * Math.Clamp(life / 1.4f, 0, 1)));
        }
    }
}
