using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A short message that pops in under the header bar and fades out by itself.</summary>
public sealed class ToastLayer : Component
{
    public const float Seconds = 1.9f;

    private UiElement? _box;
    private UiLabel? _text;
    private FadeGroup? _group;
    private double _hideAt = -1;

    public string Text => _text?.Text ?? "";

    public static ToastLayer Create(UiElement parent)
    {
        var root = UiKit.Rect(parent, "Toasts").Stretch();
        var layer = root.Node.Add<ToastLayer>();
        var box = UiKit.Box(root, "Toast", Palette.Hex(0x2A2350), 14);
        layer._box = box.Element.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(200, 36));
        UiKit.SoftShadow(layer._box, new Color(0, 0, 0, 0.25f), radius: 14, blur: 18, y: 6);
        layer._text = UiKit.Label(layer._box, "", FontRole.Body, 13, Color.White, TextAlign.Center);
        layer._text.Element.Stretch(16, 0, 16, 0);
        layer._group = box.Node.Add<FadeGroup>();
        (layer._group.BlocksPointer, layer._group.Alpha) = (false, 0);
        return layer;
    }

    public void Show(string message)
    {
        _text!.Text = message;
        _box!.SizeDelta = new Vector2(MathF.Min(_text.PreferredWidth + 32, 600), 36);
        _group!.Alpha = 1;
        Tween.KillTarget(_box.Node);
        Tween.KillTarget(_group);
        Tween.Scale(_box.Node, new Vector2(0.3f), Vector2.One, 0.25f, EaseType.OutBack);
        _hideAt = Clock.RealTime + Seconds;
    }

    protected override void Update()
    {
        if (_hideAt >= 0 && Clock.RealTime >= _hideAt)
        {
            _hideAt = -1;
            Tween.Fade(_group!, from: 1, to: 0, duration: 0.18f, EaseType.OutQuad);
        }
    }
}
