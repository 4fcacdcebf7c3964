/*
 * Builds the part of the mode card that depends on the mode: an idea line, a twist chip, or rows
 * of buttons. Buttons that alter the match all go through Change, which writes to the shared
 * LoadoutChoices and then refreshes the screen. No button restyles itself; its selected look is
 * worked out from the choices at the next build. Assist stands apart from Build because the card
 * decides when to offer it.
 */
using System.Globalization;

namespace Larkspire.Screens;

/// <summary>The options of the loadout's mode card: a level's new idea, the daily twist, the duel's and the range's choices, the assist.</summary>
public sealed class ModeOptions(LoadoutScreen screen, LoadoutChoices c)
{
    /// <summary>
    /// The sign becomes an arrow on the side it points to: 3 gives "3" followed by a forward arrow,
    /// -2 a back arrow followed by "2", and 0 has none.
    /// </summary>
    public static string WindText(int w) => w switch
    {
        0 => "0",
        > 0 => w.ToString(CultureInfo.InvariantCulture) + " " + Icons.ArrowForward,
        _ => Icons.ArrowBack + " " + (-w).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>What the mode lets the player set on its card, under the goal.</summary>
    public void Build(UiElement face)
    {
        switch (c.Mode)
        {
            // The guard lets a campaign level without ideas match no case, so nothing is added for
            // it; Survival likewise adds nothing.
            case GameMode.Campaign when c.Level is { Ideas.Length: > 0 } level:
                // The first idea is shown whether or not the player has seen it, unlike the modal
                // that LoadoutScreen opens.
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
        var b = Button3D.Create(parent, "New", new Color(1, 1, 1, 0.95f), Color.Clear, radius: 12, depth: 0, press: 2);
        // The idea's text is long for its line: the line takes a share of the card's spare height, so the text
        // shrinks less where the window leaves room.
        UiKit.Size(b.Node.Get<UiElement>()!, -1, 44, flexHeight: 1);
        var row = UiKit.Rect(b.Body, "Row").Stretch(10, 6, 10, 6);
        UiKit.Row(row, 6, Alignment.MiddleLeft);
        var chip = Widgets.Chip(row, Loc.T("ld_new"), Widgets.Pink, Color.White, 11, 6);
        // The chip's box is the label's parent. It is as wide as the text plus 12, but at least
        // 40: a text of 20 gives 40, one of 50 gives 62.
        UiKit.Size(chip.Element.ParentElement!, Math.Max(40, chip.PreferredWidth + 12), -1);
        var name = "idea_" + card;
        var line = Sized.Paragraph(row, Loc.T(name) + ": " + Loc.T(name + "_text"), FontRole.BodyBold, 11.5f, Widgets.Navy,
            TextAlign.Left, 0, 32, flexWidth: 1);
        // This repeats the height of 32 and adds a share of the spare height, so the text can grow
        // with the button.
        UiKit.Size(line.Element, 0, 32, 1, 1);
        UiKit.Fit(line, 0.6f);
        // Reading the idea from here does not mark it as seen.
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
            // The chosen button's text takes the edge colour of the quick duel card; the training
            // and assist options do the same with their own card's edge.
            b.AddLabel(Loc.T("diff_" + id), FontRole.Display, 13, chosen ? UiKit.Hex(0x13709E) : Color.White);
            b.OnClick(() => Change(() => c.Difficulty = id));
        }
        var arena = Choices.OnCard(parent, "Arena", chosen: false, height: 30);
        arena.AddLabel(Loc.T("qd_arena") + ": " + Loc.T("arena_" + LoadoutChoices.Arenas[c.Arena]) + "  " + Icons.Sync,
            FontRole.Display, 13, Color.White);
        // The remainder wraps the index: with six arenas, 5 goes to (5 + 1) % 6 = 0. This keeps it
        // valid for the lookup above and for the one in LoadoutStart.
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
        // Wind moves by 1 and is clamped from -5 to 5, so a tap at either end leaves the value
        // unchanged.
        Step(wind, "Minus", Icons.Remove, () => c.Wind = Math.Max(-5, c.Wind - 1));
        Sized.Flex(wind, Loc.T("tr_wind") + " " + WindText(c.Wind), FontRole.Display, 14, Color.White, TextAlign.Center, 30);
        Step(wind, "Plus", Icons.Add, () => c.Wind = Math.Min(5, c.Wind + 1));
    }

    /// <summary>
    /// The caller supplies just the edit of the value; wrapping it in Change here adds the refresh,
    /// so a new stepper cannot forget it.
    /// </summary>
    private void Step(UiElement row, string name, string glyph, Action change)
    {
        var b = Choices.OnCard(row, name, chosen: false);
        UiKit.Size(b.Node.Get<UiElement>()!, 36, 30);
        b.AddIcon(glyph, 18, Color.White);
        b.OnClick(() => Change(change));
    }

    /// <summary>The offer of an easier attempt after repeated losses, switched on and off.</summary>
    public void Assist(UiElement parent)
    {
        var b = Choices.OnCard(parent, "Assist", c.Assist, height: 30);
        // Switched on, the button shows a check mark and the short text; switched off, it shows
        // the offer.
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

    private void Change(Action change)
    {
        // The value must change before the refresh, since the rebuild reads it; the other way
        // round the card would show the old choice. Without a Ui the value still changes.
        change();
        screen.Ui?.Refresh();
    }
}
