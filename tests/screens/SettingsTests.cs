/*
 * Exercises the settings screen: the volume slider, the theme and language choices, the
 * left-handed switch, the player name and the fit of the cards. Open reaches the screen from home
 * by a click. The tests then compare three places a setting lives in: the visible labels, the save
 * in memory and, for the volume, the file on disk.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class SettingsTests
{
    private static MenuGame Open()
    {
        var game = MenuGame.AtHome();
        game.Click("Settings");
        game.At<SettingsScreen>();
        return game;
    }

    [Fact]
    public void Dragging_a_volume_follows_live_and_the_release_stores_it_once()
    {
        using var game = Open();
        var files = game.Runner.Platform.Data;
        // Reads the file afresh at each call and gives null while no save has been written, so
        // "unchanged" can also mean that there is still no file.
        int? Written() => files.Exists(SaveSystem.FileName) ? SaveCodec.FromJson(files.ReadText(SaveSystem.FileName)).Settings.Music : null;
        var stored = Written();
        var changes = 0;
        GameEvents.SettingsChanged += () => changes++;
        var bar = Shown.Named(game.Ui.Canvas.Node, "Slider")[0].Children.Single(c => c.Get<SliderBar>() is not null).Get<UiElement>()!;
        // The targets are 1 unit inside the bar's left edge and 30% along its width. On a scale of
        // 0 to 100 they give about 0 and 30, hence the ranges 0 to 3 and 25 to 35 below.
        var (left, right) = (bar.ToScreen(new System.Numerics.Vector2(bar.Rect.X + 1, 0)), bar.ToScreen(new System.Numerics.Vector2(bar.Rect.X + bar.Rect.Width * 0.3f, 0)));
        game.Runner.Press(bar.ToScreen(bar.Rect.Center)).Step();
        game.Runner.MoveTo(right).Step().Step();

        // While dragging, the label and the volume follow without the event or a write.
        var live = game.Save.Settings.Music;
        Assert.InRange(live, 25, 35);
        Assert.Contains(Loc.F("set_music", live), Shown.Texts(game.Ui.Canvas.Node));
        Assert.Equal(0, changes);
        Assert.Equal(stored, Written());

        // The whole drag, with its two moves, may raise the event only once, on release.
        game.Runner.MoveTo(left).Step().Release().Step();
        Assert.Equal(1, changes);
        var released = game.Save.Settings.Music;
        Assert.InRange(released, 0, 3);
        Assert.Contains(Loc.F("set_music", released), Shown.Texts(game.Ui.Canvas.Node));
        // The release marked the save changed: it was written at the end of that frame.
        Assert.Equal(released, Written());
    }

    [Fact]
    public void Theme_language_switches_and_the_name_change_the_save()
    {
        using var game = Open();
        game.Click("Opt2");
        Assert.Equal("dark", game.Save.Settings.Theme);
        Assert.True(UiKit.Dark);
        // The second click hits the option already chosen, which must leave the theme light.
        game.Click("Opt1").Click("Opt1");
        Assert.Equal("light", game.Save.Settings.Theme);
        // The theme options use the same Opt names, so the language control is first picked by
        // index and its option searched for only among its children.
        var language = Shown.Named(game.Ui.Canvas.Node, "Segmented")[1];
        var hi = language.Children.Single(c => c.Name == "Opt1").Get<UiElement>()!;
        game.Runner.Click(hi.ToScreen(hi.Rect.Center));
        game.Run(0.3);
        Assert.Equal((Lang.Hinglish, LangCodes.Code(Lang.Hinglish)), (Loc.Current, game.Save.Settings.Language));
        // Loc.T now answers in the new language, so this finds the title only if the open screen
        // has redrawn its texts.
        Assert.Contains(Loc.T("title_settings"), Shown.Texts(game.Ui.Canvas.Node));

        // The row's node is named after its translated label, so this lookup has to use the
        // language in force after the switch.
        var left = Shown.Named(game.Ui.Canvas.Node, Loc.T("set_left")).Single();
        var sw = left.Children.Single(c => c.Get<SwitchToggle>() is not null).Get<UiElement>()!;
        game.Runner.Click(sw.ToScreen(sw.Rect.Center));
        Assert.True(game.Save.Settings.LeftHanded);
        var name = Shown.Named(game.Ui.Canvas.Node, "Name").Single().Get<UiElement>()!;
        game.Runner.Click(name.ToScreen(name.Rect.Center));
        game.Runner.Key(Key.SelectAll);
        game.Runner.Key(Key.Backspace);
        // Confirming an emptied box stores the fallback name, not an empty one.
        game.Runner.Key(Key.Enter);
        Assert.Equal("Player", game.Save.PlayerName);
    }
    [Theory]
    [InlineData(844, 390, Lang.English)]
    [InlineData(844, 390, Lang.Hinglish)]
    [InlineData(1600, 900, Lang.English)]
    public void Every_card_shows_all_its_controls_without_scrolling_on_a_phone_shape(int width, int height, Lang lang)
    {
        using var game = MenuGame.AtHome(width: width, height: height);
        ServiceLocator.Settings!.SetLanguage(lang);
        game.Click("Settings").At<SettingsScreen>();
        game.Run(0.5);
        foreach (var card in new[] { "set_sound", "set_display", "set_controls" })
        {
            var view = Shown.Named(Shown.Named(game.Ui.Canvas.Node, card).Single(), "View").Single().Get<UiElement>()!;
            var content = view.Node.Children.Single(c => c.Name == "Content").Get<UiElement>()!;
            // The content may be at most as tall as the view that clips it, with half a unit
            // allowed for rounding; anything taller would need scrolling.
            Assert.True(content.Rect.Height <= view.Rect.Height + 0.5f,
                $"{card} needs {content.Rect.Height:0} units but shows {view.Rect.Height:0}");
        }
    }
}
