using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>
/// A short message that pops in under the header bar and fades out by itself. Where the screen names things a toast
/// must not cover, it stands at the nearest place clear of them instead.
/// </summary>
public sealed class ToastLayer : Component
{
    public const float Seconds = 1.9f;

    // The usual place (its top this far under the top edge), its height, and the room kept from edges and what it avoids.
    private const float Top = 70, Height = 36, Room = 6;

    private readonly List<Rect> _clear = [];
    private Rect[] _local = new Rect[16];

    private UiElement? _box;
    private UiLabel? _text;
    private FadeGroup? _group;
    private double _hideAt = -1;

    public string Text => _text?.Text ?? "";

    /// <summary>True while a message shows, fading out included.</summary>
    public bool Shown => _group is { Alpha: > 0 };

    public static ToastLayer Create(UiElement parent)
    {
        var root = UiKit.Rect(parent, "Toasts").Stretch();
        var layer = root.Node.Add<ToastLayer>();
        var box = UiKit.Box(root, "Toast", Palette.Hex(0x2A2350), 14);
        layer._box = box.Element.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(200, 36));
        UiKit.SoftShadow(layer._box, new Color(0, 0, 0, 0.25f), radius: 14, blur: 18, y: 6);
        // A message wider than the widest box shrinks, and is cut short only past that.
        layer._text = UiKit.Fit(UiKit.Label(layer._box, "", FontRole.Body, 13, Color.White, TextAlign.Center), 0.6f);
        layer._text.Element.Stretch(16, 0, 16, 0);
        layer._group = box.Node.Add<FadeGroup>();
        (layer._group.BlocksPointer, layer._group.Alpha) = (false, 0);
        return layer;
    }

    public void Show(string message) => Show(message, null);

    /// <summary>
    /// The message, placed clear of the screen's own things to keep clear (rectangles in screen points). Over a screen
    /// with a header bar it keeps to the bar's free room, between the titles and the coin pill, since everything below
    /// the bar is what the player reads and uses; where the bar has no room for it, it stands in its usual place.
    /// </summary>
    public void Show(string message, UiScreen? screen, UiElement? header = null)
    {
        _text!.Text = message;
        _box!.SizeDelta = new Vector2(MathF.Min(_text.PreferredWidth + 32, 600), Height);
        _clear.Clear();
        screen?.KeepClear(_clear);
        KeepToBar(header);
        _box.AnchoredPosition = Place(_box.SizeDelta.X);
        _group!.Alpha = 1;
        Tween.KillTarget(_box.Node);
        Tween.KillTarget(_group);
        Tween.Scale(_box.Node, new Vector2(0.3f), Vector2.One, 0.25f, EaseType.OutBack);
        _hideAt = Clock.RealTime + Seconds;
    }

    // The header layer holds one bar, a row of its pieces; the flexible gap between them is the free room.
    private void KeepToBar(UiElement? header)
    {
        if (header is not { IsDestroyed: false } || header.Node.Children.Count == 0
            || header.Node.Children[0].Get<UiElement>() is not { Node.ActiveInTree: true } bar || _box!.ParentElement is not { } layer)
        {
            return;
        }
        var pieces = bar.Node.Children;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Name != "Spacer")
            {
                ScreenRects.Add(_clear, pieces[i].Get<UiElement>());
            }
        }
        var (low, high) = (layer.ToScreen(layer.Rect.Min), layer.ToScreen(layer.Rect.Max));
        ScreenRects.Add(_clear, low, new Vector2(high.X, bar.ToScreen(bar.Rect.Min).Y));
    }

    // The usual place when it covers nothing; otherwise the nearest place inside the layer that covers none of it.
    private Vector2 Place(float width)
    {
        var usual = new Vector2(0, -Top);
        var layer = _box!.ParentElement;
        if (_clear.Count == 0 || layer is null)
        {
            return usual;
        }
        var r = layer.Rect;
        var reference = new Vector2(r.Center.X, r.YMax);
        if (_local.Length < _clear.Count)
        {
            _local = new Rect[_clear.Count * 2];
        }
        var n = 0;
        foreach (var c in _clear)
        {
            if (layer.ScreenToLocal(c.Min, out var a) && layer.ScreenToLocal(c.Max, out var b))
            {
                var (min, max) = (Vector2.Min(a, b) - new Vector2(Room), Vector2.Max(a, b) + new Vector2(Room));
                _local[n++] = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            }
        }
        var box = new Rect(reference.X - width / 2, reference.Y - Top - Height, width, Height);
        var area = new Rect(r.X + Room, r.Y + Room, r.Width - 2 * Room, r.Height - 2 * Room);
        return usual + TextRoom.Fit(box, area, _local.AsSpan(0, n), depth: 4);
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
