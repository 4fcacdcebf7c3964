/*
 * Keeps a single toast box that Show fills, sizes and pops in, and that Update fades out once its
 * time is up. The two share only the hide time, where -1 means nothing is waiting to be hidden. A
 * new message reuses the box and starts the time again.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>A short message that pops in under the header and fades after a while; a new one replaces it.</summary>
public sealed class ToastLayer : Component
{
    /// <summary>
    /// Counted from the call to Show in real time, so the 0.25 s pop-in is part of it.
    /// </summary>
    public const float Seconds = 1.9f;

    private UiElement _box = null!;
    private UiLabel _text = null!;
    private FadeGroup _group = null!;
    private double _hideAt = -1;

    internal UiElement Box => _box;

    internal FadeGroup Group => _group;

    public static ToastLayer Create(UiElement parent)
    {
        var layer = UiKit.Stretch(UiKit.Rect(parent, "Toasts"));
        var toast = layer.Node.Add<ToastLayer>();
        var box = UiKit.Box(layer, "Toast", UiKit.Hex(0x2A2350), 14).Element;
        toast._box = UiKit.At(box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(200, 36));
        UiKit.SoftShadow(box, Color.Black.WithAlpha(0.25f), 14, 18, 6);
        toast._text = UiKit.Label(box, "", FontRole.Body, 13, Color.White, TextAlign.Center);
        UiKit.Stretch(toast._text.Element, 16, 0, 16, 0);
        toast._group = box.Node.Add<FadeGroup>();
        toast._group.BlocksPointer = false;
        toast._group.Alpha = 0;
        return toast;
    }

    public void Show(string message)
    {
        _text.Text = message;
        // The 32 covers the label's two side insets of 16: text 80 wide gives a box of 112, and
        // 600 is the limit.
        _box.SetSize(new Vector2(Math.Min(_text.PreferredWidth + 32, 600), 36));
        _group.Alpha = 1;
        Tween.KillTarget(_box.Node);
        Tween.Scale(_box.Node, new Vector2(0.3f), Vector2.One, 0.25f, EaseType.OutBack);
        _hideAt = Clock.RealTime + Seconds;
    }

    protected override void Update()
    {
        if (_hideAt >= 0 && Clock.RealTime >= _hideAt)
        {
            // Cleared first so that the fade starts once and not on each later frame.
            _hideAt = -1;
            Tween.Fade(_group, 1, 0, 0.18f, EaseType.OutQuad);
        }
    }
}
