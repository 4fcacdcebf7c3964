/*
 * Shows what one more level brings and what it costs, then carries out the purchase. Build reads
 * the level and cost once and hands them to Confirm, where Profile.Upgrade decides the outcome. A
 * successful upgrade is committed before the dialog closes and the done callback runs; a shortage
 * of coins leads to the coins dialog instead, without that callback.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>The level-up dialog: what the next level adds, paid for in coins, or the way to the coins dialog when short.</summary>
public sealed class UpgradeModal(string archerId, Action? done) : UiModal
{
    private readonly string _id = archerId;
    private readonly Action? _done = done;

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var ink = UiKit.P;
        var n = ArcherNumbers.For(_id);
        var level = p.ArcherLevel(_id);
        var panel = DialogPanel.Create(root, 360, FixedPanel.Radius, 8, Alignment.UpperCenter, new Padding(22, 22, 18, 20), _ => { });

        var top = UiKit.Rect(panel, "Top");
        UiKit.Size(top, -1, 64);
        UiKit.Row(top, 12, Alignment.MiddleCenter);
        RoundPortrait.Create(top, "Avatar", _id, ArchersScreen.Skin(p, _id), "happy", 60, 0);
        var words = UiKit.Rect(top, "Words");
        UiKit.Size(words, 220, 60);
        UiKit.Column(words, 2, Alignment.MiddleLeft);
        Sized.Label(words, Loc.F("upgrade_title", n.Def.Name), FontRole.Display, size: 21, ink.Ink, TextAlign.Left, width: -1,
            height: 26, fit: 0.65f);
        Sized.Label(words, Loc.F("upgrade_level", level, level + 1), FontRole.Body, 13, ink.InkMuted, TextAlign.Left, -1, 18);

        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var tuning = n.Tuning;
        // Hit points grow by a fixed step, so adding HpPerLevel equals Hp(level + 1).
        Row(panel, Icons.Favorite, "stat_hp", n.Hp(level).ToString(inv), (n.Hp(level) + tuning.HpPerLevel).ToString(inv), Widgets.Green);
        // One decimal keeps small gains visible: with a base of 20 and a step of 0.02 per level,
        // level 1 to 2 reads 20.0 to 20.4, which whole numbers would hide.
        Row(panel, Icons.Bolt, "stat_damage", n.Damage(level).ToString("0.0", inv), n.Damage(level + 1).ToString("0.0", inv), Widgets.Red);

        var cost = p.UpgradeCost(_id);
        var buttons = UiKit.Rect(panel, "Buttons");
        UiKit.Size(buttons, -1, 52);
        UiKit.Row(buttons, 10, Alignment.MiddleCenter, true, true, new Padding(0, 0, 4, 4));
        Button3D.Off(buttons, "Cancel", Loc.T("cancel"), 16, 14).OnClick(Close);
        var confirm = Button3D.Styled(buttons, "Upgrade", ButtonStyle.Gold, Loc.F("upgrade_confirm", Fmt.Coins(cost)), fontSize: 17,
            radius: 14, depth: 4, press: 3);
        confirm.Sound = SoundId.UiConfirm;
        confirm.OnClick(() => Confirm(p, n, level + 1, cost));
    }

    /// <summary>
    /// Here the label is a text key, translated inside and also used as the node name, unlike the
    /// ready text that ArcherCard.StatBar takes. Just the new value gets the accent colour.
    /// </summary>
    private static void Row(UiElement panel, string glyph, string label, string from, string to, Color color)
    {
        var ink = UiKit.P;
        var box = UiKit.Box(panel, label, ink.Track, 12).Element;
        UiKit.Size(box, -1, 36);
        UiKit.Row(box, 8, Alignment.MiddleLeft, pad: new Padding(12, 12, 0, 0));
        Sized.Glyph(box, glyph, 18, color, 22);
        Sized.Label(box, Loc.T(label), FontRole.Body, 13, ink.Ink, TextAlign.Left, 90, 20);
        UiKit.Spacer(box);
        var change = from + "  \u2192  <color=" + Fmt.Hex(color) + ">" + to + "</color>";
        Sized.Label(box, change, FontRole.Display, 16, ink.Ink, TextAlign.Right, 140, 20);
    }

    private void Confirm(Profile p, ArcherNumbers n, int next, int cost)
    {
        // Held in a local because both outcomes still need it after Close has been called.
        var ui = Ui;
        // The result of Upgrade decides what follows, not the cost shown on the button. Results
        // other than these two leave the dialog open and unchanged.
        switch (p.Upgrade(_id))
        {
            case UpgradeResult.Done:
                // Badges are evaluated before the commit, so a tier earned through this upgrade is
                // saved together with it.
                p.EvaluateBadges();
                ServiceLocator.CommitProfile();
                ServiceLocator.Audio?.Play(SoundId.Coin, 1, 1);
                ServiceLocator.Audio?.Play(SoundId.Badge, 0.7f, 1);
                ui?.Toast(Loc.F("upgrade_done", n.Def.Name, next));
                Close();
                _done?.Invoke();
                break;
            case UpgradeResult.NotEnoughCoins:
                // This dialog closes before the next one opens. Nothing is committed on this path,
                // and the coins dialog is told the amount still missing for the cost.
                Close();
                ui?.ShowModal(new CoinsModal(p.Missing(cost)));
                break;
        }
    }
}
