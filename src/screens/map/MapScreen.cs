/*
 * Builds the scrolling campaign map and keeps it moving. Build lays out the world tabs, then a
 * masked viewport whose wide content takes scenery, path dots, level nodes and chests, in that
 * order, with positions from MapPath; the progress card comes last. Build leaves a start offset in
 * _startAt and elements to animate in _pulse, and Tick uses both: it applies the offset once the
 * layout has sizes and scales the elements on each call. Taps on nodes are handled in MapNode,
 * taps on tabs and chests here.
 */
namespace Larkspire.Screens;

/// <summary>The campaign's twenty levels and four chests on a winding path that scrolls sideways, under the world tabs.</summary>
public sealed class MapScreen : UiScreen
{
    /// <summary>
    /// Tab w reads entry w - 1 here and in WorldColors, so both arrays must keep the same order and
    /// length, and each tab also needs a text with the key world_w.
    /// </summary>
    private static readonly string[] WorldIcons = [Icons.Forest, Icons.Sunny, Icons.Landscape, Icons.LocalFireDepartment, Icons.Castle];
    private static readonly uint[] WorldColors = [0x12A67A, 0xF0641E, 0x1C9AD6, 0xE5484D, 0x6D4AFF];
    private static readonly string[] Scenery =
        ["tree_round", "bush", "tree_pine", "flower_pink", "mushroom", "bush_berry", "tree_round", "rock", "flower_yellow"];

    /// <summary>
    /// Filled during Build, by chests that are ready and by MapNode through Pulse. Destroyed
    /// elements stay in the list, so Tick has to check each one before scaling it.
    /// </summary>
    private readonly List<UiElement> _pulse = [];
    private float _t;
    private ScrollView? _scroll;
    /// <summary>
    /// Scroll offset still to be applied. Negative means none is waiting, which works because
    /// InitialScroll never returns less than 0.
    /// </summary>
    private float _startAt = -1;

    public override string Title => Loc.T("title_map");

    public override string Subtitle => Loc.F("map_stars", ServiceLocator.Profile?.TotalStars ?? 0, 3 * Profile.CampaignLevels);

