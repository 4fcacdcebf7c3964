/*
 * Guides a new player through a first shot with a text bubble, an animated hand and a Skip button.
 * Current holds the step: a drag beginning leads to Pull, enough power leads to Release, and a
 * shot leads to Shot, from which the next drag returns to Pull. The drag and shot events arrive
 * through OnDragBegan and OnShot, while Update polls the drag's power. Each change of step goes
 * through Set, which picks the text and resizes the bubble. Update also fades the hand and moves
 * it relative to the shooter.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>Coaches the first level: a bubble names the next step and a hand shows the drag from the shooter.</summary>
public sealed class TutorialOverlay : Component
{
    public enum Step { Drag, Pull, Release, Shot }

    /// <summary>
    /// Both in real seconds: the length of one hand loop, and how long the praise for the first
    /// shot stays before the next hint.
    /// </summary>
    public const float Cycle = 2.4f, SecondLineAfter = 2.2f;
    private static readonly Vector2 TopCentre = new(0.5f, 1), TopRight = new(1, 1), Centre = new(0.5f);
    /// <summary>
    /// HandStart is an offset from the shooter's chest and HandPull the travel from there, so the
    /// gesture ends at (-60, -90) from the chest.
    /// </summary>
    private static readonly Vector2 HandStart = new(90, -20), HandPull = new(-150, -70);

    private MatchSceneRoot _r = null!;
    private UiElement _root = null!;
    private UiElement _bubble = null!;
    private UiLabel _text = null!;
    private UiElement _hand = null!;
    private UiElement _skip = null!;
    private FadeGroup _handGroup = null!;
    private float _t, _stepTime;
    private int _shots;

    public Step Current { get; private set; }

    internal string Text => _text.Text;

    internal float BubbleWidth => _bubble.SizeDelta.X;

    /// <summary>The bubble and the Skip button where they stand on screen.</summary>
    internal void Boxes(List<Rect> into)
    {
        if (IsLive)
        {
            ScreenRects.Add(into, _bubble);
            ScreenRects.Add(into, _skip);
        }
    }

    public static TutorialOverlay Create(UiElement parent, MatchSceneRoot root)
    {
        var element = UiKit.Rect(parent, "Tutorial").Stretch();
        var overlay = element.Node.Add<TutorialOverlay>();
        (overlay._r, overlay._root) = (root, element);
        // Build needs both fields set: it parents its elements to _root and binds the Skip button
        // to a method of _r.
        overlay.Build();
        return overlay;
    }

    public void OnDragBegan()
    {
        // A drag beginning in Pull or Release leaves the step and its text as they are.
        if (Current is Step.Drag or Step.Shot)
        {
            Set(Step.Pull);
        }
    }

    public void OnShot()
    {
        // Counted before Set, which chooses the text by this number: the first shot reads
        // "tut_nice", later ones "tut_hit_all".
        _shots++;
        Set(Step.Shot);
    }

    public void Set(Step step)
    {
        (Current, _stepTime) = (step, 0);
        _text.Text = Loc.T(step switch
        {
            Step.Drag => "tut_drag",
            Step.Pull => "tut_power",
            Step.Release => "tut_release",
            _ => _shots <= 1 ? "tut_nice" : "tut_hit_all",
        });
        // Measured after the text is assigned, as the width depends on it. The 70 covers the
        // label's insets of 44 and 14 plus 12 spare: a text of 300 gives 370, one of 100 is raised
        // to 220.
        _bubble.SizeDelta = new Vector2(Math.Clamp(_text.PreferredWidth + 70, 220, 520), 44);
        Tween.Scale(_bubble.Node, new Vector2(0.85f), Vector2.One, 0.25f, EaseType.OutBack);
    }

    protected override void Update()
    {
        var dt = Clock.RealDelta;
        _t += dt;
        _stepTime += dt;
        var drag = _r.Drag;
        // The drag may be missing or already destroyed; both count as not dragging.
        var dragging = drag is { IsDestroyed: false, Dragging: true };
        if (Current == Step.Pull && dragging && drag!.Power > 0.55f)
        {
            Set(Step.Release);
        }
        // Only the text changes here, without Set, so the step stays Shot and the bubble does not
        // pop again. Comparing the text stops it being assigned anew each frame.
        if (Current == Step.Shot && _shots == 1 && _stepTime > SecondLineAfter && _text.Text != Loc.T("tut_hit_all"))
        {
            _text.Text = Loc.T("tut_hit_all");
        }
        // The hand shows only while the player could start a drag, and gives way once a real one
        // is under way. At 4 per second a full fade takes 0.25 s.
        var target = !_r.Aiming || dragging || Current == Step.Release ? 0f : 1f;
        _handGroup.Alpha = MoveTowards(_handGroup.Alpha, target, 4 * dt);
        if (_handGroup.Alpha <= 0.01f)
        {
            return;
        }
        // A zero point is taken as no shooter on screen, so the hand vanishes at once instead of
        // fading at a stale place.
        if (_r.ShooterScreen(out var chest) == Vector2.Zero)
        {
            _handGroup.Alpha = 0;
            return;
        }
        if (!_root.ScreenToLocal(chest, out var local))
        {
            return;
        }
        var start = local + HandStart;
        var u = _t % Cycle / Cycle;
        // In a 2.4 s loop the hand presses until 0.36 s, pulls until 1.68 s, holds, and lifts from
        // 2.04 s. At u = 0.425 the pull is halfway, which puts the hand at start + (-75, -35).
        float travel = u < 0.15f ? 0 : u < 0.7f ? Smooth((u - 0.15f) / 0.55f) : 1;
        float press = u < 0.15f ? u / 0.15f : u > 0.85f ? 1 - (u - 0.85f) / 0.15f : 1;
        _hand.AnchoredPosition = start + travel * HandPull;
        // Shrinks from 1.1 to 0.95 as the press goes from 0 to 1, which reads as a finger touching
        // down.
        _hand.Node.Scale = new Vector2(1.1f - 0.15f * press);
    }

    /// <summary>
    /// Eases in and out for inputs from 0 to 1, with zero slope at both ends: 0.25 gives about
    /// 0.16, 0.5 gives 0.5.
    /// </summary>
    private static float Smooth(float g) => g * g * (3 - 2 * g);

    /// <summary>
    /// Stops exactly at the target: from 0.9 towards 1 with a step of 0.2 it returns 1. The step
    /// must not be negative.
    /// </summary>
    private static float MoveTowards(float a, float b, float step) => a < b ? Math.Min(b, a + step) : Math.Max(b, a - step);

    private void Build()
    {
        var bubbleImage = UiKit.Box(_root, "Bubble", new Color(1, 1, 1, 0.95f), 16);
        _bubble = bubbleImage.Element.At(TopCentre, TopCentre, new Vector2(0, -122), new Vector2(380, 44));
        UiKit.SoftShadow(_bubble, new Color(0, 0, 0, 0.18f), radius: 16, blur: 12, y: 4);
        UiKit.Glyph(_bubble, Icons.TouchApp, 22, Widgets.Purple).Element
            .At(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(28));
        _text = UiKit.Fit(UiKit.Label(_bubble, "", FontRole.Display, 17, Widgets.Navy, TextAlign.Center, "Text"), 0.6f);
        _text.Element.Stretch(44, 0, 14, 0);

        // The hand is placed from the overlay's centre, where screen points land after conversion.
        _hand = UiKit.Rect(_root, "Hand").At(Centre, Centre, Vector2.Zero, new Vector2(64));
        _handGroup = _hand.Node.Add<FadeGroup>();
        _handGroup.BlocksPointer = false;
        var ring = UiKit.Rect(_hand, "Ring").At(Centre, Centre, new Vector2(-8, 14), new Vector2(30));
        var ringImage = ring.Node.Add<UiImage>();
        (ringImage.Sprite, ringImage.Color) = (ShapeSprites.Ring, new Color(1, 1, 1, 0.8f));
        var glyph = UiKit.Glyph(_hand, Icons.TouchApp, 54, Color.White);
        glyph.Element.Stretch();
        (glyph.OutlineWidth, glyph.OutlineColor) = (0.2f, Widgets.Navy);

        var skip = Button3D.Create(_root, "Skip", new Color(1, 1, 1, 0.92f), new Color(0, 0, 0, 0.18f), radius: 14, depth: 4, press: 3);
        _skip = skip.Node.Get<UiElement>()!.At(TopRight, TopRight, new Vector2(-12, -128), new Vector2(90, 36));
        skip.AddLabel(Loc.T("hud_skip"), FontRole.Display, 15, Widgets.Navy);
        skip.OnClick(_r.FinishTutorial);
        // Comes last because Set writes to the text and the bubble, which have to exist by now.
        Set(Step.Drag);
    }
}
