/*
 * Builds the hub in layers: a hill as the backdrop, the top bar, the equipped archer on the left,
 * and the Play card with the mode cards on the right. Build hands the same profile to each part,
 * and HomeTopBar draws the bar. Two elements are kept in fields: the disc that Tick makes pulse
 * and the archer stage that Stage exposes. Buttons push further screens through Ui, while Back
 * asks before quitting.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>The hub: the player, the equipped archer on its stage, the Play card that continues the campaign, and the modes.</summary>
public sealed class HomeScreen : UiScreen
{
    /// <summary>
    /// Set by BuildRight and null until then; Tick also checks that it has not been destroyed.
    /// </summary>
    private UiElement? _playArrow;
    private ArcherStage? _stage;
    private float _t;

    public ArcherStage? Stage => _stage;

    /// <summary>
    /// Goes through RoundPortrait, as the top bar's avatar does, so the stage and the avatar show
    /// the same skin.
    /// </summary>
    public static string Skin(Profile profile, string archerId) => RoundPortrait.Skin(profile, archerId);

    public override void Build(UiElement root)
    {
        var p = UiKit.P;
        var profile = ServiceLocator.Profile!;
        // Anchored to the bottom edge, it reaches 80 past both sides and from 240 below the edge
        // to 100 above it, so only the crown of the shape shows. It must not preserve its aspect,
        // or the disc could not stretch into a wide hill.
        var hill = UiKit.Disc(root, "Hill", p.Hill);
        hill.PreserveAspect = false;
        (hill.Element.AnchorMin, hill.Element.AnchorMax, hill.Element.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (hill.Element.OffsetMin, hill.Element.OffsetMax) = (new Vector2(-80, -240), new Vector2(80, 100));
        HomeTopBar.Build(root, Ui!, profile);
        BuildStage(root, profile);
        BuildRight(root, profile);
    }

    public override void OnShow() => ServiceLocator.Audio?.PlayMusic(SoundId.MusicHome);

    /// <summary>
    /// Leaves the app only if the player presses the risky button; the method itself just opens the
    /// question and reports Back as handled.
    /// </summary>
    public override bool OnBack()
    {
        Ui?.ShowModal(new ConfirmModal(Icons.ExitToApp, Loc.T("exit_title"), Loc.T("exit_body"), Loc.T("exit_stay"),
            Loc.T("exit_quit"), ButtonStyle.Danger, () => GameLoop.Current?.Platform.Quit()));
        return true;
    }

    public override void Tick(float dt)
    {
        _t += dt;
        if (_playArrow is { IsDestroyed: false } go && !Feedback.ReduceMotion)
        {
            // Swings the scale between 1 and 1.07 every 1.8 s: 1.035 at time 0, 1.07 at 0.45 s and
            // 1 at 1.35 s.
            go.Node.Scale = new Vector2(1 + 0.07f * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * _t / 1.8f)));
        }
    }

    /// <summary>
    /// The name takes the band from 44 to 66 above the card's bottom and the line below it the band
    /// from 12 to 44, so the two meet without overlapping.
    /// </summary>
    public static Button3D BuildModeCard(UiElement parent, ModeCard card)
    {
        var b = Button3D.Create(parent, "Mode", UiKit.Hex(card.Color), UiKit.Hex(card.Shade), radius: 22, depth: 5, press: 4);
        var tile = UiKit.Box(b.Body, "IconTile", new Color(1, 1, 1, 0.95f), 14);
        UiKit.TopLeft(tile.Element, 12, 12, 42, 42);
        UiKit.Glyph(tile.Element, card.Icon, 24, UiKit.Hex(card.Color)).Element.Stretch();
        var name = UiKit.Label(b.Body, card.Name, FontRole.Display, 18, Color.White, TextAlign.BottomLeft);
        Between(name.Element, 44, 66);
        UiKit.Fit(name);
        var sub = UiKit.Paragraph(b.Body, card.Sub, FontRole.Body, 11, new Color(1, 1, 1, 0.95f), TextAlign.TopLeft);
        Between(sub.Element, 12, 44);
        return b.OnClick(card.Open);
    }

    // Spans the card's width, 14 from the left and 8 from the right, between two heights above its bottom.
    private static void Between(UiElement e, float bottom, float top)
    {
        (e.AnchorMin, e.AnchorMax, e.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        (e.OffsetMin, e.OffsetMax) = (new Vector2(14, bottom), new Vector2(-8, top));
    }

    /// <summary>
    /// Works in a column 260 wide, from 30 to 290 off the left edge. The width of the name chip is
    /// measured from its texts, so both labels must exist before the chip is placed.
    /// </summary>
    private void BuildStage(UiElement root, Profile profile)
    {
        var p = UiKit.P;
        var archer = profile.Data.EquippedArcher;
        var def = ArcherTable.Hero(archer);
        var stage = UiKit.Rect(root, "Stage");
        (stage.AnchorMin, stage.AnchorMax, stage.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        (stage.OffsetMin, stage.OffsetMax) = (new Vector2(30, 14), new Vector2(290, -80));
        var chip = UiKit.Card(stage, "NameChip", 14).Element;
        UiKit.Row(chip, 8, Alignment.MiddleCenter, pad: new Padding(12, 12, 0, 0));
        var name = Sized.Hug(chip, def.Name, FontRole.Display, 17, p.Ink, 30);
        var ability = Loc.F("home_lv_ability", profile.ArcherLevel(archer), Loc.T("ability_" + def.Ability));
        var sub = Sized.Hug(chip, ability, FontRole.Body, 11, p.InkMuted, 30);
        // The 36 covers the padding of 12 + 12, the gap of 8 and 4 to spare; the other 4 is slack
        // for the two texts. Widths of 90 and 100 give 230, while 100 and 180 would give 320 and
        // are capped at 260.
        var width = Math.Min(260, name.PreferredWidth + sub.PreferredWidth + 4 + 36);
        chip.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 34));
        if (width >= 260)
        {
            UiKit.Fit(sub);
            // At the cap, the ability gets what the name leaves: 260 - 36 - 100 - 2 = 122 for a
            // name 100 wide. Max keeps the width from going negative once the name passes 222.
            UiKit.Size(sub.Element, Math.Max(0, 260 - 36 - name.PreferredWidth - 2), 30);
        }
        var shadow = UiKit.Disc(stage, "GroundShadow", new Color(0, 0, 0, 0.16f));
        shadow.PreserveAspect = false;
        // Centred 62 above the stage's bottom, it spans 49 to 75 and so lies at the foot of the
        // archer's holder, which starts at 48.
        shadow.Element.At(new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(0, 62), new Vector2(170, 26));
        var holder = UiKit.Rect(stage, "Archer");
        holder.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(240, 200));
        _stage = ArcherStage.Create(holder, ArcherLooks.ForHero(archer, Skin(profile, archer)), tapToTurn: true, facing: 1);
        var button = Button3D.Styled(stage, "Archers", ButtonStyle.Primary, Loc.T("home_archers"), fontSize: 16, radius: 14,
            depth: 4, press: 3);
        button.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(140, 40));
        button.OnClick(() => Ui?.Push(Destinations.Archers(archer)));
    }

    /// <summary>
    /// Starts 316 from the left, 26 clear of the stage. The Play card takes the top 108, the mode
    /// cards start at 122, and the 26 left at the bottom hold the link to all modes.
    /// </summary>
    private void BuildRight(UiElement root, Profile profile)
    {
        var right = UiKit.Rect(root, "Right").Stretch(316, 80, 18, 18);
        var holder = UiKit.TopBand(UiKit.Rect(right, "PlayHolder"), 0, 108);
        UiKit.SoftShadow(holder, new Color(0.72f, 0.27f, 0.06f, 0.3f), radius: 28, blur: 24, y: 14);
        var play = Button3D.Create(holder, "Play", UiKit.Hex(0xF0641E), UiKit.Hex(0xB8460F), radius: 28, depth: 7, press: 5);
        play.Node.Get<UiElement>()!.Stretch();
        play.Sound = SoundId.UiConfirm;
        var row = UiKit.Rect(play.Body, "Row").Stretch(30, 0, 16, 0);
        UiKit.Row(row, 18, Alignment.MiddleLeft);
        var title = Sized.ShadowTitle(row, Loc.T("home_play"), FontRole.Display, 54, Color.White, new Color(0, 0, 0, 0.18f), 4,
            TextAlign.Left, -1, 70);
        // The title's parent is the element the row lays out, so it gets the measured width, plus
        // 4 for the shadow's offset.
        UiKit.Size(title.Element.ParentElement!, title.PreferredWidth + 4, 70);
        var words = Sized.Box(row, "Words", 0, 60);
        UiKit.Size(words, -1, -1, flexWidth: 1);
        UiKit.Column(words, 0, Alignment.MiddleLeft, expandWidth: true);
        Sized.Label(words, Loc.T("home_campaign"), FontRole.Body, 14, Color.White, TextAlign.Left, -1, 20, fit: 0.65f);
        // Once the last campaign level is cleared there is no next level to name, so a closing
        // text takes its place.
        var line = profile.HighestLevelCleared < Profile.CampaignLevels ? Loc.F("home_world_level", profile.ContinueLevel) : Loc.T("home_world_done");
        Sized.Label(words, line, FontRole.Display, 19, Color.White, TextAlign.Left, -1, 26, fit: 0.65f);
        var go = Sized.Box(row, "Go", 68, 68);
        var disc = UiKit.Disc(go, "Circle", Color.White).Element;
        disc.Stretch();
        _playArrow = disc;
        UiKit.Glyph(disc, Icons.PlayArrow, 38, UiKit.Hex(0xF0641E)).Element.Stretch(4, 0, -4, 0);
        // Reads ContinueLevel at the tap and not at build time, so it opens the level that is
        // current then.
        play.OnClick(() => Ui?.Push(LoadoutScreen.Campaign(ServiceLocator.Profile!.ContinueLevel)));
        var modes = UiKit.Rect(right, "Modes").Stretch(0, 122, 0, 26);
        UiKit.Row(modes, 12, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        // Only four modes get a card here: the campaign has the Play card, and training is reached
        // through the modes screen.
        foreach (var card in new[] { ModeCatalog.QuickDuel(Ui!), ModeCatalog.TwoPlayer(Ui!), ModeCatalog.Survival(Ui!), ModeCatalog.Daily(Ui!) })
        {
            BuildModeCard(modes, card);
        }
        var all = UiKit.Label(right, Loc.T("home_all_modes"), FontRole.Body, 13, Color.White, TextAlign.Right, "AllModes");
        all.Element.At(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-4, 0), new Vector2(160, 20));
        // A label is no button, so it is made to catch the pointer and its handler plays the tap
        // sound itself.
        all.CatchesPointer = true;
        all.Node.Add<PointerEvents>().Click = _ =>
        {
            Feedback.Sound(SoundId.UiTap);
            Ui?.Push(new ModesScreen());
        };
    }
}
