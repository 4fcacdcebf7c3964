/*
 * Rebuilds a screen's header from nothing: Build empties it first, so it can be called again for
 * another screen, and a screen without a title is left with no bar, back button or coins at all.
 */
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell;

/// <summary>The bar across the top of a titled screen: back, title, subtitle and the coin pill.</summary>
internal static class HeaderBar
{
    public static void Build(UiElement header, UiScreen screen, Action back)
    {
        UiKit.Clear(header);
        if (screen.Title is not { } title)
        {
            return;
        }
        var bar = UiKit.TopBand(UiKit.Rect(header, "Bar"), 0, 58, 18, 18);
        UiKit.Row(bar, 12, Alignment.MiddleLeft);
        Widgets.BackButton(bar, back);
        var label = UiKit.Label(bar, title, FontRole.Display, 25, UiKit.P.Ink, TextAlign.Left);
        // The width follows the measured text plus 2 units, so a title preferring 120 gets 122.
        UiKit.Size(label.Element, label.PreferredWidth + 2, 40);
        if (!string.IsNullOrEmpty(screen.Subtitle))
        {
            var sub = UiKit.Label(bar, screen.Subtitle, FontRole.Body, 13, UiKit.P.InkMuted, TextAlign.Left);
            UiKit.Size(sub.Element, sub.PreferredWidth + 2, 24);
        }
        UiKit.Spacer(bar, 1);
        if (screen.ShowCoins)
        {
            Widgets.CoinPill(bar);
        }
    }
}
