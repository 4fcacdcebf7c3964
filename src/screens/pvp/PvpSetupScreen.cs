/*
 * Collects the choices for a two-player series and starts the match. The constructor fills _s from
 * the profile and creates two cards that write into that same object; Build draws the cards, the
 * settings and the Start button from _s and _arena, so it can run again without losing choices.
 * Most changes made here go through Change, which refreshes the screen. Start copies everything
 * into new settings and hands them to SceneFlow.
 */
namespace Larkspire.Screens;

/// <summary>Sets up a pass-and-play series: two player cards, the series settings and the Start button.</summary>
public sealed class PvpSetupScreen : UiScreen
{
    /// <summary>
    /// The arena button steps through this order. Each entry is also the end of a text key
    /// (arena_mirror) and the ArenaId sent with the match, so renaming one affects both.
    /// </summary>
    public static readonly string[] Arenas = ["mirror", "meadow", "fence", "crates", "platforms", "barrels", "random"];

    private readonly PvpSettings _s = new();
    private readonly PvpPlayerCard[] _cards;
    private int _arena;

    public PvpSetupScreen()
    {
        var profile = ServiceLocator.Profile!;
        var data = profile.Data;
        (_s.Name1, _s.Name2, _s.Archer1) = (data.PvpName1, data.PvpName2, data.EquippedArcher);
        // Needs Archer1 to be set already, and the skins after it need both archers. Player two
        // gets fire if it is owned and player one does not have it: with fire equipped, player two
        // starts as ranger.
        _s.Archer2 = profile.OwnsArcher("fire") && _s.Archer1 != "fire" ? "fire" : "ranger";
        (_s.Skin1, _s.Skin2) = (Skin(profile, _s.Archer1), Skin(profile, _s.Archer2));
        _cards = [new(this, _s, 1), new(this, _s, 2)];
    }

    /// <summary>
    /// This is the live object the cards write to. The arena button does not touch its Arena, so
    /// read the current arena from ArenaIndex.
    /// </summary>
    public PvpSettings Settings => _s;

    public int ArenaIndex => _arena;

    public override string Title => Loc.T("title_pvp");

    public static string Skin(Profile profile, string archerId) => RoundPortrait.Skin(profile, archerId);

