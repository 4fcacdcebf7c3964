/*
 * Shows the coin balance and a list of the ways to earn coins, with a single button that closes
 * the dialog. The number passed in picks the wording: above zero, the title and the line below it
 * speak of a shortfall and name the amount, while zero or less gives the general text, which is
 * how the home screen's coin pill opens it. The balance is read once in Build and does not follow
 * later changes.
 */
namespace Larkspire.Screens;

/// <summary>The coin balance, what a purchase still needs, the ways coins are earned, and that none are sold.</summary>
public sealed class CoinsModal(int missing) : UiModal
{
    /// <summary>
    /// Each key is both the row's node name and the key of its text, so a new entry needs a
    /// localized string too. Rows appear in this order.
    /// </summary>
    private static readonly (string Key, string Glyph)[] Sources =
    [
        ("coins_src_campaign", Icons.Map),
        ("coins_src_headshots", Icons.Target),
        ("coins_src_badges", Icons.MilitaryTech),
        ("coins_src_chests", Icons.CardGiftcard),
        ("coins_src_daily", Icons.CalendarMonth),
        ("coins_src_quick", Icons.Swords),
    ];

    public override void Build(UiElement root) =>
        DialogPanel.Create(root, width: 400, radius: 26, spacing: 6, Alignment.UpperLeft, new Padding(22, 22, 18, 18), panel =>
        {
            var p = UiKit.P;
            var head = DialogPanel.Holder(panel, "Head", 40);
            UiKit.Row(head, 10, Alignment.MiddleLeft);
            var coin = Sized.Picture(head, "Coin", ArtLibrary.Get(ArtLibrary.Fx, "coin"));
            UiKit.Size(coin.Element, 34, 34);
            Sized.Flex(head, Loc.T(missing > 0 ? "coins_missing_title" : "coins_title"), FontRole.Display, 22, p.Ink, TextAlign.Left, 30);
            // Without a profile the balance reads as 0, so the dialog can still be built.
            Sized.Label(head, Loc.N(ServiceLocator.Profile?.Coins ?? 0), FontRole.Display, 22, p.Ink, TextAlign.Right, 90, 30, fit: 0.65f);
            var line = missing > 0
                ? Sized.Label(panel, Loc.F("coins_missing_body", Fmt.Coins(missing)), FontRole.Body, 13, Widgets.Red, TextAlign.Left, -1, 22)
                : Sized.Label(panel, Loc.T("coins_where"), FontRole.Body, 13, p.InkMuted, TextAlign.Left, -1, 22);
            UiKit.Fit(line);
            foreach (var (key, glyph) in Sources)
            {
                var row = DialogPanel.Holder(panel, key, 22);
                UiKit.Row(row, 8, Alignment.MiddleLeft);
                Sized.Glyph(row, glyph, 16, Widgets.Purple, 20);
                Sized.Flex(row, Loc.T(key), FontRole.BodyBold, 13, p.Ink, TextAlign.Left, 20);
            }
            UiKit.Fit(Sized.Label(panel, Loc.T("coins_no_buy"), FontRole.Body, 12, Widgets.Green, TextAlign.Left, -1, 22));
            var close = DialogPanel.Holder(panel, "Close", 52);
            DialogPanel.Centred(Button3D.Styled(close, "OK", ButtonStyle.Primary, Loc.T("ok"), 17), 180, 44).OnClick(Close);
        });
}
