/*
 * Animates a fixed set of boxes through per-piece arrays that share one index. Create builds the
 * pieces and scatters them with Reset, and Update moves them on real time. A piece that drops out
 * of the bottom goes through Reset again, so none is made or destroyed while the effect runs.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Paper pieces that fall, sway and spin over a rectangle for as long as it exists.</summary>
public sealed class Confetti : Component
{
    public const uint Seed = 0x9E3779B9;

    public static readonly Color[] Colors =
        [Palette.Hex(0xFFD23F), Palette.Hex(0xFF5FA2), Palette.Hex(0x38BDF8), Palette.Hex(0x2ED3A0), Palette.Hex(0xFF8A3D), Palette.Hex(0xFFFFFF)];

    private UiElement[] _pieces = [];
    private float[] _speed = [], _spin = [], _sway = [], _phase = [];
    private UiElement? _rt;
    private bool _calm;
    private uint _rng = Seed;

    public int Count => _pieces.Length;

    public static Confetti Create(UiElement parent, int count)
    {
        var rt = UiKit.Rect(parent, "Confetti").Stretch();
        var c = rt.Node.Add<Confetti>();
        c._rt = rt;
        // Layout runs now because Reset reads the size just below; without a size it falls back to
        // 844 by 390.
        rt.Canvas?.LayoutNow();
        c._calm = Feedback.ReduceMotion;
        // Reduced motion keeps two thirds of the pieces, so 30 become 20, and a negative count
        // gives none.
        var n = Math.Max(0, c._calm ? 2 * count / 3 : count);
        (c._pieces, c._speed, c._spin, c._sway, c._phase) = (new UiElement[n], new float[n], new float[n], new float[n], new float[n]);
        for (var i = 0; i < n; i++)
        {
            c._pieces[i] = UiKit.Box(rt, "Piece", Colors[i % Colors.Length], 3).Element
                .At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(9, 14));
            c.Reset(i, anywhere: true);
        }
        return c;
    }

    public float R() => Xorshift.Unit(ref _rng);

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        var h = Height;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            _phase[i] += 2 * dt;
            var p = piece.AnchoredPosition;
            p = new Vector2(p.X + dt * MathF.Cos(_phase[i]) * _sway[i], p.Y - dt * _speed[i]);
            piece.AnchoredPosition = p;
            piece.Node.Rotation += _spin[i] * dt;
            if (!_calm)
            {
                // The width swings between 0.2 and 1 of full, which looks like paper turning over.
                piece.Node.Scale = new Vector2(0.2f + 0.8f * MathF.Abs(MathF.Cos(1.7f * _phase[i])), 1);
            }
            if (p.Y < -h / 2 - 20)
            {
                Reset(i, anywhere: false);
            }
        }
    }

    private float Width => _rt is { Size.X: > 0 } r ? r.Size.X : 844;

    private float Height => _rt is { Size.Y: > 0 } r ? r.Size.Y : 390;

    private void Reset(int i, bool anywhere)
    {
        var (w, h) = (Width, Height);
        // At the start the pieces spread over one full height above the top edge, so they arrive
        // staggered; a recycled one starts 20 units above it.
        var extra = anywhere ? h * R() : 20;
        _pieces[i].AnchoredPosition = new Vector2(w * (R() - 0.5f), h / 2 + extra);
        _speed[i] = 90 + 110 * R();
        _spin[i] = _calm ? 0 : (R() - 0.5f) * 540;
        _sway[i] = 10 + 26 * R();
        _phase[i] = 6.28f * R();
    }
}
