/*
 * Play makes a root over the layer and fills it through Add, which draws each piece's flight from
 * the burst's own generator. Update then moves the pieces by hand and destroys the root once no
 * piece is alive, so a burst without pieces goes on its first update. The generator starts from a
 * fixed seed, and any change in the number or order of draws changes all later pieces.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Confetti paper and coins thrown up from a point of a UI layer, falling, spinning and fading out.</summary>
public sealed class UiBurst : Component
{
    public const float Gravity = -1400;

    private static readonly Color[] Paper =
        [Palette.Hex(0xFFD23F), Palette.Hex(0xFF5FA2), Palette.Hex(0x38BDF8), Palette.Hex(0x2ED3A0), Palette.Hex(0xFF8A3D), Palette.Hex(0xFFFFFF)];

    private readonly List<Piece> _pieces = new(64);
    private uint _rng = CoinFly.Seed;

    public static UiBurst Play(UiElement layer, Vector2 from, int coins, int paper)
    {
        var root = UiKit.Rect(layer, "Burst").Stretch();
        var burst = root.Node.Add<UiBurst>();
        var coin = ArtLibrary.Get(ArtLibrary.Fx, "coin");
        var confetti = ArtLibrary.Get(ArtLibrary.Fx, "confetti");
        for (var i = 0; i < paper; i++)
        {
            var w = burst.Range(10, 16);
            var h = burst.Range(18, 26);
            burst.Add(root, confetti, from, Paper[i % Paper.Length], w, h, 1.6f);
        }
        for (var i = 0; i < coins; i++)
        {
            burst.Add(root, coin, from, Color.White, w: 28, h: 28, life: 1.3f);
        }
        return burst;
    }

    public void Add(UiElement parent, Sprite? sprite, Vector2 from, Color color, float w, float h, float life)
    {
        // A missing sprite adds no piece and uses up none of the draws below.
        if (sprite is null)
        {
            return;
        }
        var img = UiKit.Box(parent, "P", color, 0);
        img.Sprite = sprite;
        // Also tells coins from paper in Update: paper flips, coins keep their width.
        img.PreserveAspect = sprite.Name.Contains("coin", StringComparison.Ordinal);
        var rt = img.Element.At(new Vector2(0.5f), new Vector2(0.5f), from, new Vector2(w, h));
        // Between 15 and 165 degrees, so each piece starts upwards.
        var angle = Range(15, 165) * (MathF.PI / 180);
        var speed = Range(420, 900);
        var spin = Range(-540, 540);
        // The real lifetime varies by a fifth either way, 1.28 to 1.92 seconds for paper, while
        // Max keeps the plain 1.6. The flips of different pieces therefore start out of step.
        var left = life * Range(0.8f, 1.2f);
        var flip = Range(4, 10);
        _pieces.Add(new Piece(rt, img, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, spin, left, life, flip));
    }

    public float Rand() => Xorshift.Unit(ref _rng);

    public float Range(float a, float b) => a + (b - a) * Rand();

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        var alive = false;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (p.Rt.IsDestroyed)
            {
                continue;
            }
            p.Life -= dt;
            if (p.Life <= 0)
            {
                p.Rt.Node.Destroy();
                continue;
            }
            alive = true;
            var d = 1 - 0.9f * dt;
            p.Vel = new Vector2(p.Vel.X * d, (p.Vel.Y + Gravity * dt) * d);
            p.Rt.AnchoredPosition += p.Vel * dt;
            p.Rt.Node.Rotation += p.Spin * dt;
            // The width swings between 1 and -1, which looks like paper turning over.
            var sx = p.Img.PreserveAspect ? 1 : MathF.Sin((p.Max - p.Life) * p.Flip);
            p.Rt.Node.Scale = new Vector2(sx, 1);
            // Fades over the last 0.4 seconds: with 0.2 left, alpha is 0.5.
            p.Img.Color = p.Img.Color.WithAlpha(MathF.Min(1, p.Life / 0.4f));
            // Piece is a struct, so p is a copy and the changes are lost unless stored back.
            _pieces[i] = p;
        }
        if (!alive)
        {
            Node.Destroy();
        }
    }

    /// <summary>One flying piece.</summary>
    public record struct Piece(UiElement Rt, UiImage Img, Vector2 Vel, float Spin, float Life, float Max, float Flip);
}
