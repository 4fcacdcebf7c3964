/*
 * Draws short-lived effect sprites with renderers built up front, so throwing a particle adds no
 * nodes. Create must come first: it fills the renderer and bolt arrays and sets Instance. Emit and
 * SpriteBolt then write a particle into the slot at _next, Update ages and moves the live ones,
 * and Apply turns a particle's state into its node's transform and its renderer's colour. Index i
 * of _p and _sr means the same particle, so Alive and Enabled have to change together.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// The match's effects: a fixed ring of 720 sprite particles with gravity, drag and spin that ease their size and
/// colour over their lives, and three lightning bolts, on game time; the patterns they are thrown in are <see cref="FxRecipes"/>.
/// </summary>
public sealed class FxSystem : Component
{
    public const int Capacity = 720;
    public const uint Seed = 0x6C8E9CF5;

    private static Sprite? _flower;
    /// <summary>
    /// Tells "not looked yet" from "looked and found nothing", so a missing texture is not asked
    /// for at every use.
    /// </summary>
    private static bool _flowerLooked;

    private readonly P[] _p = new P[Capacity];
    private readonly SpriteRenderer[] _sr = new SpriteRenderer[Capacity];
    private readonly LightningBolt[] _bolts = new LightningBolt[3];
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private int _next;
    /// <summary>
    /// Must not become zero: a xorshift step maps 0 to 0, and every later draw would be 0.
    /// </summary>
    private uint _rng = Seed;

    public static FxSystem? Instance { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int LiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Capacity; i++)
            {
                n += _p[i].Alive ? 1 : 0;
            }
            return n;
        }
    }

    public static FxSystem Create(Node parent)
    {
        var node = new Node("Fx", parent);
        var fx = node.Add<FxSystem>();
        Instance = fx;
        for (var i = 0; i < Capacity; i++)
        {
            var sr = new Node("p", node).Add<SpriteRenderer>();
            (sr.SortingOrder, sr.Enabled) = (900, false);
            fx._sr[i] = sr;
        }
        for (var i = 0; i < fx._bolts.Length; i++)
        {
            fx._bolts[i] = LightningBolt.Create(node);
        }
        return fx;
    }

    public float Rand01() => Xorshift.Unit(ref _rng);

    /// <summary>
    /// Linear from a: a draw of 0.75 turns Range(-4, 4) into -4 + 8 * 0.75 = 2.
    /// </summary>
    public float Range(float a, float b) => a + (b - a) * Rand01();

    public void Emit(Sprite? sprite, Vector2 pos, Vector2 vel, float life, float size0, float size1, Color c0, Color c1,
        float gravity = 0, float drag = 0, float spin = 0, int order = 900, bool alignToVelocity = false, float stretch = 1)
    {
        if (sprite is null)
        {
            return;
        }
        // The slot is taken without asking whether it is alive, so when the ring comes round a
        // long-lived particle is cut short. After slot 719 comes (719 + 1) % 720 = 0.
        var slot = _next;
        _next = (slot + 1) % Capacity;
        var sr = _sr[slot];
        (sr.Sprite, sr.SortingOrder, sr.Enabled) = (sprite, order, true);
        // Drawn for aligned particles too, because Apply falls back to it when they are nearly
        // still.
        var rot = Range(0, 360);
        _p[slot] = new P
        {
            Alive = true, Pos = pos, Vel = vel, Life = life, Max = life, Gravity = gravity, Drag = drag, Spin = spin, Rot = rot,
            Size0 = size0, Size1 = size1, Stretch = stretch, C0 = c0, C1 = c1, AlignToVelocity = alignToVelocity,
        };
        // Replaces the transform left by the slot's last user at once. Apply measures sr.Sprite,
        // so the sprite has to be set before this.
        Apply(slot, 0);
    }

    /// <summary>A single-sprite bolt standing on the target, with a flash; it takes the next slot of the ring.</summary>
    public void SpriteBolt(Vector2 target, float height)
    {
        if (Fx("bolt") is not { } bolt)
        {
            return;
        }
        var scale = height / MathF.Max(bolt.Size.Y, 0.01f);
        var slot = _next;
        _next = (slot + 1) % Capacity;
        var sr = _sr[slot];
        (sr.Sprite, sr.SortingOrder, sr.Enabled) = (bolt, 960, true);
        // The lower edge as an offset from the pivot; taking it off the target stands the foot
        // there. With Size.Y 3, Bounds.Y -1.5 and height 6, scale is 2, bottom is -3 and the
        // position is 3 above the target.
        var bottom = bolt.Bounds.Y * scale;
        var rot = Range(-4, 4);
        // Particle sizes are widths: Apply divides this by Size.X and gets the same scale back.
        var width = bolt.Size.X * scale;
        _p[slot] = new P
        {
            Alive = true, Pos = target - new Vector2(0, bottom), Life = 0.35f, Max = 0.35f, Rot = rot, Size0 = width, Size1 = width,
            Stretch = 1, C0 = Color.White, C1 = new Color(1, 0.95f, 0.6f, 0),
        };
        Apply(slot, 0);
        this.Flash(target, new Color(1, 0.95f, 0.7f, 0.9f), size: 3.2f, life: 0.3f, order: 950);
    }

    /// <summary>
    /// Ends the particles but leaves the lightning bolts, the ring position and the random state as
    /// they are.
    /// </summary>
    public void Clear()
    {
        for (var i = 0; i < Capacity; i++)
        {
            _p[i].Alive = false;
            _sr[i].Enabled = false;
        }
    }

    protected override void Update()
    {
        var dt = Clock.Delta;
        if (dt <= 0)
        {
            return;
        }
        for (var i = 0; i < Capacity; i++)
        {
            // P is a struct, so without the ref the changes below would go to a copy.
            ref var p = ref _p[i];
            if (!p.Alive)
            {
                continue;
            }
            p.Life -= dt;
            // Survivors have Max > Life > 0, so a particle thrown with zero life ends here before
            // the division by Max.
            if (p.Life <= 0)
            {
                p.Alive = false;
                _sr[i].Enabled = false;
                continue;
            }
            p.Vel.Y -= p.Gravity * dt;
            if (p.Drag > 0)
            {
                // The floor of 0 keeps a long step from reversing the motion: drag 4 over 0.3 s
                // would give a factor of -0.2.
                p.Vel *= MathF.Max(0, 1 - p.Drag * dt);
            }
            p.Pos += p.Vel * dt;
            p.Rot += p.Spin * dt;
            // Progress from 0 to 1: with 0.07 left of 0.35 it is 0.8.
            Apply(i, 1 - p.Life / p.Max);
        }
    }

    protected override void OnDestroy()
    {
        // A newer system may have taken Instance already, and destroying the older one must not
        // clear it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public static void ResetStatics()
    {
        Instance = null;
        (_flower, _flowerLooked) = (null, false);
    }

    // Kept per system so that a recipe looks nothing up by building a path.
    internal Sprite? Fx(string name)
    {
        // A stored null counts as an answer, so a missing sprite is looked up once; a destroyed
        // one is fetched again.
        if (!_sprites.TryGetValue(name, out var sprite) || sprite is { IsDestroyed: true })
        {
            _sprites[name] = sprite = ArtLibrary.Get(ArtLibrary.Fx, name);
        }
        return sprite;
    }

    internal static bool Reduced => Feedback.ReduceMotion;

    internal Sprite? Flower
    {
        get
        {
            if (!_flowerLooked || _flower is { IsDestroyed: true })
            {
                _flowerLooked = true;
                _flower = Loop.Assets.Texture("Art/Sprites/flower") is { } tex ? Sprite.Whole(tex, tex.Width * 2f, "flower") : null;
            }
            return _flower;
        }
    }

    /// <summary>The three bolts that the lightning effect strikes.</summary>
    internal ReadOnlySpan<LightningBolt> Bolts => _bolts;

    private void Apply(int i, float k)
    {
        ref var p = ref _p[i];
        var sr = _sr[i];
        var node = sr.Node;
        node.Position = p.Pos;
        var c = Math.Clamp(k, 0, 1);
        var w = sr.Sprite is { } s ? MathF.Max(s.Size.X, 0.0001f) : 1;
        var scale = (p.Size0 + (p.Size1 - p.Size0) * c) / w;
        // Below a speed of 0.1 (squared, 0.01) the direction means little, so the particle's own
        // rotation is used. Stretch counts in this branch only.
        if (p.AlignToVelocity && p.Vel.LengthSquared() > 0.01f)
        {
            node.Rotation = MathF.Atan2(p.Vel.Y, p.Vel.X) * (180 / MathF.PI);
            node.Scale = new Vector2(scale * p.Stretch, scale);
        }
        else
        {
            node.Rotation = p.Rot;
            node.Scale = new Vector2(scale);
        }
        sr.Color = p.C0 + (p.C1 - p.C0) * c;
    }

    /// <summary>One pooled particle.</summary>
    public struct P
    {
        public bool Alive;
        public Vector2 Pos, Vel;
        public float Life, Max, Gravity, Drag, Spin, Rot, Size0, Size1, Stretch;
        public Color C0, C1;
        public bool AlignToVelocity;
    }
}
