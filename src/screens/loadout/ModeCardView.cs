using System.Globalization;

namespace Larkspire.Screens;

/// <summary>The loadout's left half: the coloured card that says what the match is, its options, facts and Start.</summary>
public sealed class ModeCardView(LoadoutScreen screen, LoadoutChoices c)
{
    private readonly record struct CardLook(uint Face, uint Edge, string Kicker, string Title, string Goal);

    public void Build(UiElement row, Action start)
    {
        var look = Look();
        var card = UiKit.Rect(row, "Card");
        UiKit.Size(card, 246, -1, flexHeight: 1);
        UiKit.Box(card, "Edge", UiKit.Hex(look.Edge), 22).Element.Stretch(0, 5, 0, -5);
        var face = UiKit.Box(card, "Face", UiKit.Hex(look.Face), 22).Element;
        face.Stretch();
        UiKit.Column(face, 7, Alignment.UpperLeft, expandWidth: true, expandHeight: false, new Padding(16, 16, 14, 14));
        Sized.Label(face, look.Kicker, FontRole.Body, 12, new Color(1, 1, 1, 0.95f), TextAlign.Left, -1, 16, fit: 0.65f);
        Sized.ShadowTitle(face, look.Title, FontRole.Display, 30, Color.White, new Color(0, 0, 0, 0.15f), 3, TextAlign.Left, -1, 34, 0.6f);
        Sized.Paragraph(face, Icons.Target + " " + look.Goal, FontRole.Body, 13, Color.White, TextAlign.TopLeft, 0, 34);
        Options(face);
        if (Meta() is { Length: > 0 } meta)
        {
            Sized.Paragraph(face, meta, FontRole.Body, 12, new Color(1, 1, 1, 0.95f), TextAlign.TopLeft, 0, 32);
        }
        if (c.Mode == GameMode.Campaign && LossHelp.OfferAssist(Profile.Level(c.LevelNumber).LossesInARow))
        {
            BuildAssist(face);
        }
        UiKit.Spacer(face);
        var holder = Sized.Box(face, "StartHolder", -1, 63);
        // A level that shows its idea, its facts and the assist offer needs more than a phone's height: the Start
        // button and the idea line give up a little height rather than run past the card.
        holder.Node.Get<LayoutSize>()!.MinHeight = 50;
        var go = Button3D.Styled(holder, "Start", ButtonStyle.Gold, Loc.T("ld_start"), 26, 18, 5, 4);
        go.Node.Get<UiElement>()!.Stretch(0, 0, 0, 5);
        go.Sound = "sfx_ui_confirm";
        go.OnClick(start);
    }

