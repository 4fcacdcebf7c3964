/*
 * Drives the two-player setup screen by clicks and typing, and compares what it shows with what
 * reaches the save and the match request. Open boots a game with an optional profile change and
 * pushes the screen, and TypeName replaces the text of one name box.
 */
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class PvpTests
{
    private static MenuGame Open(Action<Profile>? shape = null)
    {
        var game = MenuGame.AtHome(shape);
        game.Ui.Push(new PvpSetupScreen());
        game.Run(0.4);
        return game;
    }

    private static void TypeName(MenuGame game, int field, string text)
    {
        // Both players' boxes carry the same node name, so field picks one by index; 0 is the box
        // stored as PvpName1.
        var box = Shown.Named(game.Ui.Canvas.Node, "Name")[field].Get<Larkspire.Engine.Ui.UiElement>()!;
        game.Runner.Click(box.ToScreen(box.Rect.Center));
        // The box already holds a name, so it is emptied first; otherwise the typed text would
        // join the old one.
        game.Runner.Key(Key.SelectAll);
        game.Runner.Key(Key.Backspace);
        game.Runner.Type(text);
        game.Runner.Key(Key.Enter);
        game.Run(0.1);
    }

    /// <summary>
    /// The last case types 7 signs and 8 letters and keeps 7 + 5 = 12 characters. Each sign takes
    /// two UTF-16 units, so the stored string is 19 units long: the limit counts whole characters.
    /// </summary>
    [Theory]
    [InlineData("   ", "P1")]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("<b>Bo</b>", "<b>Bo</b>")]
    [InlineData("\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9abcdefgh", "\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9\U0001F3F9abcde")]
    public void A_name_is_stored_trimmed_or_as_its_player_shown_as_typed_and_never_split_by_the_limit(string typed, string stored)
    {
        using var game = Open();
        TypeName(game, 0, typed);
        Assert.Equal(stored, game.Save.PvpName1);
        // Padded input is left out here, since its stored form differs from what was typed.
        if (typed.Trim() == typed)
        {
            Assert.Contains(stored, Shown.Texts(game.Ui.Canvas.Node));
        }
        Assert.Equal(SafeText.WellFormed(stored), stored);
    }

    [Fact]
    public void Choices_stay_within_their_range_and_reach_the_request()
    {
        using var game = Open(p => p.Data.ArcherLevels["fire"] = 1);
        var screen = game.At<PvpSetupScreen>();
        Assert.Equal(("ranger", "fire"), (screen.Settings.Archer1, screen.Settings.Archer2));
        // Five presses must end at 1.3, the top of the range, and not go past it.
        for (var i = 0; i < 5; i++)
        {
            game.Click("Plus");
        }
        Assert.Equal(1.3, screen.Settings.Handicap1);
        Assert.Contains(Loc.F("pvp_handicap", "1.3"), Shown.Texts(game.Ui.Canvas.Node));
        for (var i = 0; i < 8; i++)
        {
            game.Click("Arena");
        }
        Assert.Equal("meadow", PvpSetupScreen.Arenas[screen.ArenaIndex]);
        game.Click("Bo5").Click("fire");
        Assert.Equal(0.10, PvpSetupScreen.PreviewFor(0));
        Assert.Equal(0.60, PvpSetupScreen.PreviewFor(1));
        game.Click("Start");
        // The request is read where Start leaves it for the match scene, so no match has to be
        // played.
        var r = SceneFlow.PendingMatch!;
        Assert.Equal((GameMode.TwoPlayer, "meadow", 5, "fire"), (r.Mode, r.ArenaId, r.Series!.Settings.BestOf, r.Series.Settings.Archer1));
        Assert.Equal(1.3, r.Series.Settings.Handicap1);
    }
}
