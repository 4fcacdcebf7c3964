/*
 * Shows a new archer on a small stage beside its name, passive and ability, with sound and haptics
 * fired once as the panel is built. Two buttons end it: Later just closes and leaves the equipped
 * archer as it was, while Try equips the new one, commits the profile, closes and then runs the
 * caller's action.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>Celebrates a newly unlocked archer, cheering on its stage, and offers to equip it at once.</summary>
public sealed class UnlockModal(string archerId, Action? tryNow) : UiModal
{
    private readonly string _archer = archerId;
    /// <summary>
    /// May be null; Try then equips and closes without going anywhere further.
    /// </summary>
    private readonly Action? _tryNow = tryNow;

    public override Color Dim => Color.FromBytes(20, 16, 50, 170);

    public override void Build(UiElement root)
    {
        var ink = UiKit.P;
        var def = ArcherTable.Hero(_archer);
        var panel = FixedPanel.Create(root, 460, 250);
        var stageBg = UiKit.Box(panel, "StageBg", UiKit.Hex(ArcherLooks.Color(_archer), 0.35f), 20).Element;
        UiKit.TopLeft(stageBg, 16, 16, 180, 218);
        // The archer appears in its default skin, not in one read from the profile.
        var look = ArcherLooks.ForHero(_archer, CosmeticCatalog.DefaultSkinFor(_archer));
        ArcherStage.Create(stageBg, look, tapToTurn: true, facing: 1).View?.Victory();

        var words = UiKit.Rect(panel, "Words").Stretch(214, 24, 20, 18);
        UiKit.Column(words, 6, Alignment.UpperLeft);
        Sized.Label(words, Loc.F("unlock_title", def.Name), FontRole.Display, size: 24, ink.Ink, TextAlign.Left, width: -1,
            height: 30, fit: 0.6f);
        Sized.Label(words, Loc.T("unlock_body"), FontRole.BodyBold, size: 13, ink.InkMuted, TextAlign.Left, width: -1, height: 20,
            fit: 0.65f);
        var passive = "<b>" + Loc.T("archers_passive") + "</b>" + Loc.T("passive_" + _archer);
        Sized.Paragraph(words, passive, FontRole.BodyBold, 12, ink.Ink, TextAlign.TopLeft, 0, 34);
        // The ability's value is part of the key: the name sits under "ability_" plus it, and the
        // description under the same key with "_desc".
        var key = "ability_" + def.Ability;
        Sized.Paragraph(words, "<b>" + Loc.T(key) + ":</b> " + Loc.T(key + "_desc"), FontRole.BodyBold, 12, ink.Ink, TextAlign.TopLeft, 0, 34);
        UiKit.Spacer(words);
        var buttons = UiKit.Rect(words, "Buttons");
        UiKit.Size(buttons, -1, 50);
        UiKit.Row(buttons, 10, Alignment.MiddleLeft, true, true, new Padding(0, 0, 3, 5));
        Button3D.Off(buttons, "Later", Loc.T("unlock_later"), 15, 14).OnClick(Close);
        Button3D.Styled(buttons, "Try", ButtonStyle.Gold, Loc.T("unlock_try"), fontSize: 16, radius: 14, depth: 4, press: 3).OnClick(Try);
        ServiceLocator.Audio?.Play(SoundId.Cheer, 0.7f, 1);
        ServiceLocator.Haptics?.Play(HapticId.Win);
    }

    private void Try()
    {
        // The order matters: the archer is equipped and committed before the callback, so whatever
        // that opens reads the new archer, and the modal is already closed by then.
        ServiceLocator.Profile?.EquipArcher(_archer);
        ServiceLocator.CommitProfile();
        Close();
        _tryNow?.Invoke();
    }
}
