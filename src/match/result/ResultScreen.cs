/*
 * Lays out the end of a match as one centred column and brings its parts in over the first
 * seconds. Build adds the rows from top to bottom and keeps references to the stars, the coin
 * capsule, the column and the coin pill, which Tick, FlyCoins and KeepClear use later. Tick
 * advances a single clock that drives both the reveals and the bobbing stars. Build leaves that
 * clock alone, so a rebuild replays the entrance of the rows but not the reveals. Tween callbacks
 * can outlive the elements they scale, so they test IsDestroyed before touching them.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The end of a match: title, stars, stat tiles, coins flying to the pill and the buttons of the mode; then its reveals.</summary>
public sealed class ResultScreen(MatchSceneRoot root, MatchOutcome outcome) : UiScreen
{
    /// <summary>Seconds after it opens when the screen starts to show what the result unlocked.</summary>
    public const float ExtrasAt = ResultReveals.ExtrasAt;

    private static readonly Vector2 Centre = new(0.5f), TopRight = new(1, 1);
    private static readonly Color Shadow = new(0, 0, 0, 0.18f), Soft = new(1, 1, 1, 0.95f);
    private static readonly string[] StarSounds = [SoundId.Star1, SoundId.Star2, SoundId.Star3];

    private readonly MatchSceneRoot _r = root;
    private readonly MatchOutcome _o = outcome;
    /// <summary>
    /// Holds the front glyph of each star, in row order; Tick uses the position in this list as the
    /// phase of the star.
    /// </summary>
    private readonly List<UiElement> _stars = new(3);
    private UiElement? _coins, _col, _pill;
    private readonly ResultReveals _reveals = new(root, outcome);
    private float _t;

    /// <summary>
    /// True for a win and for any two-player match, whatever Won says. It picks the background and
    /// decides on confetti.
    /// </summary>
    public bool Bright => _o.Won || _o.Mode == GameMode.TwoPlayer;

    public override bool ShowCoins => false;

    public override Texture? Background => Bright
        ? ShapeSprites.Radial(UiKit.Hex(0x8E6BFF), UiKit.Hex(0x5536D6), cx: 0.5f, cy: 0.35f, reach: 0.75f)
        : ShapeSprites.Radial(UiKit.Hex(0x6E6A9E), UiKit.Hex(0x3E3A6B), cx: 0.5f, cy: 0.35f, reach: 0.75f);

    internal MatchOutcome Outcome => _o;

    public override void Build(UiElement root)
    {
        // The list outlives a rebuild. Without this, three more entries would join it each time
        // and the new stars would bob with indices from 3 up.
        _stars.Clear();
        if (Bright)
        {
            Confetti.Create(root, 36);
        }
        if (_o.Mode != GameMode.TwoPlayer)
        {
            // Not created in a two-player match, which gets no coins row either, so _pill stays
            // null there.
            _pill = Widgets.CoinPill(root).At(TopRight, TopRight, new Vector2(-18, -14), new Vector2(120, 36));
        }
        var col = _col = UiKit.Rect(root, "Col").At(Centre, Centre, new Vector2(0, 4), new Vector2(760, 370));
        UiKit.Column(col, 8, Alignment.MiddleCenter, expandWidth: false);
        TitleRow(col);
        if (_o.ShowStars)
        {
            StarRow(col);
        }
        if (_o.Stats.Count > 0)
        {
            StatTiles(col);
        }
        if (_o.Mode != GameMode.TwoPlayer)
        {
            CoinsRow(col);
        }
        ButtonRow(col);
        if (!string.IsNullOrEmpty(_o.Tip))
        {
            var tip = UiKit.Paragraph(col, Fmt.Tint(Icons.Psychology, Widgets.Gold) + " " + _o.Tip, FontRole.BodyBold, 12, Color.White,
                TextAlign.Top);
            UiKit.Size(tip.Element, 380, 32);
        }
    }

    // A toast (a badge, a new best) covers none of the rows, from the title to the tip, nor the coin pill.
    public override void KeepClear(List<Rect> into)
    {
        // Adds the rows one by one, since the column itself is a fixed 760 by 370 box whatever its
        // rows fill.
        ScreenRects.AddChildren(into, _col);
        ScreenRects.Add(into, _pill);
    }

    public override bool OnBack()
    {
        // A campaign match goes back to the map; the other modes go where the scene root says.
        _r.GoHome(_o.Mode == GameMode.Campaign ? HomeTarget.Map : _r.ResultHomeTarget);
        return true;
    }

    public override void Tick(float dt)
    {
        _t += dt;
        _reveals.Tick(_t, Ui);
        for (var i = 0; i < _stars.Count; i++)
        {
            var star = _stars[i];
            if (!star.IsDestroyed)
            {
                // Each star swings 2 units up and down about every 3.1 seconds, one radian apart
                // from its neighbour: at _t = 0 the offsets are 0, 1.68 and 1.82. X is passed
                // through unchanged, and only the front glyph moves, over a still dark copy.
                star.AnchoredPosition = new Vector2(star.AnchoredPosition.X, 2 * MathF.Sin(2 * _t + i));
            }
        }
    }

    private void TitleRow(UiElement col)
    {
        var holder = UiKit.Rect(col, "TitleHolder");
        UiKit.Size(holder, 700, 62);
        UiKit.Fit(UiKit.ShadowLabel(holder, _o.Title, FontRole.Display, 54, Color.White, Shadow, 5), 0.5f);
        // Relies on the first child of the holder coming from ShadowLabel, so nothing may be added
        // to the holder before that call.
        holder.Node.Children[0].Get<UiElement>()!.Stretch();
        if (!string.IsNullOrEmpty(_o.Subtitle))
        {
            var sub = UiKit.Fit(UiKit.Label(col, _o.Subtitle, FontRole.BodyBold, 14, Soft, TextAlign.Center, "Subtitle"), 0.7f);
            UiKit.Size(sub.Element, 640, 20);
        }
    }

    private void StarRow(UiElement col)
    {
        var row = UiKit.Rect(col, "Stars");
        UiKit.Size(row, 220, 58);
        UiKit.Row(row, 10, Alignment.LowerCenter);
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 56 : 44;
            var holder = UiKit.Rect(row, "Star" + i);
            UiKit.Size(holder, size, size);
            var back = UiKit.Glyph(holder, Icons.Star, size, new Color(0, 0, 0, 0.18f));
            // Insets of 4 and -4 shift the dark copy without changing its size, so it shows as an
            // edge behind the front star.
            back.Element.Stretch(0, 4, 0, -4);
            var earned = i < _o.Stars;
            var front = UiKit.Glyph(holder, Icons.Star, size, earned ? Widgets.Gold : new Color(1, 1, 1, 0.28f));
            front.Element.Stretch();
            // Marks stars beyond the earlier result: with PreviousStars 1 and Stars 3, the second
            // and third get a plus. An equal or lower result gets none.
            if (earned && i >= _o.PreviousStars)
            {
                UiKit.Label(holder, "+", FontRole.Display, 14, Color.White, TextAlign.Center, "Plus").Element
                    .At(TopRight, Centre, Vector2.Zero, new Vector2(16));
            }
            // The callback runs after the loop has ended, when i is 3 and would index past
            // StarSounds, so it captures a copy for its own star.
            var index = i;
            // The stars start at 0.3, 0.55 and 0.8 seconds, and the last is full size at 1.25.
            // Unearned stars grow too, but without a sound.
            Grow(back.Node, front.Node, 0.3f + 0.25f * i, earned ? () => Feedback.Sound(StarSounds[index]) : null);
            _stars.Add(front.Element);
        }
    }

    private static void Grow(Node back, Node front, float delay, Action? done)
    {
        // Set at once rather than by the tween, so the star is not seen at full size during its
        // delay.
        back.Scale = front.Scale = Vector2.Zero;
        Tween.Value(from: 0, to: 1, duration: 0.45f, k =>
        {
            if (!front.IsDestroyed)
            {
                back.Scale = front.Scale = new Vector2(k);
            }
        }, EaseType.OutBack, delay, onComplete: () => { if (!front.IsDestroyed) done?.Invoke(); }, target: front);
    }

    private void StatTiles(UiElement col)
    {
        var row = UiKit.Rect(col, "Stats");
        UiKit.Size(row, 600, 56);
        UiKit.Row(row, 10, Alignment.MiddleCenter);
        foreach (var stat in _o.Stats)
        {
            // Each stat must hold at least two strings, the value first and the caption second; a
            // shorter array throws here.
            var tile = UiKit.Box(row, "Tile", new Color(1, 1, 1, 0.18f), 14).Element;
            UiKit.Size(tile, 110, 52);
            UiKit.Label(tile, stat[0], FontRole.Display, 22, Color.White, TextAlign.Center, "Value").Element.Stretch(4, 4, 4, 20);
            UiKit.Fit(UiKit.Label(tile, stat[1], FontRole.BodyBold, 11, Soft, TextAlign.Center, "Caption"), 0.7f).Element
                .Stretch(4, 30, 4, 4);
        }
    }

    private void CoinsRow(UiElement col)
    {
        // The holder keeps the row's place in the column while the capsule inside it scales from
        // zero. The first-clear label hangs on the holder, so it does not scale along.
        var holder = UiKit.Rect(col, "CoinsHolder");
        UiKit.Size(holder, 300, 40);
        var pill = UiKit.Box(holder, "Coins", Color.White, 16).Element;
        UiKit.Row(pill, 8, Alignment.MiddleCenter, pad: new Padding(16, 16, 0, 0));
        var icon = UiKit.Rect(pill, "Coin");
        var img = icon.Node.Add<UiImage>();
        (img.Sprite, img.PreserveAspect) = (ArtLibrary.Get("fx", "coin"), true);
        UiKit.Size(icon, 24, 24);
        var label = UiKit.Label(pill, "+" + Loc.N(_o.Coins), FontRole.Display, 22, Widgets.Navy, TextAlign.Center, "Amount");
        UiKit.Size(label.Element, label.PreferredWidth + 4, 30);
        // The 70 covers 32 of padding, the 24 icon, the gap of 8 and the 4 added to the label,
        // with 2 to spare.
        pill.At(Centre, Centre, Vector2.Zero, new Vector2(label.PreferredWidth + 70, 38));
        if (_o.FirstClear && _o.Breakdown.Clear > 0)
        {
            var first = UiKit.Label(holder, Loc.F("res_first_clear", _o.Breakdown.Clear), FontRole.BodyBold, 11, Widgets.Gold,
                TextAlign.Left, "FirstClear");
            // Starts 8 past the right edge of the capsule: for an amount 40 wide, the capsule is
            // 110 wide and the label begins 63 right of centre.
            first.Element.At(Centre, new Vector2(0, 0.5f), new Vector2((label.PreferredWidth + 70) / 2 + 8, 0), new Vector2(140, 20));
        }
        _coins = pill;
        var node = pill.Node;
        node.Scale = Vector2.Zero;
        // Grows from 1.0 to 1.4 seconds, and only then do the coins fly, since FlyCoins reads
        // where the capsule stands on screen.
        Tween.Value(from: 0, to: 1, duration: 0.4f, k => { if (!node.IsDestroyed) node.Scale = new Vector2(k); }, EaseType.OutBack,
            delay: 1.0f, onComplete: FlyCoins, target: node);
    }

    private void FlyCoins()
    {
        // The row shows even for zero coins, but then there is no sound or burst. The capsule and
        // the screen's root must both still exist.
        if (_o.Coins <= 0 || _coins is not { IsDestroyed: false } pill || Root is not { IsDestroyed: false } layer)
        {
            return;
        }
        Feedback.Sound(SoundId.Coin);
        layer.ScreenToLocal(pill.ToScreen(pill.Rect.Center), out var local);
        // Burst gets the start as an offset from the layer's centre. The count is a tenth of the
        // coins kept within 3 to 10: 25 coins give 3, 70 give 7 and 250 give 10.
        CoinFly.Burst(layer, local - layer.Rect.Center, Math.Clamp(_o.Coins / 10, 3, 10), 0);
    }

    private void ButtonRow(UiElement col)
    {
        var row = UiKit.Rect(col, "Buttons");
        UiKit.Size(row, 700, 56);
        UiKit.Row(row, 10, Alignment.MiddleCenter, pad: new Padding(0, 0, 4, 6));
        foreach (var spec in ResultButtons.For(_o, _r))
        {
            // A spec without a style becomes the plain white button.
            var button = spec.Style is { } style
                ? Button3D.Styled(row, "Button", style, spec.Label, fontSize: 17, radius: 15, depth: 4, press: 3)
                : WhiteButton(row, spec.Label);
            // The text width plus 40, held within 110 to 230: a text 100 wide gives 140, one 300
            // wide gives 230, and a button without text gives 110.
            var width = Math.Clamp((button.Text?.PreferredWidth ?? 70) + 40, 110, 230);
            UiKit.Size(button.Node.Get<UiElement>()!, width, 48);
            button.OnClick(spec.Click).PopIn(spec.Style is null ? 1.2f : 1.3f);
        }
    }

    private static Button3D WhiteButton(UiElement row, string label)
    {
        var button = Button3D.Create(row, "Button", new Color(1, 1, 1, 0.95f), new Color(0, 0, 0, 0.18f), radius: 15, depth: 4, press: 3);
        button.AddLabel(label, FontRole.Display, 17, Widgets.Navy);
        return button;
    }
}
