using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>Floating texts over world points (damage, heals, labels) from a ring of 24 labels, on real time.</summary>
public sealed class DamageNumbers : Component
{
    public const int Pool = 24;
    public const float Rise = 34;

    private readonly UiLabel[] _labels = new UiLabel[Pool];
    private readonly Vector3[] _world = new Vector3[Pool];
    private readonly float[] _life = new float[Pool];
    private readonly float[] _max = new float[Pool];
    private readonly float[] _rise = new float[Pool];
    private UiElement _layer = null!;
    private Camera? _cam;
    private int _next;

    internal UiLabel Label(int i) => _labels[i];

    public static DamageNumbers Create(UiElement parent)
    {
        var layer = UiKit.Stretch(UiKit.Rect(parent, "DamageNumbers"));
        var numbers = layer.Node.Add<DamageNumbers>();
        numbers._layer = layer;
        var outline = UiKit.Hex(0x2A2350);
        for (var i = 0; i < Pool; i++)
        {
            var label = UiKit.Label(layer, "", FontRole.Display, 22, Color.White, TextAlign.Center, "Text" + i);
            label.Element.SetSize(new Vector2(320, 60));
            label.OutlineWidth = 0.28f;
            label.OutlineColor = outline;
            label.Node.Active = false;
            numbers._labels[i] = label;
        }
        return numbers;
    }

    public void SetCamera(Camera? cam) => _cam = cam;

    /// <summary>Shows text at a world point; the oldest text is reused even while it shows.</summary>
    public void Show(Vector3 world, string text, Color color, float size, float life)
    {
        var slot = _next;
        _next = (slot + 1) % Pool;
        var label = _labels[slot];
        label.Text = text;
        label.Color = color;
        label.Size = size;
        label.Node.Active = true;
        label.Node.SiblingIndex = Pool;
        _world[slot] = world;
        _life[slot] = _max[slot] = life;
        _rise[slot] = 0;
        Place(slot);
    }

    public void Clear()
    {
        for (var i = 0; i < Pool; i++)
        {
            _life[i] = 0;
            _labels[i].Node.Active = false;
        }
    }

    protected override void LateUpdate()
    {
        var dt = Clock.RealDelta;
        for (var i = 0; i < Pool; i++)
        {
            if (_life[i] <= 0)
            {
                continue;
            }
            _life[i] -= dt;
            if (_life[i] <= 0)
            {
                _labels[i].Node.Active = false;
                continue;
            }
            _rise[i] += Rise * dt;
            Place(i);
        }
    }

    private void Place(int i)
    {
        if (_cam is not { IsDestroyed: false } cam)
        {
            return;
        }
        var screen = cam.WorldToScreen(new Vector2(_world[i].X, _world[i].Y));
        var label = _labels[i];
        if (_layer.ScreenToLocal(screen, out var local))
        {
            label.Element.AnchoredPosition = local + new Vector2(0, _rise[i]);
        }
        var e = _max[i] - _life[i];
        var scale = e < 0.3f ? 0.3f + 0.7f * Math.Clamp(Ease.Evaluate(EaseType.OutBack, e / 0.3f), 0, 1) : 1;
        label.Node.Scale = new Vector2(scale);
        label.Color = label.Color.WithAlpha(Math.Clamp(2 * _life[i], 0, 1));
    }
}
