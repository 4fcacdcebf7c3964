using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Paper pieces that fall, sway and spin over a UI rectangle for as long as it exists.</summary>
public sealed class Confetti : Component
{
    public static readonly IReadOnlyList<Color> Colors =
    [
        UiKit.Hex(0xFFD23F), UiKit.Hex(0xFF5FA2), UiKit.Hex(0x38BDF8), UiKit.Hex(0x2ED3A0), UiKit.Hex(0xFF8A3D), UiKit.Hex(0xFFFFFF),
    ];

    private UiElement[] _pieces = [];
    private float[] _speed = [];
    private float[] _spin = [];
    private float[] _sway = [];
    private float[] _phase = [];
    private UiElement _rt = null!;
    private bool _calm;
    private uint _rng = 0x9E3779B9;

    internal int Count => _pieces.Length;

    internal UiElement Piece(int i) => _pieces[i];

    /// <summary>Two thirds of the pieces, without spin or flip, under reduced motion.</summary>
    public static Confetti Create(UiElement parent, int count)
    {
        var rt = UiKit.Stretch(UiKit.Rect(parent, "Confetti"));
        var c = rt.Node.Add<Confetti>();
        c._rt = rt;
        c._calm = ServiceLocator.Settings?.ReduceMotion ?? false;
        var n = Math.Max(0, c._calm ? 2 * count / 3 : count);
        c._pieces = new UiElement[n];
        (c._speed, c._spin, c._sway, c._phase) = (new float[n], new float[n], new float[n], new float[n]);
        for (var i = 0; i < n; i++)
        {
            c._pieces[i] = UiKit.Box(rt, "Piece", Colors[i % Colors.Count], 3).Element;
            c._pieces[i].SetSize(new Vector2(9, 14));
            c.Reset(i, anywhere: true);
        }
        return c;
    }

    internal void Reset(int i, bool anywhere)
    {
        var (w, h) = Area();
        var extra = anywhere ? h * R() : 20;
        _pieces[i].AnchoredPosition = new Vector2(w * (R() - 0.5f), h / 2 + extra);
        _speed[i] = 90 + 110 * R();
        _spin[i] = _calm ? 0 : (R() - 0.5f) * 540;
        _sway[i] = 10 + 26 * R();
        _phase[i] = 6.28f * R();
    }

    internal float R() => Xorshift.Unit(ref _rng);

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        var h = Area().H;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            if (piece.IsDestroyed)
            {
                continue;
            }
            _phase[i] += 2 * dt;
            var p = piece.AnchoredPosition;
            p.X += dt * MathF.Cos(_phase[i]) * _sway[i];
            p.Y -= dt * _speed[i];
            piece.AnchoredPosition = p;
            piece.Node.Rotation += _spin[i] * dt;
            if (!_calm)
            {
                piece.Node.Scale = new Vector2(0.2f + 0.8f * MathF.Abs(MathF.Cos(1.7f * _phase[i])), 1);
            }
            if (p.Y < -h / 2 - 20)
            {
                Reset(i, anywhere: false);
            }
        }
    }

    private (float W, float H) Area()
    {
        var size = _rt.Size;
        return (size.X > 0 ? size.X : UIManager.RefWidth, size.Y > 0 ? size.Y : UIManager.RefHeight);
    }
}
