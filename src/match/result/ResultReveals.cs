using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>
/// What a result unlocked, shown shortly after the screen opens (an idea card, the unlocked archers, toasts for a new
/// cosmetic and a new best), then a toast for every badge tier reached, one by one and never over an open dialog.
/// </summary>
internal sealed class ResultReveals(MatchSceneRoot root, MatchOutcome outcome)
{
    public const float ExtrasAt = 1.8f, FirstBadgeAt = 2.2f, BadgeGap = 2.1f;

    private readonly MatchSceneRoot _r = root;
    private readonly MatchOutcome _o = outcome;
    private bool _extrasShown;
    private int _badgeIndex;
    private float _nextBadge = FirstBadgeAt;

    /// <summary>With the seconds since the screen was created, which a rebuild of the screen does not reset.</summary>
    public void Tick(float t, UIManager? ui)
    {
        if (!_extrasShown && t > ExtrasAt)
        {
            _extrasShown = true;
            ShowExtras(ui);
        }
        if (t > _nextBadge && _badgeIndex < _o.Badges.Count && ui is { HasModal: false })
        {
            var b = _o.Badges[_badgeIndex++];
            ui.Toast(Icons.MilitaryTech + " " + Loc.F("new_badge", b.Badge.Name, TierNames.Of(b.Tier)));
            Feedback.Sound(SoundId.Badge);
            _nextBadge = t + BadgeGap;
        }
    }

    // Dialogs stack, the last opened on top.
    private void ShowExtras(UIManager? ui)
    {
        if (ui is null)
        {
            return;
        }
        if (_o.NewTip is { } tip && TipLooks.Of(tip).Card is { } card)
        {
            ui.ShowModal(new IdeaCardModal(card, true));
        }
        foreach (var id in _o.NewArchers)
        {
            var archer = id;
            ui.ShowModal(new UnlockModal(archer, () =>
            {
                ServiceLocator.Profile?.EquipArcher(archer);
                ServiceLocator.CommitProfile();
                _r.GoHome(HomeTarget.Archers);
            }));
        }
        if (!string.IsNullOrEmpty(_o.CosmeticId))
        {
            ui.Toast(Icons.AutoAwesome + " " + Loc.T("cos_" + _o.CosmeticId));
        }
        if (_o.NewBest)
        {
            ui.Toast(Icons.EmojiEvents + " " + Loc.T("res_new_best"));
        }
    }
}
