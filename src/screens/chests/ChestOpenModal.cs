/*
 * Runs the opening of one chest as two phases driven by the frame clock. Build lays out the stage
 * and Tick advances the clock; once the shake time is reached, Tick calls Open, which pays the
 * chest and hands over to ShowOpened for the loot. A tap only moves the clock forward, so payment
 * has a single path. Clock, phase and paid contents are fields, which lets Build run again on the
 * same object and restore either phase. After the opening, Collect closes the modal and then calls
 * the caller's callback.
 */
namespace Larkspire.Screens;

/// <summary>Opening one chest: it shakes, bursts open once, pays through the profile, shows its loot and waits for Collect.</summary>
public sealed class ChestOpenModal(int chest, Action? done) : UiModal
{
    public static readonly string[] Art = ChestsScreen.Art;
    public const float ShakeSeconds = 0.9f;
    private const int RayCount = 10;
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 ChestAt = new(0, 10), ChestOpenedAt = new(0, 84);
    // Small enough that the opened chest sits between the title and the loot in the lowest phone window (21:9).
    private const float OpenedScale = 0.48f;

    private readonly int _chest = chest;
    private readonly Action? _done = done;
    private readonly UiImage?[] _rays = new UiImage?[RayCount];
    private UiElement? _stage, _chestRt, _loot;
    private UiImage? _chestImg, _glow;
    private UiLabel? _title;
    private string _titleText = "";
    private Button3D? _collect;
    private float _t;
    /// <summary>
    /// 0 while the chest shakes, 1 once it is opened; it never goes back, which is what limits the
    /// payout to one.
    /// </summary>
    private int _phase;
    /// <summary>
    /// Holds default values until Open fills it, so read it only in phase 1; a rebuild redraws the
    /// loot from here.
    /// </summary>
    private ChestContents _contents;

    public override Color Dim => Color.FromBytes(20, 16, 50, 170);

    public override bool TapOutsideCloses => false;

    internal bool Opened => _phase == 1;