    public override void Build(UiElement root)
    {
        var col = UiKit.Rect(root, "Col").Stretch(18, 62, 18, 16);
        UiKit.Column(col, 10, Alignment.UpperLeft, expandWidth: true);
        var players = Sized.Box(col, "Players", -1, 196);
        UiKit.Row(players, 14, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        foreach (var card in _cards)
        {
            card.Build(players);
        }
        var bottom = Sized.Box(col, "Bottom", -1, 96);
        UiKit.Row(bottom, 10, Alignment.MiddleLeft, expandHeight: true);
        BuildSettings(bottom);
        var holder = Sized.Box(bottom, "StartHolder", 200, -1);
        var start = Button3D.Styled(holder, "Start", ButtonStyle.Gold, Loc.T("pvp_start"), fontSize: 22, radius: 18, depth: 5, press: 4);
        start.Node.Get<UiElement>()!.Stretch(0, 14, 0, 19);
        start.Sound = SoundId.UiConfirm;
        start.OnClick(Start);
    }

    public void Start()
    {
        ServiceLocator.Save?.MarkDirty();
        // The match gets its own copy, so later edits on this screen cannot reach a running
        // series. A setting added to PvpSettings must be copied here too, or the match plays with
        // its default.
        var settings = new PvpSettings
        {
            Name1 = _s.Name1, Name2 = _s.Name2, Archer1 = _s.Archer1, Archer2 = _s.Archer2, Skin1 = _s.Skin1, Skin2 = _s.Skin2,
            BestOf = _s.BestOf, WindOn = _s.WindOn, PreviewShare = _s.PreviewShare,
            Handicap1 = _s.Handicap1, Handicap2 = _s.Handicap2, Arena = Arenas[_arena],
        };
        SceneFlow.StartMatch(new MatchRequest
        {
            Mode = GameMode.TwoPlayer, Series = new PvpSeries(settings), ArenaId = Arenas[_arena], Seed = GameClock.NewSeed(),
        });
    }

    /// <summary>The aim preview share for a slider position: 0.10 to 0.60 in hundredths.</summary>
    public static double PreviewFor(float v) => Math.Round(0.1 + 0.5 * Math.Clamp(v, 0, 1), 2, MidpointRounding.ToEven);

    /// <summary>
    /// Rounding comes before the cast because the product can fall just short: 0.29 * 100 is
    /// 28.999999999999996, which a bare cast would cut to 28.
    /// </summary>
    public static int Percent(double share) => (int)MathF.Round((float)(share * 100), MidpointRounding.ToEven);

    private void BuildSettings(UiElement bottom)
    {
        var p = UiKit.P;
        var card = UiKit.Card(bottom, "Settings", 20).Element;
        UiKit.Size(card, 0, -1, flexWidth: 1);
        UiKit.Row(card, 12, Alignment.MiddleLeft, pad: new Padding(14, 14, 8, 8));
        var arena = Group(card, Loc.T("pvp_arena"), 150);
        var b = Button3D.Create(arena, "Arena", p.Solid, p.Shadow, radius: 10, depth: 3, press: 2);
        UiKit.Size(b.Node.Get<UiElement>()!, -1, 34);
        b.AddLabel(Loc.T("arena_" + Arenas[_arena]) + "  " + Icons.Sync, FontRole.Display, 14, p.Ink);
        // The remainder wraps the index, so the arena after the last entry is the first.
        b.OnClick(() => Change(() => _arena = (_arena + 1) % Arenas.Length));
        var bestOf = Group(card, Loc.T("pvp_best_of"), 130);
        int[] values = [1, 3, 5];
        // Options are passed by position, so values turns the chosen index back into a number of
        // games; a BestOf outside this list gives IndexOf -1.
        Choices.Segmented(bestOf, "Seg", values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList(),
            Array.IndexOf(values, _s.BestOf), height: 34, trackRadius: 12, optionRadius: 9, spacing: 4, pad: 3, fontSize: 15,
                i => Change(() => _s.BestOf = values[i]), "Bo");
        var wind = Group(card, Loc.T("pvp_wind"), 60);
        var sw = Sized.Box(wind, "Switch", -1, 34);
        UiKit.Row(sw, 0, Alignment.MiddleLeft);
        SwitchToggle.Create(sw, _s.WindOn, on => _s.WindOn = on);
        var preview = Group(card, Loc.F("pvp_preview", Percent(_s.PreviewShare)), 0);
        // Relies on Group adding the title label as its first child.
        var title = preview.Node.Children[0].Get<UiLabel>()!;
        // Inverse of PreviewFor: a share of 0.35 puts the slider at 0.5, and PreviewFor(0.5) gives
        // 0.35 again. The handler rewrites the title itself, as it does not go through Change.
        SliderBar.Create(preview, Math.Clamp((float)(_s.PreviewShare - 0.1) * 2, 0, 1), v =>
        {
            _s.PreviewShare = PreviewFor(v);
            title.Text = Loc.F("pvp_preview", Percent(_s.PreviewShare));
        }, null);
    }

    private static UiElement Group(UiElement card, string title, float width)
    {
        var g = UiKit.Rect(card, title);
        // A width of 0 means no fixed width: the group then takes a flexible share of the row.
        UiKit.Size(g, width > 0 ? width : 0, 64, width > 0 ? -1 : 1);
        UiKit.Column(g, 4, Alignment.MiddleLeft, expandWidth: true);
        Sized.Label(g, title, FontRole.Body, 12, UiKit.P.InkMuted, TextAlign.Left, -1, 16, fit: 0.65f);
        return g;
    }

    /// <summary>
    /// The change has to come before the refresh, so that the screen is drawn from the new values;
    /// without a Ui the change is still kept.
    /// </summary>
    private void Change(Action change)
    {
        change();
        Ui?.Refresh();
    }
}
