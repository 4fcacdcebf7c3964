using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// The match's effects: a fixed ring of 720 sprite particles in world metres with gravity, drag and spin, on game
/// time, and the recipes that throw them. One system per round; the newest is <see cref="Instance"/>.
/// </summary>
public sealed class FxSystem : Component
{
    public const int Capacity = 720;

    private const int IdleOrder = 900;

    private static Sprite? _flower;
    private static bool _flowerLoaded;

    private readonly P[] _p = new P[Capacity];
    private readonly SpriteRenderer[] _sr = new SpriteRenderer[Capacity];
    private readonly LightningBolt[] _bolts = new LightningBolt[3];
    private int _next;
    private uint _rng = 0x6C8E9CF5;

    public static FxSystem? Instance { get; private set; }

    internal ref readonly P Particle(int i) => ref _p[i];

    internal SpriteRenderer Renderer(int i) => _sr[i];

    internal IReadOnlyList<LightningBolt> Bolts => _bolts;

    internal static bool Reduced => ServiceLocator.Settings is { ReduceMotion: true };

    /// <summary>The flower of the flower rain: the whole texture, twice its width in pixels per metre.</summary>
    internal static Sprite? Flower
    {
        get
        {
            if (!_flowerLoaded || _flower is { IsDestroyed: true })
            {
                _flowerLoaded = true;
                var tex = GameLoop.Current?.Assets.Texture("Art/Sprites/flower");
                _flower = tex is null ? null : Sprite.Whole(tex, 2 * tex.Width, "flower");
            }
            return _flower;
        }
    }

    public static FxSystem Create(Node parent)
    {
        var node = new Node("Fx", parent);
        var fx = node.Add<FxSystem>();
        Instance = fx;
        for (var i = 0; i < Capacity; i++)
        {
            var r = new Node("p", node).Add<SpriteRenderer>();
            r.SortingOrder = IdleOrder;
            r.Enabled = false;
            fx._sr[i] = r;
        }
        for (var i = 0; i < fx._bolts.Length; i++)
        {
            fx._bolts[i] = LightningBolt.Create(node);
        }
        return fx;
    }

    public float Rand01() => Xorshift.Unit(ref _rng);

    public float Range(float a, float b) => a + (b - a) * Rand01();

    /// <summary>Starts one particle in the next slot of the ring, replacing whatever lived there.</summary>
    public void Emit(Sprite? sprite, Vector3 pos, Vector3 vel, float life, float size0, float size1, Color c0, Color c1,
        float gravity = 0, float drag = 0, float spin = 0, int order = IdleOrder, bool alignToVelocity = false, float stretch = 1)
    {
        if (sprite is null)
        {
            return;
        }
        var slot = Take(sprite, order);
        _p[slot] = new P
        {
            Alive = true, Pos = pos, Vel = vel, Life = life, Max = life, Gravity = gravity, Drag = drag, Spin = spin,
            Rot = Range(0, 360), Size0 = size0, Size1 = size1, Stretch = stretch, C0 = c0, C1 = c1, AlignToVelocity = alignToVelocity,
        };
        Apply(slot, 0);
    }

    public void Flash(Vector3 pos, Color color, float size, float life, int order) =>
        Emit(Fx("glow"), pos, Vector3.Zero, life, 0.6f * size, size, color, Fade(color), order: order);

    public void Ring(Vector3 pos, Color color, float radius, float life, int order) =>
        Emit(Fx("ring"), pos, Vector3.Zero, life, 0.3f * radius, 2 * radius, color, Fade(color), order: order);

    public void Burst(Sprite? sprite, Vector3 pos, int count, float speed, float life, Color[] colors, float size,
        float gravity, float upBias, int order, float spin = 0)
    {
        count = Halved(count);
        for (var i = 0; i < count; i++)
        {
            var a = Range(0, MathF.Tau);
            var k = Range(0.4f, 1.2f) * speed;
            var s0 = Range(0.6f, 1.3f) * size;
            var l = Range(0.7f, 1.2f) * life;
            var w = Range(-spin, spin);
            var c = colors[i % colors.Length];
            Emit(sprite, pos, new Vector3(MathF.Cos(a) * k, MathF.Sin(a) * k + upBias, 0), l, s0, 0.3f * s0, c, Fade(c), gravity, 1.2f, w, order);
        }
    }

    public void Smoke(Vector3 pos, int count, float size, Color color, int order)
    {
        var sprite = Fx("smoke");
        count = Halved(count);
        for (var i = 0; i < count; i++)
        {
            float vx = Range(-1.2f, 1.2f), vy = Range(0.6f, 2.2f), dx = Range(-0.3f, 0.3f), dy = Range(-0.2f, 0.3f);
            float l = Range(0.8f, 1.4f), w = Range(-40, 40);
            Emit(sprite, pos + new Vector3(dx, dy, 0), new Vector3(vx, vy, 0), l, 0.6f * size, 1.4f * size, color, Fade(color), -0.6f, 1.5f, w, order);
        }
    }

