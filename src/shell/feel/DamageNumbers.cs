using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// Floating texts over the match from a ring of 24 labels: each follows its world point, rises and fades. Texts
/// shown on one stack (one fighter's call-outs) never overlap: while any of them floats, the next one is anchored
/// at the same world point and stands a line above the highest, in UI units, so the gap holds however the view zooms.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const int Pool = 24;
    public const float Rise = 34;

    /// <summary>Centre to centre, two stacked texts stand this share of the sum of their sizes apart.</summary>
    public const float Line = 0.55f;

    private readonly UiLabel[] _labels = new UiLabel[Pool];
    private readonly Vector2[] _world = new Vector2[Pool];
    private readonly float[] _life = new float[Pool], _max = new float[Pool], _rise = new float[Pool], _lift = new float[Pool];
    private readonly int[] _stack = new int[Pool];
    private UiElement? _layer;
    private Camera? _cam;
    private int _next;

    public static DamageNumbers Create(UiElement parent)
    {
        var layer = UiKit.Rect(parent, "DamageNumbers").Stretch();
        var d = layer.Node.Add<DamageNumbers>();
        d._layer = layer;
        for (var i = 0; i < Pool; i++)
        {
            var label = UiKit.Label(layer, "", FontRole.Display, 22, Color.White, TextAlign.Center, "Text" + i);
            label.Element.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(320, 60));
            (label.OutlineWidth, label.OutlineColor) = (0.28f, Widgets.Navy);
            label.Node.Active = false;
            d._labels[i] = label;
        }
        return d;
    }

    public void SetCamera(Camera? cam) => _cam = cam;

    public void Show(Vector2 world, string text, Color color, float size, float life) => Show(world, text, color, size, life, -1);

    /// <summary>A text on a stack (0 or more), raised over the stack's other texts while they float; -1 stacks nothing.</summary>
    public void Show(Vector2 world, string text, Color color, float size, float life, int stack)
    {
        var slot = _next;
        _next = (slot + 1) % Pool;
        // The slot is taken first, so a text it still held is no longer part of any stack.
        _life[slot] = 0;
        var lift = stack >= 0 ? Stack(stack, size, ref world) : 0;
        var label = _labels[slot];
        (label.Text, label.Color, label.Size) = (text, color, size);
        label.Node.Active = true;
        label.Node.SiblingIndex = Pool - 1;
        (_world[slot], _life[slot], _max[slot], _rise[slot], _lift[slot], _stack[slot]) = (world, life, life, 0, lift, stack);
        Place(slot);
    }

    // How far above the stack's anchor a new text of this size stands, moving its world point to the anchor.
    private float Stack(int stack, float size, ref Vector2 world)
    {
        var found = false;
        var (anchor, lift) = (world, 0f);
        for (var i = 0; i < Pool; i++)
        {
            if (_life[i] <= 0 || _stack[i] != stack)
            {
                continue;
            }
            if (!found)
            {
                (found, anchor) = (true, _world[i]);
                lift = Local(world).Y - Local(anchor).Y;
            }
            lift = MathF.Max(lift, _lift[i] + _rise[i] + Line * (_labels[i].Size + size));
        }
        world = anchor;
        return found ? lift : 0;
    }

    private Vector2 Local(Vector2 world) =>
        _cam is { IsDestroyed: false } cam && _layer is not null && _layer.ScreenToLocal(cam.WorldToScreen(world), out var local) ? local : Vector2.Zero;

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
        if (_cam is not { IsDestroyed: false } cam || _layer is null)
        {
            return;
        }
        var label = _labels[i];
        if (_layer.ScreenToLocal(cam.WorldToScreen(_world[i]), out var local))
        {
            label.Element.AnchoredPosition = local + new Vector2(0, _rise[i] + _lift[i]);
        }
        var e = _max[i] - _life[i];
        var scale = e < 0.3f ? 0.3f + 0.7f * Math.Clamp(Ease.Evaluate(EaseType.OutBack, e / 0.3f), 0, 1) : 1;
        label.Node.Scale = new Vector2(scale);
        label.Color = label.Color.WithAlpha(Math.Clamp(2 * _life[i], 0, 1));
    }
}
