/*
 * Shows the roster, a preview stage and the stat card side by side for one viewed archer. The
 * viewed archer, held in _view, is separate from the equipped one: tapping a roster cell changes
 * only the view, while equipping happens in ArcherCard. Changes to what is viewed or worn go
 * through a refresh, so the parts are built again from the profile and _view. The exception is a
 * tap on a locked skin, which alters the look on the current stage and saves nothing.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>The four hero archers: a roster, a turning preview with its skins, and a card to select and upgrade.</summary>
public sealed class ArchersScreen(string archerId) : UiScreen
{
    private static readonly Color Dimmed = new(0.55f, 0.55f, 0.6f, 0.8f);
    private static readonly Color StageDimmed = new(0.55f, 0.55f, 0.62f, 1);
    private static readonly Color NoSwatch = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Starts from the constructor's archer and then follows the roster, so the choice outlives a
    /// refresh of this screen.
    /// </summary>
    private string _view = archerId;
    /// <summary>
    /// Null until the first Build and replaced by each later one, so callers should read it when
    /// needed and not hold on to it.
    /// </summary>
    private ArcherStage? _stage;

    public override string? Title => Loc.T("title_archers");

    internal string Viewing => _view;

    internal ArcherStage? Stage => _stage;

    /// <summary>The skin the archer wears, its default when none is saved.</summary>
    public static string Skin(Profile p, string archerId) => RoundPortrait.Skin(p, archerId);

    public static string TierName(BadgeTier tier) => TierNames.Of(tier);

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var row = UiKit.Rect(root, "Row").Stretch(18, 62, 18, 16);
        UiKit.Row(row, 14, Alignment.UpperLeft, expandWidth: false, expandHeight: true);
        BuildRoster(row, p);
        BuildStage(row, p);
        new ArcherCard(this, p, _view).Build(row);
    }

    public override void OnShow() => ServiceLocator.Audio?.PlayMusic(SoundId.MusicHome);

    /// <summary>
    /// Touches neither the profile nor the equipped archer, so no commit is needed.
    /// </summary>
    internal void Show(string id)
    {
        _view = id;
        Ui?.Refresh();
    }

    private void BuildRoster(UiElement row, Profile p)
    {
        var roster = UiKit.Rect(row, "Roster");
        UiKit.Size(roster, 236, -1);
        var grid = UiKit.Grid(roster, new Vector2(114, 112), new Vector2(8, 8), 2);
        grid.Padding = Padding.All(2);
        foreach (var id in ArcherTable.HeroIds)
        {
            RosterCell(roster, p, id);
        }
    }

    private void RosterCell(UiElement roster, Profile p, string id)
    {
        var ink = UiKit.P;
        var owned = p.OwnsArcher(id);
        var cell = Button3D.Create(roster, id, ink.Solid, ink.Shadow, radius: 16, depth: 3, press: 2);
        // The viewed border is tested first, so an archer that is both viewed and equipped gets
        // the purple border; green appears only while another archer is in view.
        if (id == _view)
        {
            UiKit.Border(cell.Face.Element, Widgets.Purple, 16, 3);
        }
        else if (id == p.Data.EquippedArcher)
        {
            UiKit.Border(cell.Face.Element, Widgets.Green, 16, 3);
        }
        var disc = RoundPortrait.Create(cell.Body, "Disc", id, Skin(p, id), "normal", 62, 2);
        if (!owned)
        {
            // A locked archer is dimmed in two places, the disc and the picture on it. The picture
            // is found by its node name "Portrait", so renaming that child in RoundPortrait would
            // break this line.
            disc.Node.Get<UiImage>()!.Color = UiKit.Hex(ArcherLooks.Color(id), 0.45f);
            disc.Node.Find("Portrait")!.Get<UiImage>()!.Color = Dimmed;
        }
        disc.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(62));
        Sized.Label(cell.Body, ArcherTable.Hero(id).Name, FontRole.Body, size: 11.5f, ink.Ink, TextAlign.Center, width: -1,
            height: -1, fit: 0.65f)
            .Element.At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(108, 18));
        // The same corner holds the level of an owned archer or a lock, so a locked archer's level
        // is not asked for.
        var corner = owned
            ? UiKit.Label(cell.Body, Loc.F("ld_tip_lv", p.ArcherLevel(id)), FontRole.Body, 10, ink.InkMuted, TextAlign.TopRight)
            : UiKit.Label(cell.Body, Icons.Lock, FontRole.Icon, 13, ink.InkMuted, TextAlign.TopRight);
        corner.Element.At(Vector2.One, Vector2.One, new Vector2(-8, -6), new Vector2(50, 16));
        cell.OnClick(() => Show(id));
    }

    private void BuildStage(UiElement row, Profile p)
    {
        var owned = p.OwnsArcher(_view);
        var stage = UiKit.Rect(row, "Stage");
        UiKit.Size(stage, 200, -1).MinWidth = 150;
        Sized.Label(stage, Loc.T("archers_tap_turn"), FontRole.Body, 11, UiKit.P.InkMuted, TextAlign.Center, -1, -1)
            .Element.At(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(190, 16));
        var shadow = UiKit.Disc(stage, "Shadow", new Color(0, 0, 0, 0.16f));
        shadow.PreserveAspect = false;
        shadow.Element.At(new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(0, 62), new Vector2(170, 28));
        var holder = UiKit.Rect(stage, "Archer").At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(200, 210));
        _stage = ArcherStage.Create(holder, ArcherLooks.ForHero(_view, Skin(p, _view)), tapToTurn: true, facing: 1);
        if (!owned)
        {
            // Tints the finished picture, so the look itself stays the same for locked and owned
            // archers.
            _stage.Node.Get<UiRawImage>()!.Color = StageDimmed;
        }
        var skins = UiKit.Rect(stage, "Skins").At(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(190, 30));
        UiKit.Row(skins, 8, Alignment.MiddleCenter);
        // Skins that are not owned get a dot as well, so that they can be tried on from here.
        foreach (var skin in CosmeticCatalog.SkinsFor(_view))
        {
            SkinDot(skins, p, skin, owned);
        }
    }

    private void SkinDot(UiElement skins, Profile p, CosmeticDef s, bool archerOwned)
    {
        // Default skins count as owned without an entry in the profile, otherwise an archer's
        // basic look would carry a lock.
        var ownedSkin = p.Owns(s.Id) || s.Source == CosmeticSource.Default;
        var worn = Skin(p, _view) == s.Id;
        var rig = ArtLibrary.Rig(ArcherLooks.ForHero(_view, s.Id));
        // The dot takes the first swatch of the skin's rig. Grey stands in when there is no rig or
        // its swatch list is empty, so indexing is safe from both cases.
        var swatch = rig is { Swatches.Count: > 0 } ? rig.Swatches[0] : NoSwatch;
        var dot = Button3D.Create(skins, s.Id, swatch, Color.Clear, radius: 13, depth: 0, press: 1);
        dot.Face.Sprite = ShapeSprites.Circle;
        dot.Face.Mode = ImageMode.Simple;
        UiKit.Size(dot.Node.Get<UiElement>()!, 28, 28);
        var ring = UiKit.Box(dot.Body, "Ring", worn ? Widgets.Purple : UiKit.P.Solid, 14);
        (ring.Sprite, ring.Mode) = (ShapeSprites.Outline(14, 3), ImageMode.Sliced);
        // Negative insets push the ring 2 units beyond the dot on each side, so it measures 32
        // around a dot of 28.
        ring.Element.Stretch(-2, -2, -2, -2);
        if (!ownedSkin)
        {
            UiKit.Glyph(dot.Body, Icons.Lock, 12, Color.White).Element.Stretch();
        }
        dot.OnClick(() => SkinTapped(p, s, ownedSkin, archerOwned));
    }

    /// <summary>
    /// Has three outcomes: a skin that is not owned is explained and tried on, an owned skin of a
    /// locked archer does nothing, and otherwise the skin is put on, committed and shown by a
    /// refresh.
    /// </summary>
    private void SkinTapped(Profile p, CosmeticDef s, bool ownedSkin, bool archerOwned)
    {
        var name = Loc.T("cos_" + s.Id);
        if (!ownedSkin)
        {
            Ui?.Toast(s.Source == CosmeticSource.Badge ? TierNames.BadgeReward(name, s) : Loc.F("archers_skin_locked", name));
            // Changes the stage only. The profile keeps the worn skin, and the next Build creates
            // the stage from that again.
            _stage?.SetLook(ArcherLooks.ForHero(_view, s.Id));
            return;
        }
        if (!archerOwned)
        {
            return;
        }
        // A default skin is written straight into the table under the viewed archer, while other
        // skins go through Equip, which is given just the skin's id.
        if (s.Source == CosmeticSource.Default)
        {
            p.Data.EquippedSkins[_view] = s.Id;
        }
        else
        {
            p.Equip(s.Id);
        }
        ServiceLocator.CommitProfile();
        Ui?.Refresh();
    }
}