    public void Firework(Vector3 p, Color main) => FxRecipes.Firework(this, p, main);

    public void Fireball(Vector3 p, float size) => FxRecipes.Fireball(this, p, size);

    public void BigExplosion(Vector3 p, float radius) => FxRecipes.BigExplosion(this, p, radius);

    public void FlowerRain(Vector3 body, float width) => FxRecipes.FlowerRain(this, body, width);

    public void Lightning(Vector3 target, float height, bool doubleStrike = false) => FxRecipes.Lightning(this, _bolts, target, height, doubleStrike);

    public void SpriteBolt(Vector3 target, float height)
    {
        if (Fx("bolt") is not { } bolt)
        {
            return;
        }
        var scale = height / Math.Max(bolt.Size.Y, 0.01f);
        var bounds = bolt.Bounds;
        var pos = target + new Vector3(0, -bounds.Y * scale, 0);
        var slot = Take(bolt, 960);
        var width = bolt.Size.X * scale;
        _p[slot] = new P
        {
            Alive = true, Pos = pos, Life = 0.35f, Max = 0.35f, Rot = Range(-4, 4), Size0 = width, Size1 = width, Stretch = 1,
            C0 = Color.White, C1 = new Color(1, 0.95f, 0.6f, 0),
        };
        Apply(slot, 0);
        Flash(target, new Color(1, 0.95f, 0.7f, 0.9f), 3.2f, 0.3f, 950);
    }

    public void Clear()
    {
        for (var i = 0; i < Capacity; i++)
        {
            _p[i].Alive = false;
            _sr[i].Enabled = false;
        }
    }

    /// <summary>The sprite of that name in the effects atlas.</summary>
    internal static Sprite? Fx(string name)
    {
        // Kept here, so that a recipe builds no atlas path on each of its lookups.
        if (!Sprites.TryGetValue(name, out var sprite) || sprite is { IsDestroyed: true })
        {
            Sprites[name] = sprite = ArtLibrary.Get(ArtLibrary.Fx, name);
        }
        return sprite;
    }

    private static readonly Dictionary<string, Sprite?> Sprites = new(StringComparer.Ordinal);

    internal static Color Fade(Color c) => c.WithAlpha(0);

    /// <summary>Under reduced motion half the count, and never less than one.</summary>
    internal static int Halved(int count) => Reduced ? Math.Max(1, count / 2) : count;

    internal static int Count(int full, int reduced) => Reduced ? reduced : full;

    internal static void ResetStatics()
    {
        Instance = null;
        _flower = null;
        _flowerLoaded = false;
        Sprites.Clear();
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
            ref var p = ref _p[i];
            if (!p.Alive)
            {
                continue;
            }
            p.Life -= dt;
            if (p.Life <= 0)
            {
                p.Alive = false;
                _sr[i].Enabled = false;
                continue;
            }
            p.Vel.Y -= p.Gravity * dt;
            if (p.Drag > 0)
            {
                p.Vel *= Math.Max(0, 1 - p.Drag * dt);
            }
            p.Pos += p.Vel * dt;
            p.Rot += p.Spin * dt;
            Apply(i, 1 - p.Life / p.Max);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The next slot of the ring, taken whether or not its particle still lives.
    private int Take(Sprite sprite, int order)
    {
        var slot = _next;
        _next = (slot + 1) % Capacity;
        var r = _sr[slot];
        r.Sprite = sprite;
        r.SortingOrder = order;
        r.Enabled = true;
        return slot;
    }

    private void Apply(int i, float k)
    {
        ref var p = ref _p[i];
        var r = _sr[i];
        var node = r.Node;
        node.Position = new Vector2(p.Pos.X, p.Pos.Y);
        var c = Math.Clamp(k, 0, 1);
        var w = r.Sprite is { } sprite ? Math.Max(sprite.Bounds.Width, 0.0001f) : 1;
        var s = (p.Size0 + (p.Size1 - p.Size0) * c) / w;
        if (p.AlignToVelocity && p.Vel.LengthSquared() > 0.01f)
        {
            node.Rotation = MathF.Atan2(p.Vel.Y, p.Vel.X) * (180 / MathF.PI);
            node.Scale = new Vector2(s * p.Stretch, s);
        }
        else
        {
            node.Rotation = p.Rot;
            node.Scale = new Vector2(s, s);
        }
        r.Color = p.C0 + (p.C1 - p.C0) * c;
    }

    /// <summary>One pooled particle.</summary>
    internal struct P
    {
        public bool Alive;
        public Vector3 Pos;
        public Vector3 Vel;
        public float Life;
        public float Max;
        public float Gravity;
        public float Drag;
        public float Spin;
        public float Rot;
        public float Size0;
        public float Size1;
        public float Stretch;
        public Color C0;
        public Color C1;
        public bool AlignToVelocity;
    }
}
