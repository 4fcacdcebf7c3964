using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The bar over a screen that has a title: back button, title, subtitle and, on the right, the coin pill.</summary>
internal static class HeaderBar
{
    /// <summary>Replaces whatever the header layer held with the bar of this screen; a screen without title gets none.</summary>
    public static void Build(UiElement layer, UiScreen screen, Action back)
    {
        UiKit.Clear(layer);
        if (screen.Title is not { } title)
        {
            return;
        }
        var p = UiKit.P;
        var bar = UiKit.TopBand(UiKit.Rect(layer, "Bar"), 0, 58, 18, 18);
        UiKit.Row(bar, 12, Alignment.MiddleLeft);
        Widgets.BackButton(bar, back);
        var label = UiKit.Label(bar, title, FontRole.Display, 25, p.Ink);
        UiKit.Size(label.Element, label.PreferredWidth + 2, 40);
        if (!string.IsNullOrEmpty(screen.Subtitle))
        {
            var sub = UiKit.Label(bar, screen.Subtitle, FontRole.Body, 13, p.InkMuted);
            UiKit.Size(sub.Element, sub.PreferredWidth + 2, 24);
        }
        UiKit.Spacer(bar);
        if (screen.ShowCoins)
        {
            Widgets.CoinPill(bar);
        }
    }
}