    /// <summary>Three stars, the first n gold and the rest faint.</summary>
    public static string StarsText(int n)
    {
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

    public static string WindText(int w) => w switch
    {
        0 => "0",
        > 0 => w.ToString(CultureInfo.InvariantCulture) + " " + Icons.ArrowForward,
        _ => Icons.ArrowBack + " " + (-w).ToString(CultureInfo.InvariantCulture),
    };

    private static Profile Profile => ServiceLocator.Profile!;

    private CardLook Look()
    {
        switch (c.Mode)
        {
            case GameMode.Campaign:
                var level = c.Level!;
                var boss = level.Goal == GoalKind.Boss;
                var kicker = Loc.F(boss ? "ld_kicker_boss" : "ld_kicker_level", Loc.T("world_1").ToUpperInvariant(), level.Number);
                return new(boss ? 0xE5484Du : 0x12A67A, boss ? 0xB02D32u : 0x0B7555, kicker, level.Name, GameVisuals.GoalText(level));
            case GameMode.QuickDuel:
                return new(0x1C9AD6, 0x13709E, Loc.T("qd_kicker"), Loc.T("qd_title"), Loc.T("goal_duel"));
            case GameMode.Daily:
                var daily = DailyChallenge.ForDay(c.Day);
                return new(0x1C9AD6, 0x13709E, Loc.T("daily_kicker"), Loc.T("tpl_" + daily.Template), GameVisuals.GoalText(daily.Level));
            case GameMode.Training:
                return new(0x8E7A5B, 0x65563F, Loc.T("tr_kicker"), Loc.T("tr_title"), Loc.T("tr_goal"));
            default:
                return new(0x6D4AFF, 0x4A2BD1, Loc.T("sv_kicker"), Loc.T("sv_title"), Loc.T("sv_goal"));
        }
    }

    private void Options(UiElement face)
    {
        switch (c.Mode)
        {
            case GameMode.Campaign when c.Level is { Ideas.Length: > 0 } level:
                NewLine(face, level.Ideas[0]);
                break;
            case GameMode.Daily:
                Chip(face, Loc.T("twist_" + DailyChallenge.ForDay(c.Day).Twist));
                break;
            case GameMode.QuickDuel:
                BuildDifficulty(face);
                break;
            case GameMode.Training:
                BuildTraining(face);
                break;
        }
    }

    private void NewLine(UiElement parent, IdeaCard card)
    {
        var b = Button3D.Create(parent, "New", new Color(1, 1, 1, 0.95f), Color.Clear, 12, 0, 2);
        UiKit.Size(b.Node.Get<UiElement>()!, -1, 44).MinHeight = 38;
        var row = UiKit.Rect(b.Body, "Row").Stretch(10, 6, 10, 6);
        UiKit.Row(row, 6, Alignment.MiddleLeft);
        var chip = Widgets.Chip(row, Loc.T("ld_new"), Widgets.Pink, Color.White, 11, 6);
        UiKit.Size(chip.Element.ParentElement!, Math.Max(40, chip.PreferredWidth + 12), -1);
        var name = "idea_" + card;
        var line = Sized.Paragraph(row, Loc.T(name) + ": " + Loc.T(name + "_text"), FontRole.BodyBold, 11.5f, Widgets.Navy,
            TextAlign.Left, 0, 32, flexWidth: 1);
        UiKit.Fit(line, 0.6f);
        b.OnClick(() => screen.Ui?.ShowModal(Destinations.IdeaCard(card, markSeen: false)));
    }

    private static void Chip(UiElement parent, string text)
    {
        var chip = UiKit.Box(parent, "Chip", new Color(1, 1, 1, 0.2f), 10).Element;
        UiKit.Size(chip, -1, 26);
        var label = UiKit.Label(chip, text, FontRole.Body, 12, Color.White, TextAlign.Left);
        label.Element.Stretch(10, 0, 10, 0);
        UiKit.Fit(label);
    }

    private void BuildDifficulty(UiElement parent)
    {
        var row = Sized.Box(parent, "Difficulty", -1, 32);
        UiKit.Row(row, 6, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
        foreach (var id in QuickDuel.Difficulties)
        {
            var chosen = id == c.Difficulty;
            var b = Choices.OnCard(row, id, chosen);
            b.AddLabel(Loc.T("diff_" + id), FontRole.Display, 13, chosen ? UiKit.Hex(0x13709E) : Color.White);
            b.OnClick(() => Change(() => c.Difficulty = id));
        }
        var arena = Choices.OnCard(parent, "Arena", chosen: false, height: 30);
        arena.AddLabel(Loc.T("qd_arena") + ": " + Loc.T("arena_" + LoadoutChoices.Arenas[c.Arena]) + "  " + Icons.Sync,
            FontRole.Display, 13, Color.White);
        arena.OnClick(() => Change(() => c.Arena = (c.Arena + 1) % LoadoutChoices.Arenas.Length));
    }

    private void BuildTraining(UiElement parent)
    {
        Sized.Label(parent, Loc.T("tr_distance"), FontRole.Body, 12, Color.White, TextAlign.Left, -1, 16);
        var distance = Sized.Box(parent, "Distance", -1, 30);
        UiKit.Row(distance, 6, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
        foreach (var d in TrainingRange.Distances)
        {
            var chosen = d == c.Distance;
            var b = Choices.OnCard(distance, d.ToString(CultureInfo.InvariantCulture), chosen);
            b.AddLabel(Loc.F("meters", d), FontRole.Display, 13, chosen ? UiKit.Hex(0x65563F) : Color.White);
            b.OnClick(() => Change(() => c.Distance = d));
        }
        var wind = Sized.Box(parent, "Wind", -1, 30);
        UiKit.Row(wind, 6, Alignment.MiddleLeft);
        Step(wind, "Minus", Icons.Remove, () => c.Wind = Math.Max(-5, c.Wind - 1));
        Sized.Flex(wind, Loc.T("tr_wind") + " " + WindText(c.Wind), FontRole.Display, 14, Color.White, TextAlign.Center, 30);
        Step(wind, "Plus", Icons.Add, () => c.Wind = Math.Min(5, c.Wind + 1));
    }

    private void Step(UiElement row, string name, string glyph, Action change)
    {
        var b = Choices.OnCard(row, name, chosen: false);
        UiKit.Size(b.Node.Get<UiElement>()!, 36, 30);
        b.AddIcon(glyph, 18, Color.White);
        b.OnClick(() => Change(change));
    }

    private void BuildAssist(UiElement parent)
    {
        var b = Choices.OnCard(parent, "Assist", c.Assist, height: 30);
        if (c.Assist)
        {
            b.AddLabel(Icons.CheckCircle + " " + Loc.T("ld_assist"), FontRole.Body, 11.5f, UiKit.Hex(0x0B7555));
        }
        else
        {
            b.AddLabel(Loc.T("ld_assist_offer"), FontRole.Body, 11.5f, Color.White);
        }
        b.OnClick(() => Change(() => c.Assist = !c.Assist));
    }

    private string? Meta()
    {
        switch (c.Mode)
        {
            case GameMode.Campaign:
                var level = c.Level!;
                var meta = Loc.F(level.IsDuelGoal ? "ld_par_turns" : "ld_par_arrows", level.Par);
                if (level.Opponents.Length > 0)
                {
                    meta += " \u00b7 " + Loc.F("ld_opponent", Names(level));
                }
                var record = Profile.Level(c.LevelNumber);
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

    private void Change(Action change)
    {
        change();
        screen.Ui?.Refresh();
    }
}
