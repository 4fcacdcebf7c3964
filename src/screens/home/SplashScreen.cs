/*
 * Shows the logo, the names and a loading bar until the player moves on or the time runs out. Tick
 * advances the clock, reads art ahead and moves the logo. A tap, Back and the timeout all end in
 * Finish, which calls the given callback once. The bar is a timed animation and does not measure
 * how much art has been read.
 */
namespace Larkspire.Screens;

/// <summary>
/// The first screen of a process: the logo bobbing over a filling bar while the match's art is read ahead; a tap,
/// Back or 1.9 s moves on.
/// </summary>
public sealed class SplashScreen(Action? done) : UiScreen
{
    private const float Seconds = 1.9f;
    private UiElement? _logo;
    private float _t;
    private bool _finished;

    public override bool ShowCoins => false;

    public override Texture Background => ShapeSprites.Radial(UiKit.Hex(0x8E6BFF), UiKit.Hex(0x5536D6), cx: 0.5f, cy: 0.6f, reach: 0.7f);

    public bool Finished => _finished;

    public override void Build(UiElement root)
    {
        UiKit.HitArea(root);
        root.Node.Add<PointerEvents>().Click = _ => Finish();
        var col = UiKit.Rect(root, "Column");
        col.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 330));
        UiKit.Column(col, 10, Alignment.MiddleCenter, expandWidth: false);
        // The 7 units beyond the logo's 96 make room for the edge that shows below its face.
        var holder = Sized.Box(col, "LogoHolder", 96, 103);
        _logo = UiKit.Rect(holder, "Logo");
        _logo.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(96));
        UiKit.Box(_logo, "Edge", Widgets.GoldEdge, 30).Element.Stretch(0, 7, 0, -7);
        UiKit.Box(_logo, "Face", Widgets.Gold, 30).Element.Stretch();
        Sized.Picture(_logo, "Bow", ArtLibrary.Get(ArtLibrary.Ui, "logo_bow")).Element.Stretch(12, 10, 12, 10);
        var name = Sized.Box(col, "Name", 600, 70);
        UiKit.ShadowLabel(name, Loc.T("app_name"), FontRole.Display, 60, Color.White, UiKit.Hex(0x3A1FB0), 5).Element.ParentElement!.Stretch();
        Sized.Label(col, Loc.T("studio"), FontRole.Body, 14, new Color(1, 1, 1, 0.9f), TextAlign.Center, 400, 20);
        LoadBar(Sized.Box(col, "LoadHolder", 220, 28));
        Sized.Label(col, Loc.T("tap_to_start"), FontRole.BodyBold, 12, new Color(1, 1, 1, 0.8f), TextAlign.Center, 300, 18);
    }

    public override void OnShow() => ServiceLocator.Audio?.PlayMusic(SoundId.MusicHome);

    public override bool OnBack()
    {
        Finish();
        return true;
    }

    public override void Tick(float dt)
    {
        _t += dt;
        // One atlas a frame while the bar fills, so the first match does not stop to read them.
        ArtLibrary.ReadAhead();
        if (_logo is { IsDestroyed: false } logo)
        {
            // Moves between 0 and -6 around -3, once every 2.4 s, so the logo never rises above
            // its place in the holder.
            logo.AnchoredPosition = new Vector2(0, 3 * MathF.Sin(-2 * MathF.PI * _t / 2.4f) - 3);
        }
        if (_t >= Seconds)
        {
            Finish();
        }
    }

    /// <summary>
    /// The flag is set before the callback runs, so a tap, a later Tick or a call from within the
    /// callback returns early and cannot start the next step twice.
    /// </summary>
    public void Finish()
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        done?.Invoke();
    }

    private static void LoadBar(UiElement holder)
    {
        var track = UiKit.Box(holder, "Track", new Color(1, 1, 1, 0.2f), 5).Element;
        track.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(220, 10));
        // The mask clips the fill to the track's rounded shape while the fill is still narrow.
        track.Node.Add<UiMask>();
        var fill = UiKit.Box(track, "Fill", Widgets.Gold, 5).Element;
        fill.Stretch();
        // Comes after Stretch, which would otherwise set the bar to full width; an anchor of 0
        // starts it empty.
        fill.AnchorMax = new Vector2(0, 1);
        // Ends at 1.6 s, so the bar is full shortly before the 1.9 s limit.
        Tween.Value(from: 0, to: 1, duration: 1.6f, v =>
        {
            // A tap can end the splash in the middle of the animation, when the bar may already be
            // gone.
            if (!fill.IsDestroyed)
            {
                fill.AnchorMax = new Vector2(v, 1);
            }
        }, EaseType.OutCubic, target: fill.Node);
    }
}
