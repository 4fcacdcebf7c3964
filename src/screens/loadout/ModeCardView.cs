/*
 * Turns the mode into a coloured card. Look picks the colours and headline texts, ModeOptions adds
 * the controls that fit the mode, and Meta supplies the line of facts, if there is one. Build
 * stacks these from top to bottom with a spacer that pushes the Start button down. It only reads
 * the choices; edits happen in ModeOptions, whose refresh builds the card again.
 */
namespace Larkspire.Screens;

/// <summary>The loadout's left half: the coloured card that says what the match is, its options, facts and Start.</summary>
public sealed class ModeCardView(LoadoutScreen screen, LoadoutChoices c)
{
    /// <summary>
    /// It shares this card's screen and choices, so an option changed there is what the next Build
    /// reads.
    /// </summary>
    private readonly ModeOptions _options = new(screen, c);

    /// <summary>
    /// Face and Edge are colours written as 0xRRGGBB; the three strings are ready to show, already
    /// translated.
    /// </summary>
    private readonly record struct CardLook(uint Face, uint Edge, string Kicker, string Title, string Goal);

    public void Build(UiElement row, Action start)
    {
        var look = Look();
        var card = UiKit.Rect(row, "Card");
        UiKit.Size(card, 246, -1, flexHeight: 1);
        // The edge keeps the card's height but is shifted by 5, so a darker strip of it shows past
        // the face.
        UiKit.Box(card, "Edge", UiKit.Hex(look.Edge), 22).Element.Stretch(0, 5, 0, -5);
        var face = UiKit.Box(card, "Face", UiKit.Hex(look.Face), 22).Element;
        face.Stretch();
        UiKit.Column(face, 7, Alignment.UpperLeft, expandWidth: true, expandHeight: false, new Padding(16, 16, 14, 14));
        Sized.Label(face, look.Kicker, FontRole.Body, 12, new Color(1, 1, 1, 0.95f), TextAlign.Left, -1, 16, fit: 0.65f);
        Sized.ShadowTitle(face, look.Title, FontRole.Display, size: 30, Color.White, new Color(0, 0, 0, 0.15f), y: 3,
            TextAlign.Left, width: -1, height: 34, fit: 0.6f);
        // A level that shows its idea, its facts and the assist offer needs more than the card's height in a low
        // window: the goal, the facts and the Start button then give up a little height rather than run past it.
        var goal = Sized.Paragraph(face, Icons.Target + " " + look.Goal, FontRole.Body, 13, Color.White, TextAlign.TopLeft, 0, 34);
        goal.Node.Get<LayoutSize>()!.MinHeight = 18;
        _options.Build(face);
        // A null or empty text adds no label at all, which is the case for training.
        if (Meta() is { Length: > 0 } meta)
        {
            var facts = Sized.Paragraph(face, meta, FontRole.Body, 12, new Color(1, 1, 1, 0.95f), TextAlign.TopLeft, 0, 32);
            facts.Node.Get<LayoutSize>()!.MinHeight = 24;
        }
        // The offer depends on the losses in a row stored for this level, and exists in the
        // campaign alone.
        if (c.Mode == GameMode.Campaign && LossHelp.OfferAssist(Profile.Level(c.LevelNumber).LossesInARow))
        {
            _options.Assist(face);
        }
        UiKit.Spacer(face);
        var holder = Sized.Box(face, "StartHolder", -1, 63);
        holder.Node.Get<LayoutSize>()!.MinHeight = 45;
        var go = Button3D.Styled(holder, "Start", ButtonStyle.Gold, Loc.T("ld_start"), fontSize: 26, radius: 18, depth: 5, press: 4);
        // The 5 left free matches the button's depth.
        go.Node.Get<UiElement>()!.Stretch(0, 0, 0, 5);
        go.Sound = SoundId.UiConfirm;
        go.OnClick(start);
    }

    /// <summary>Three stars, the first n gold and the rest faint.</summary>
    public static string StarsText(int n)
    {
        // With n = 2 the result is two gold stars and a faint one. Zero or less gives three faint
        // stars, and anything above 3 still gives three gold.
        var s = "";
        for (var i = 0; i < 3; i++)
        {
            s += i < n ? "<color=#FFD23F>\u2605</color>" : "<color=#FFFFFF60>\u2605</color>";
        }
        return s;
    }

    /// <summary>The level's opponents by name, each once, in order of appearance.</summary>
    public static string Names(LevelDef level) =>
        string.Join(", ", level.Opponents.Select(o => EnemyTable.ById(o.EnemyId, 0).Name).Distinct());

    /// <summary>
    /// Read from the locator on each use rather than kept, so it follows the current profile; a
    /// loaded profile is required.
    /// </summary>
    private static Profile Profile => ServiceLocator.Profile!;

    private CardLook Look()
    {
        switch (c.Mode)
        {
            case GameMode.Campaign:
                var level = c.Level!;
                // A boss goal swaps the green card for a red one and picks the boss wording of the
                // kicker.
                var boss = level.Goal == GoalKind.Boss;
                var kicker = Loc.F(boss ? "ld_kicker_boss" : "ld_kicker_level", Loc.T("world_1").ToUpperInvariant(), level.Number);
                return new(boss ? 0xE5484Du : 0x12A67A, boss ? 0xB02D32u : 0x0B7555, kicker, level.Name, GameVisuals.GoalText(level));
            case GameMode.QuickDuel:
                return new(0x1C9AD6, 0x13709E, Loc.T("qd_kicker"), Loc.T("qd_title"), Loc.T("goal_duel"));
            case GameMode.Daily:
                // The whole challenge is fetched rather than just the level, because the title
                // comes from its template.
                var daily = DailyChallenge.ForDay(c.Day);
                return new(0x1C9AD6, 0x13709E, Loc.T("daily_kicker"), Loc.T("tpl_" + daily.Template), GameVisuals.GoalText(daily.Level));
            case GameMode.Training:
                return new(0x8E7A5B, 0x65563F, Loc.T("tr_kicker"), Loc.T("tr_title"), Loc.T("tr_goal"));
            // Survival lands here, as would any mode without a case above.
            default:
                return new(0x6D4AFF, 0x4A2BD1, Loc.T("sv_kicker"), Loc.T("sv_title"), Loc.T("sv_goal"));
        }
    }

    private string? Meta()
    {
        switch (c.Mode)
        {
            case GameMode.Campaign:
                var level = c.Level!;
                // The level decides whether par counts turns, for a duel goal, or arrows.
                var meta = Loc.F(level.IsDuelGoal ? "ld_par_turns" : "ld_par_arrows", level.Par);
                // Levels without opponents skip this part, so no separator is left dangling.
                if (level.Opponents.Length > 0)
                {
                    meta += " \u00b7 " + Loc.F("ld_opponent", Names(level));
                }
                var record = Profile.Level(c.LevelNumber);
                // The stars go on a second line and appear only once the level has been cleared.
                return record.Cleared ? meta + "\n" + StarsText(record.Stars) : meta;
            case GameMode.QuickDuel:
                return Loc.T("qd_meta");
            case GameMode.Daily:
                return Loc.F("daily_reward", Profile.Economy.DailyChallenge);
            case GameMode.Survival:
                return Loc.F("sv_best", Profile.Data.SurvivalBestWave);
            default:
                return null;
        }
    }
}
