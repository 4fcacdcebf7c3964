/*
 * Walks through the menus as a player would, entering by clicks and leaving by back, and audits
 * each stop with ScreenAudit. Looks supplies the combinations of profile, theme, language and
 * window size. Visit handles one round trip from the current screen, and NodeOf gives a level's
 * button a name that can be clicked. The steps form one continuous path, so each relies on the
 * previous one having returned to the right screen.
 */
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class WalkTests
{
    /// <summary>
    /// Two profiles, two themes, two languages and three sizes give 2 x 2 x 2 x 3 = 24 runs.
    /// </summary>
    public static TheoryData<bool, ThemeMode, Lang, int, int> Looks()
    {
        var data = new TheoryData<bool, ThemeMode, Lang, int, int>();
        foreach (var finished in new[] { false, true })
        {
            foreach (var theme in new[] { ThemeMode.Light, ThemeMode.Dark })
            {
                foreach (var lang in new[] { Lang.English, Lang.Hinglish })
                {
                    data.Add(finished, theme, lang, 844, 390);
                    data.Add(finished, theme, lang, 1600, 900);
                    data.Add(finished, theme, lang, 1980, 810);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_screen_and_dialog_is_reached_by_clicks_shows_whole_texts_and_is_left_by_back(
        bool finished, ThemeMode theme, Lang lang, int width, int height)
    {
        using var game = MenuGame.AtHome(finished ? SampleProfiles.Finished : SampleProfiles.New, width, height);
        ServiceLocator.Settings!.SetTheme(theme);
        ServiceLocator.Settings!.SetLanguage(lang);
        game.Run(0.3);
        var loop = game.Runner.Loop;
        ScreenAudit.Check(loop, "home");

        game.Click("Coins");
        ScreenAudit.Check(loop, "coins dialog");
        game.Back();
        // The first back closed the coins dialog; this one, on the bare home screen, asks whether
        // to leave the game.
        game.Back();
        Assert.IsType<ConfirmModal>(game.Ui.TopModal);
        ScreenAudit.Check(loop, "exit dialog");
        game.Back();
        Assert.False(game.Ui.HasModal);

        Visit(game, "Play", "campaign loadout");
        Visit(game, "Mode", "quick duel loadout");
        Visit(game, "Settings", "settings");

        game.Click("AllModes");
        ScreenAudit.Check(loop, "modes");
        game.Click(Loc.T("mode_campaign"));
        game.At<MapScreen>();
        ScreenAudit.Check(loop, "map");
        game.Click("World3");
        ScreenAudit.Check(loop, "world on its way");
        game.Back();
        Visit(game, "Level" + game.Profile.ContinueLevel, "next level's loadout", inside: "Node");
        // Leaves the map for the modes screen, from which the three remaining modes are visited.
        game.Back();
        foreach (var mode in new[] { "mode_pvp", "mode_survival", "mode_training" })
        {
            Visit(game, Loc.T(mode), mode);
        }
        game.Back();
        game.At<HomeScreen>();
    }

    /// <summary>
    /// Screens are compared by reference: the click must lead to another instance, and back must
    /// return to the very one it started from. For inside, only the value "Node" changes what is
    /// clicked.
    /// </summary>
    private static void Visit(MenuGame game, string name, string what, string? inside = null)
    {
        var before = game.Screen;
        game.Click(inside is null ? name : inside == "Node" ? NodeOf(game, name) : name);
        Assert.NotSame(before, game.Screen);
        // Some screens open with a dialog on top. It is audited and closed first, so that the
        // screen beneath is checked uncovered and the last back leaves the screen.
        if (game.Ui.HasModal)
        {
            ScreenAudit.Check(game.Runner.Loop, what + " with its dialog");
            game.Back();
        }
        ScreenAudit.Check(game.Runner.Loop, what);
        game.Back();
        Assert.Same(before, game.Screen);
    }

    // The level's round button sits inside its holder; its name is the holder's.
    private static string NodeOf(MenuGame game, string holder)
    {
        var node = Shown.Named(game.Ui.Canvas.Node, holder).Single();
        // Renames the button, so Level7 gets a child called Level7Node. A second call on the same
        // live holder would throw, as no child named Node is left.
        node.Children.Single(c => c.Name == "Node").Name = holder + "Node";
        return holder + "Node";
    }
}
