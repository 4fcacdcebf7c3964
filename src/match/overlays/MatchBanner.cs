/*
 * Announces match events with a title and an optional subtitle on a ribbon. Create builds
 * everything once with the box switched off, and Show reuses it, so a new announcement replaces
 * the one on screen. Show starts the pop-in tween and sets the countdown; Update then runs the
 * countdown down, fades the box and switches it off. The box's active flag is the state that tells
 * whether a banner is showing.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The big centred announcement of the match: pops in, holds, fades out over its last 0.3 s on real time.</summary>
public sealed class MatchBanner : Component
{
    public const float FadeSeconds = 0.3f;
    private static readonly Vector2 Centre = new(0.5f), TopCentre = new(0.5f, 1);

    private UiElement? _box;
    private FadeGroup? _group;
    private UiLabel? _title, _sub;
    private UiElement? _ribbon;
    /// <summary>
    /// Real seconds until the box goes off, the fade included: a banner of 1.5 s is solid for 1.2
    /// s.
    /// </summary>
    private float _left;

    public bool Showing => _box is { Node.Active: true };

    public string Title => _title?.Text ?? "";

    public string Sub => _sub?.Text ?? "";

    internal float RibbonBottom => _ribbon?.OffsetMin.Y ?? 0;

    internal float Opacity => _group?.Alpha ?? 0;

    internal float Scale => _box?.Node.Scale.X ?? 0;

    public static MatchBanner Create(UiElement parent)
    {
        var root = UiKit.Rect(parent, "Banner").Stretch();
        var banner = root.Node.Add<MatchBanner>();
        banner.Build(root);
        return banner;
    }

    public void Show(string title, string? subtitle, float seconds)
    {
        // A pop-in still running from the previous banner would go on writing the scale against
        // the new one.
        Tween.KillTarget(this);
        _box!.Node.Active = true;
        _title!.Text = title;
        var sub = subtitle ?? "";
        _sub!.Text = sub;
        _sub.Element.Node.Active = sub.Length > 0;
        // Without a subtitle the ribbon's bottom inset grows from 10 to 40, so it closes up under
        // the title instead of leaving an empty strip.
        _ribbon!.Stretch(40, 18, 40, sub.Length > 0 ? 10 : 40);
        _left = seconds;
        // The previous banner may have left the group faded to zero.
        _group!.Alpha = 1;
        if (Feedback.ReduceMotion)
        {
            // The scale is still set, because a killed tween can leave the box part-grown; the
            // fade-out runs in this case too.
            _box.Node.Scale = Vector2.One;
            return;
        }
        var box = _box.Node;
        box.Scale = new Vector2(0.3f);
        // The easing carries the scale slightly past 1 before it settles. The callback checks the
        // node because it may be destroyed while the tween is alive.
        Tween.Value(from: 0.3f, to: 1, duration: 0.3f, k => { if (!box.IsDestroyed) box.Scale = new Vector2(k); }, EaseType.OutBack,
            target: this);
    }

    public void Hide()
    {
        _left = 0;
        if (_box is not null)
        {
            _box.Node.Active = false;
        }
    }

    protected override void Update()
    {
        if (!Showing)
        {
            return;
        }
        _left -= Clock.RealDelta;
        if (_left <= FadeSeconds)
        {
            // With 0.15 s left the opacity is 0.5. A banner shown for less than FadeSeconds starts
            // out partly faded, and the clamp keeps a late frame from going below zero.
            _group!.Alpha = Math.Clamp(_left / FadeSeconds, 0, 1);
        }
        if (_left <= 0)
        {
            _box!.Node.Active = false;
        }
    }

    protected override void OnDestroy() => Tween.KillTarget(this);

    private void Build(UiElement root)
    {
        _box = UiKit.Rect(root, "Box").At(Centre, Centre, new Vector2(0, 40), new Vector2(620, 120));
        _group = _box.Node.Add<FadeGroup>();
        _group.BlocksPointer = false;
        _ribbon = UiKit.Box(_box, "Ribbon", new Color(0.16f, 0.14f, 0.31f, 0.55f), 22).Element.Stretch(40, 18, 40, 10);
        var titleHolder = UiKit.Rect(_box, "TitleHolder").At(TopCentre, TopCentre, new Vector2(0, -18), new Vector2(600, 60));
        _title = UiKit.Fit(UiKit.ShadowLabel(titleHolder, "", FontRole.Display, 46, Color.White, new Color(0, 0, 0, 0.18f), 5), 0.5f);
        // Relies on the shadow label being the holder's first child; anything added to the holder
        // before it would be stretched instead.
        titleHolder.Node.Children[0].Get<UiElement>()!.Stretch();
        _sub = UiKit.Fit(UiKit.Label(_box, "", FontRole.BodyBold, 15, Color.White, TextAlign.Center, "Sub"), 0.6f);
        _sub.Element.At(TopCentre, TopCentre, new Vector2(0, -80), new Vector2(560, 24));
        _box.Node.Active = false;
    }
}
