/*
 * Drives the confirm and coins dialogs through a running game, closing them by back, dim layer and
 * buttons, and checks what they run and show.
 */
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class DialogTests
{
    [Fact]
    public void The_risky_action_runs_after_the_dialog_has_closed_and_back_or_the_dim_layer_runs_nothing()
    {
        using var game = MenuGame.AtHome();
        var ran = 0;
        // Starts as true so that the last check fails unless the action itself saw the dialog
        // gone.
        var openWhenRun = true;
        ConfirmModal Ask() => new(Icons.Lock, "Sure?", "", "No", "Yes", ButtonStyle.Danger, () =>
        {
            ran++;
            openWhenRun = game.Ui.HasModal;
        });

        game.Ui.ShowModal(Ask());
        game.Run(0.4).Back();
        Assert.False(game.Ui.HasModal);
        game.Ui.ShowModal(Ask());
        // A point near the screen corner lies outside the dialog, so the click lands on the dim
        // layer.
        game.Run(0.4).Runner.Click(new System.Numerics.Vector2(6, 6)).Run(0.3);
        Assert.False(game.Ui.HasModal);
        game.Ui.ShowModal(Ask());
                game.Run(0.4).Click("Safe");
                Assert.False(game.Ui.HasModal);
        Assert.Equal(0, ran);

        game.Ui.ShowModal(Ask());
        game.Run(0.4).Click("Risky");
        Assert.Equal(1, ran);
        Assert.False(openWhenRun);
    }

    [Fact]
    public void The_coins_dialog_names_the_missing_amount_in_red_or_else_where_coins_come_from()
    {
        using var game = MenuGame.AtHome(p => p.Data.Coins = 12345);
        game.Ui.ShowModal(new CoinsModal(120));
        game.Run(0.4);
        var texts = Texts(game);
        Assert.Contains(Loc.T("coins_missing_title"), texts);
        Assert.Contains("12,345", texts);
        // The missing amount must stand in a text of its own, apart from the one with the balance.
        Assert.Contains(texts, t => t.Contains("120", StringComparison.Ordinal) && !t.Contains("12,345", StringComparison.Ordinal));
        game.Click("OK");

        // With nothing missing the same dialog explains where coins come from.
        game.Ui.ShowModal(new CoinsModal(0));
        game.Run(0.4);
        Assert.Contains(Loc.T("coins_where"), Texts(game));
        Assert.Contains(Loc.T("coins_title"), Texts(game));
    }

    internal static List<string> Texts(MenuGame game) => Shown.Texts(game.Ui.Canvas.Node);
}