    public override void Build(UiElement root)
    {
        var profile = ServiceLocator.Profile!;
        BuildTabs(root);
        var viewport = UiKit.Rect(root, "Viewport").Stretch(0, 110, 0, 0);
        viewport.Node.Add<UiMask>();
        UiKit.HitArea(viewport);
        // Anchored to the viewport's left edge over its full height, with a fixed width, so the
        // content overflows only sideways.
        var content = UiKit.Rect(viewport, "Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f));
        (content.OffsetMin, content.OffsetMax) = (Vector2.Zero, new Vector2(MapPath.ContentWidth, 0));
        var scroll = viewport.Node.Add<ScrollView>();
        (scroll.Horizontal, scroll.Vertical, scroll.Elastic, scroll.DecelerationRate) = (true, false, true, 0.12f);
        scroll.Content = content;
        BuildScenery(content);
        BuildPath(content);
        var current = profile.ContinueLevel;
        for (var i = 0; i < Profile.CampaignLevels; i++)
        {
            MapNode.Build(this, content, i, current, profile);
        }
        for (var n = 1; n <= Chests.Count; n++)
        {
            BuildChest(content, n, profile);
        }
        // The view has its size only after the first layout, so the start offset is applied on the next tick.
        (_scroll, _startAt) = (scroll, MapPath.InitialScroll(current));
        // The card goes on root, not on content, so it stays in place while the map scrolls.
        BuildProgress(root, profile);
    }

    public override void OnShow() => ServiceLocator.Audio?.PlayMusic(SoundId.MusicWorld1);

    public override void Tick(float dt)
    {
        _t += dt;
        // Resetting _startAt makes this run once per Build, which leaves later scrolling to the
        // player. For current level 10 the offset is 9 * 86 + 60 - 360 = 474; for level 4 the sum
        // is -42, so the map starts at 0.
        if (_startAt >= 0 && _scroll is { IsDestroyed: false } scroll && scroll.View.Size.X > 0 && scroll.Content!.Size.X >= MapPath.ContentWidth)
        {
            scroll.ScrollTo(new Vector2(_startAt, 0));
            _startAt = -1;
        }
        // The scale swings between 1 and 1.07 every 1.6 s: 1.07 at 0.4 s, back to 1 at 1.2 s. The
        // marked elements share one clock, so they beat together.
        var scale = 1 + 0.07f * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * _t / 1.6f));
        foreach (var e in _pulse)
        {
            if (!e.IsDestroyed)
            {
                e.Node.Scale = new Vector2(scale);
            }
        }
    }

    internal void Pulse(UiElement e) => _pulse.Add(e);

    private void BuildTabs(UiElement root)
    {
        var p = UiKit.P;
        var tabs = UiKit.TopBand(UiKit.Rect(root, "Tabs"), 58, 44, 18, 18);
        UiKit.Row(tabs, 8, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
        for (var w = 1; w <= WorldIcons.Length; w++)
        {
            // A for loop has one variable for all its passes, so the click handler needs this
            // copy. Capturing w itself would make each locked tab ask for world 6, the value left
            // after the loop.
            var world = w;
            var color = UiKit.Hex(WorldColors[w - 1]);
            var b = Button3D.Create(tabs, "World" + w, p.Solid, Color.Clear, radius: 14, depth: 0, press: 2);
            if (w == 1)
            {
                UiKit.Decoration(UiKit.Border(b.Face.Element, color, 14, 2.5f));
            }
            var row = UiKit.Rect(b.Body, "Row").Stretch(6, 0, 6, 0);
            UiKit.Row(row, 6, Alignment.MiddleCenter);
            Sized.Glyph(row, WorldIcons[w - 1], 17, color, 20);
            // A long world name gives way (and shrinks) before the lock is pushed out of its tab.
            Sized.Hug(row, Loc.T("world_" + w), FontRole.Display, 14, p.Ink, 20, max: 110).Element.Node.Get<LayoutSize>()!.MinWidth = 0;
            // World 1 has the coloured border and no click handler; the others get a lock, a
            // slight fade and a message when tapped.
            if (w > 1)
            {
                Sized.Glyph(row, Icons.Lock, 13, p.InkMuted, 14);
                b.Node.Add<FadeGroup>().Alpha = 0.85f;
                b.OnClick(() => WorldSoon(world));
            }
        }
    }

    private void WorldSoon(int world)
    {
        var name = Loc.T("world_" + world);
        Ui?.ShowModal(new InfoModal(Icons.Lock, Loc.F("map_world_soon_title", name), Loc.F("map_world_soon_body", name),
            Loc.T("map_back_forest"), Widgets.Green, UiKit.Hex(0x0B7555), null));
    }

    private static void BuildScenery(UiElement content)
    {
        var alpha = UiKit.Dark ? 0.55f : 0.8f;
        for (var i = 0; i < Profile.CampaignLevels; i++)
        {
            // Steps of 7 through nine names repeat none until all nine are used: i = 0 gives entry
            // 3, i = 1 entry 1, i = 2 entry 8. Changing the list to a multiple of 7 entries would
            // give the same picture each time.
            var name = Scenery[(3 + 7 * i) % Scenery.Length];
            if (ArtLibrary.Get(ArtLibrary.Scenery, name) is not { } sprite)
            {
                continue;
            }
            var s = MathF.Sin(MapPath.Phase * i);
            var image = Sized.Picture(content, name, sprite);
            image.Color = new Color(1, 1, 1, alpha);
            var size = name.StartsWith("tree", StringComparison.Ordinal) ? 86 : 36;
            // Half a step (43) to the right of node i. Design y grows downwards, so s > 0 means
            // the node lies below the middle line and the picture goes above it, otherwise below.
            // The pivot is the bottom edge, so this point is the picture's foot.
            var at = new Vector2(MapPath.Left + MapPath.Step * i + 43, MapPath.MidY + MapPath.Amp * s + (s > 0 ? -64 : 78));
            image.Element.At(new Vector2(0, 1), new Vector2(0.5f, 0), MapPath.Place(at), new Vector2(size));
            image.Node.SiblingIndex = 0;
        }
    }

    private static void BuildPath(UiElement content)
    {
        var color = UiKit.Dark ? new Color(1, 1, 1, 0.35f) : UiKit.Hex(0x2A2350, 64 / 255f);
        foreach (var dot in MapPath.Dots())
        {
            UiKit.Disc(content, "Dot", color).Element.At(new Vector2(0, 1), new Vector2(0.5f), MapPath.Place(dot), new Vector2(7));
        }
    }

    private void BuildChest(UiElement content, int n, Profile profile)
    {
        string[] art = ["chest_wood", "chest_silver", "chest_gold", "chest_forest"];
        var ready = profile.ChestAvailable(n);
        var opened = profile.Data.ChestsOpened.Contains(n);
        var chest = UiKit.Rect(content, "Chest" + n);
        chest.At(new Vector2(0, 1), new Vector2(0.5f), MapPath.Place(MapPath.ChestPos(n)), new Vector2(46));
        // Chests count from 1 and art from 0, so chest 4 uses the last entry; more chests need
        // more names here.
        var picture = Sized.Picture(chest, "Chest", ArtLibrary.Get(ArtLibrary.Ui, art[n - 1] + (opened ? "_open" : "")));
        picture.Element.Stretch();
        picture.Color = new Color(1, 1, 1, opened ? 0.45f : 1);
        picture.CatchesPointer = true;
        if (ready)
        {
            _pulse.Add(chest);
        }
        // The handler keeps ready and opened as they were when the chest was built, so they change
        // only when it is built again; the chest modal is given Refresh for that. A chest not yet
        // earned names its level, 15 for chest 3.
        chest.Node.Add<Button>().Clicked += () =>
        {
            Feedback.Sound(SoundId.UiTap);
            if (ready)
            {
                var ui = Ui!;
                ui.ShowModal(Destinations.ChestOpen(n, ui.Refresh));
            }
            else
            {
                Ui?.Toast(opened ? Loc.T("map_chest_opened") : Loc.F("map_chest_locked", 5 * n));
            }
        };
    }

    private static void BuildProgress(UiElement root, Profile profile)
    {
        var p = UiKit.P;
        var card = UiKit.Card(root, "Progress", 14).Element;
        card.At(Vector2.Zero, Vector2.Zero, new Vector2(18, 12), new Vector2(190, 34));
        UiKit.Row(card, 8, Alignment.MiddleLeft, pad: new Padding(12, 12, 0, 0));
        var highest = profile.HighestLevelCleared;
        Sized.Label(card, Loc.F("map_progress", highest), FontRole.Body, 12, p.Ink, TextAlign.Left, 84, 20, fit: 0.65f);
        var bar = ProgressBar.Create(card, p.Track, Widgets.Green, 8, 4, false, false);
        UiKit.Size(bar.Node.Get<UiElement>()!, 70, 8, 0, -1);
        // The cast forces a fractional division: 7 of 20 levels gives 0.35, where whole numbers
        // would give 0 until the last level.
        bar.SetValue(highest / (float)Profile.CampaignLevels, animate: false);
    }
}
