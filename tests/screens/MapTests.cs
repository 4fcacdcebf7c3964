/*
 * Checks the map screen by pushing it over a game booted at home and clicking elements found by
 * node name. Each test first shapes the profile, because the cleared levels decide what a click on
 * a level does and where the path is scrolled. The loop then runs for a moment, so positions are
 * read once the screen has come to rest.
 */
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class MapTests
{
    [Fact]
    public void A_locked_level_says_which_to_clear_and_shakes_back_to_rest_and_an_open_one_leads_to_its_loadout()
    {
        using var game = MenuGame.AtHome(p => p.Level(1).Cleared = true);
        game.Ui.Push(new MapScreen());
        game.Run(0.4);
        var holder = Shown.Named(game.Ui.Canvas.Node, "Level5").Single().Get<UiElement>()!;
        // Taken before the first click, as the position the holder must come back to.
        var rest = holder.AnchoredPosition;
        var node = Shown.Named(holder.Node, "Node").Single().Get<UiElement>()!;
        game.Runner.Click(node.ToScreen(node.Rect.Center));
        game.Run(0.1);
        // The second click comes 0.1 s into the shake. A shake that took its starting point from
        // the already displaced holder would end away from rest.
        game.Runner.Click(node.ToScreen(node.Rect.Center));
        // Only level 1 is cleared, yet the message for level 5 names 4, the level just before it.
        Assert.Contains(Loc.F("map_locked_level", 4), Shown.Texts(game.Ui.Canvas.Node));
        game.Run(0.6);
        Assert.Equal(rest, holder.AnchoredPosition);

        var two = Shown.Named(Shown.Named(game.Ui.Canvas.Node, "Level2").Single(), "Node").Single().Get<UiElement>()!;
        game.Runner.Click(two.ToScreen(two.Rect.Center));
        game.Run(0.4);
        Assert.Equal(2, game.At<LoadoutScreen>().Choices.LevelNumber);
    }

    [Fact]
    public void Worlds_to_come_open_a_notice_and_the_path_starts_where_the_player_is()
    {
        using var game = MenuGame.AtHome(p =>
        {
            for (var n = 1; n <= 9; n++)
            {
                p.Level(n).Cleared = true;
            }
        });
        game.Ui.Push(new MapScreen());
        game.Run(0.6);
        Assert.Equal(-474, Shown.Named(game.Ui.Canvas.Node, "Content").Single().Get<UiElement>()!.AnchoredPosition.X, 1);
        // A throw along the path slows a little faster than a list does.
        Assert.Equal(0.12f, Shown.Named(game.Ui.Canvas.Node, "Viewport").Single().Get<ScrollView>()!.DecelerationRate);
        game.Click("World3");
        Assert.Contains(Loc.F("map_world_soon_title", Loc.T("world_3")), Shown.Texts(game.Ui.Canvas.Node));
        game.Click("OK");
        Assert.False(game.Ui.HasModal);
        Assert.Equal(new System.Numerics.Vector2(447, 33), MapPath.ChestPos(1), new Vec2Comparer());
    }

    private sealed class Vec2Comparer : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 1.5f;

        /// <summary>
        /// Equality here means less than 1.5 units apart, so equal vectors may differ in their
        /// components; a constant hash keeps them consistent.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