    public override void Build(UiElement root)
    {
        _stage = UiKit.Rect(root, "Stage").Stretch();
        UiKit.HitArea(_stage);
        _stage.Node.Add<PointerEvents>().Click = _ => Tapped();
        // Rays and glow start with zero alpha and wait for SetGlow. They are created before the
        // chest so that they lie behind it.
        for (var i = 0; i < RayCount; i++)
        {
            var ray = UiKit.Box(_stage, "Ray", new Color(1, 0.95f, 0.75f, 0), 0);
            ray.Element.At(Centre, new Vector2(0.5f, 0), ChestAt, new Vector2(26, 260));
            // The pivot at the bottom middle makes each ray turn about the chest's centre. Ten
            // rays 36 degrees apart fill the circle: at 2 seconds ray 3 stands at 36 * 3 + 18 * 2
            // = 144. Tick repeats this formula, so change both together, along with RayCount.
            ray.Node.Rotation = 36 * i + 18 * _t;
            _rays[i] = ray;
        }
        _glow = Sized.Picture(_stage, "Glow", ArtLibrary.Get("fx", "glow")).Tint(new Color(1, 0.95f, 0.7f, 0));
        _glow.Element.At(Centre, Centre, ChestAt, new Vector2(360));
        _chestImg = Sized.Picture(_stage, "Chest", ArtLibrary.Get("ui", Art[_chest - 1]));
        _chestRt = _chestImg.Element.At(Centre, Centre, ChestAt, new Vector2(190, 170));
        _titleText = Loc.T("chest_tap");
        _title = UiKit.ShadowLabel(_stage, _titleText, FontRole.Display, 34, Color.White, new Color(0, 0, 0, 0.2f), 4);
        _title.Node.Parent!.Get<UiElement>()!.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(700, 44));
        _loot = UiKit.Rect(_stage, "Loot").At(Centre, Centre, new Vector2(0, -22), new Vector2(560, 116));
        UiKit.Row(_loot, 12, Alignment.MiddleCenter);
        _collect = Button3D.Styled(_stage, "Collect", ButtonStyle.Gold, Loc.T("collect"), fontSize: 20, radius: 16, depth: 4, press: 3);
        _collect.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(200, 50));
        _collect.Node.Active = false;
        _collect.OnClick(Collect);
        if (_phase == 1)
        {
            // Rebuilt after a theme or language change: the chest stays open and pays nothing again.
            ShowOpened(animate: false);
            return;
        }
        // A rebuild in mid-shake finds the clock already past zero and does not play the sound
        // again.
        if (_t == 0)
        {
            ServiceLocator.Audio?.Play(SoundId.ChestShake, 1, 1);
        }
    }

    public override void Tick(float dt)
    {
        _t += dt;
        if (_phase == 0 && _chestRt is { IsDestroyed: false } chest)
        {
            // The shake grows linearly: at 0.45 seconds c is 0.5, so the chest swings up to 4
            // degrees and its scale varies by 0.015.
            var c = Math.Clamp(_t / ShakeSeconds, 0, 1);
            chest.Node.Rotation = 8 * c * MathF.Sin(40 * _t);
            chest.Node.Scale = new Vector2(1 + 0.03f * c * MathF.Sin(20 * _t));
            if (_t >= ShakeSeconds)
            {
                Open();
            }
        }
        for (var i = 0; i < RayCount; i++)
        {
            if (_rays[i] is { IsDestroyed: false } ray)
            {
                ray.Node.Rotation = 18 * _t + 36 * i;
            }
        }
    }

    /// <summary>After the opening, back does what Collect does; before it, back just closes.</summary>
    public override bool OnBack()
    {
        // Nothing has been paid in phase 0, so leaving now keeps the chest unopened and does not
        // run the callback.
        if (_phase == 0)
        {
            return false;
        }
        Collect();
        return true;
    }

    private void Tapped()
    {
        if (_phase == 0)
        {
            _t = MathF.Max(_t, ShakeSeconds);
        }
    }

    private void Open()
    {
        // Set before the payout so that later ticks skip the shake branch and cannot pay again.
        _phase = 1;
        var p = ServiceLocator.Profile!;
        _contents = p.OpenChest(_chest);
        // Badges are evaluated after the payout and before the commit, so that the commit takes in
        // both changes.
        p.EvaluateBadges();
        ServiceLocator.CommitProfile();
        ServiceLocator.Audio?.Play(SoundId.ChestOpen, 1, 1);
        ServiceLocator.Haptics?.Play(HapticId.Win);
        ShowOpened(animate: true);
    }

    private void ShowOpened(bool animate)
    {
        var chest = _chestRt!;
        // Tick stops moving the chest in phase 1, so the tilt and scale left by the shake are
        // cleared here.
        chest.Node.Rotation = 0;
        chest.Node.Scale = Vector2.One;
        _chestImg!.Sprite = ArtLibrary.Get("ui", Art[_chest - 1] + "_open") ?? _chestImg.Sprite;
        _titleText = Loc.F("chest_opened_title", Loc.T("chest_" + _chest));
        _title!.Text = _titleText;
        var (coinsDelay, cosmeticDelay) = animate ? (0.35f, 0.6f) : (-1f, -1f);
        LootCard(Icons.MonetizationOn, Loc.F("coins_n", _contents.Coins), null, coinsDelay);
        // Without a cosmetic the coin card stands alone. Only a skin asks for a portrait; other
        // kinds, or an id the catalogue does not know, show a glyph.
        if (_contents.CosmeticId is { } id)
        {
            var def = CosmeticCatalog.ById(id);
            var picture = def?.Kind == CosmeticKind.Skin ? ArtLibrary.Portrait(id, "happy") : null;
            LootCard(def?.Kind == CosmeticKind.Trail ? Icons.AutoAwesome : Icons.Checkroom, Loc.T("cos_" + id), picture, cosmeticDelay);
        }
        _collect!.Node.Active = true;
        // Sets at once the end state that the tweens below arrive at, so keep the two in step.
        if (!animate)
        {
            SetGlow(1);
            chest.AnchoredPosition = ChestOpenedAt;
            chest.Node.Scale = new Vector2(OpenedScale);
            return;
        }
        Tween.Scale(chest.Node, new Vector2(1.25f), Vector2.One, 0.45f, EaseType.OutBack);
        Tween.Value(from: 0, to: 1, duration: 0.5f, SetGlow, EaseType.OutCubic, target: _stage!.Node);
        Tween.AnchoredPosition(chest, chest.AnchoredPosition, ChestOpenedAt, 0.5f, EaseType.OutCubic, 0.2f);
        Tween.Scale(chest.Node, Vector2.One, new Vector2(OpenedScale), 0.5f, EaseType.OutCubic, 0.2f);
        UiBurst.Play(_stage, new Vector2(0, 70), 18, 36);
        CoinFly.Burst(_stage, new Vector2(0, 60), 10, 0.9f);
        _collect.PopIn(1);
    }

    /// <summary>
    /// Takes v from 0 to 1: the glow's scale goes from 0.4 to 1.5 and its alpha from 0 to 0.85. As
    /// a tween callback it can run after a rebuild, hence the checks for destroyed elements.
    /// </summary>
    private void SetGlow(float v)
    {
        if (_glow is { IsDestroyed: false } glow)
        {
            glow.Color = new Color(1, 0.95f, 0.7f, 0.85f * v);
            glow.Node.Scale = new Vector2(0.4f + 1.1f * v);
        }
        foreach (var ray in _rays)
        {
            if (ray is { IsDestroyed: false })
            {
                ray.Color = new Color(1, 0.95f, 0.75f, 0.16f * v);
            }
        }
    }

    /// <summary>One item of the loot; a delay below 0 shows it at once.</summary>
    private void LootCard(string glyph, string name, Sprite? picture, float delay)
    {
        var ink = UiKit.P;
        var card = UiKit.Rect(_loot!, "Loot");
        UiKit.Size(card, 136, 108);
        // Shadow first, then the face, so the shadow lies under the card rather than over it.
        UiKit.SoftShadow(card, new Color(0, 0, 0, 0.25f), radius: 20, blur: 16, y: 6);
        UiKit.Box(card, "Face", ink.Solid, 20).Element.Stretch();
        UiKit.Column(card, 4, Alignment.MiddleCenter, pad: new Padding(8, 8, 12, 12));
        if (picture is not null)
        {
            UiKit.Size(Sized.Picture(card, "Pic", picture).Element, -1, 48);
        }
        else
        {
            var g = UiKit.Glyph(card, glyph, 40, glyph == Icons.MonetizationOn ? Widgets.StarGold : Widgets.Purple);
            UiKit.Size(g.Element, -1, 46);
        }
        Sized.Label(card, name, FontRole.Display, size: 17, ink.Ink, TextAlign.Center, width: -1, height: 24, fit: 0.65f);
        if (delay < 0)
        {
            return;
        }
        // Zero scale hides the card until its delay has passed; the tween then starts from 0.3.
        card.Node.Scale = Vector2.Zero;
        Tween.Scale(card.Node, new Vector2(0.3f), Vector2.One, 0.45f, EaseType.OutBack, delay);
    }

    private void Collect()
    {
        Close();
        _done?.Invoke();
    }
}
