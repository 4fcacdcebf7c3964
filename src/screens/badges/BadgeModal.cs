/*
 * Shows one badge with its tiers and lets an earned one be pinned or unpinned. Build reads the
 * current tier once and passes it to the parts: the rows mark what is reached, the progress line
 * appears below Gold, and the pin button needs at least one tier. A pin change that is accepted is
 * committed, then the dialog closes and the changed callback lets the opener redraw. A refused one
 * keeps the dialog open with a message.
 */
namespace Larkspire.Screens;

/// <summary>One badge: its tiers, the way to the next one, and pinning it to the profile once earned.</summary>
public sealed class BadgeModal(string badgeId, Action? changed) : UiModal
{
    /// <summary>
    /// Row order from lowest to highest; None is left out because it has no threshold to show.
    /// </summary>
    private static readonly BadgeTier[] Tiers = [BadgeTier.Bronze, BadgeTier.Silver, BadgeTier.Gold];

    private readonly string _id = badgeId;
    private readonly Action? _changed = changed;

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var ink = UiKit.P;
        // An unknown id leaves the dialog without content, since everything below needs the
        // definition.
        if (BadgeCatalog.ById(_id) is not { } def)
        {
            return;
        }
        var t = p.BadgeTierOf(_id);
        var panel = DialogPanel.Create(root, 420, FixedPanel.Radius, 8, Alignment.UpperLeft, new Padding(20, 20, 18, 18), _ => { });

        var head = UiKit.Rect(panel, "Head");
        UiKit.Size(head, -1, 64);
        UiKit.Row(head, 12, Alignment.MiddleLeft);
        Widgets.Medal(head, Icons.ByName(def.Icon), t, 60, t == BadgeTier.None);
        var words = UiKit.Rect(head, "Words");
        UiKit.Size(words, -1, 60, 1);
        UiKit.Column(words, 2, Alignment.MiddleLeft);
        Sized.Label(words, def.Name, FontRole.Display, 22, ink.Ink, TextAlign.Left, -1, 28);
        Sized.Label(words, Loc.T("badge_" + _id + "_desc"), FontRole.Body, size: 12.5f, ink.InkMuted, TextAlign.Left, width: -1,
            height: 18, fit: 0.65f);

        foreach (var r in Tiers)
        {
            TierRow(panel, def, r, t);
        }
        // Gold has no next tier, so this test also keeps t + 1 in Progress within the known tiers.
        if (t < BadgeTier.Gold)
        {
            Progress(panel, p, def, t);
        }
        Buttons(panel, p, t);
    }

    private static void TierRow(UiElement panel, BadgeDef def, BadgeTier r, BadgeTier t)
    {
        var ink = UiKit.P;
        var box = UiKit.Box(panel, r.ToString(), ink.Track, 12).Element;
        UiKit.Size(box, -1, 34);
        UiKit.Row(box, 8, Alignment.MiddleLeft, pad: new Padding(10, 12, 0, 0));
        UiKit.Size(UiKit.Disc(box, "Tier", Widgets.TierColor(r)).Element, 20, 20);
        Sized.Label(box, BadgesScreen.TierName(r), FontRole.Display, 14, ink.Ink, TextAlign.Left, 80, 20);
        // When Gold is earned through boss stars, three star signs replace the number, as a count
        // would not describe that goal.
        var threshold = r == BadgeTier.Gold && def.GoldIsBossThreeStars ? "\u2605\u2605\u2605" : Loc.N(def.Threshold(r));
        UiKit.Size(Sized.Label(box, threshold, FontRole.Body, 13, ink.InkMuted, TextAlign.Left, -1, 20).Element, -1, -1, 1);
        // Tiers compare by their order, so holding Silver ticks Bronze and Silver and leaves Gold
        // open.
        var reached = t >= r;
        Sized.Glyph(box, reached ? Icons.CheckCircle : Icons.RadioButtonUnchecked, 18, reached ? Widgets.Green : ink.InkMuted, 22);
    }

    private static void Progress(UiElement panel, Profile p, BadgeDef def, BadgeTier t)
    {
        var ink = UiKit.P;
        var row = UiKit.Rect(panel, "Progress");
        UiKit.Size(row, -1, 18);
        UiKit.Row(row, 8, Alignment.MiddleLeft);
        var bar = ProgressBar.Create(row, ink.Track, Widgets.Green, 10, 5, false, false);
        UiKit.Size(bar.Node.Get<UiElement>()!, -1, 10, 1);
        bar.SetValue((float)p.BadgeProgress(def), animate: false);
        // Relies on the tiers being declared as consecutive rising values: None leads to Bronze,
        // Bronze to Silver.
        var next = def.Threshold(t + 1);
        var value = p.StatValue(def.Stat);
        // The count is capped at the goal, so 130 against a goal of 100 reads 100/100.
        Sized.Label(row, Loc.N(Math.Min(value, next)) + "/" + Loc.N(next), FontRole.Body, 11, ink.InkMuted, TextAlign.Right, 80, 16);
    }

    private void Buttons(UiElement panel, Profile p, BadgeTier t)
    {
        var row = UiKit.Rect(panel, "Buttons");
        UiKit.Size(row, -1, 50);
        UiKit.Row(row, 10, Alignment.MiddleCenter, true, true, new Padding(0, 0, 4, 4));
        Button3D.Off(row, "Close", Loc.T("close"), 16, 14).OnClick(Close);
        // A badge without a tier cannot be pinned, so Close is its one button.
        if (t == BadgeTier.None)
        {
            return;
        }
        // Dialogs draw over the toast line, so a refused pin is also said in the dialog, just above its buttons.
        var refused = Sized.Label(panel, Loc.T("badges_max_pins"), FontRole.BodyBold, size: 12.5f, Widgets.Red, TextAlign.Center,
            width: -1, height: 18, fit: 0.65f);
        refused.Node.Name = "MaxPins";
        refused.Node.Active = false;
        // The label was added after the button row; taking over the row's index moves it in front,
        // so it appears above the buttons. It stays hidden until a pin is refused.
        refused.Node.SiblingIndex = row.Node.SiblingIndex;
        var text = Icons.PushPin + " " + Loc.T(p.Data.PinnedBadges.Contains(_id) ? "badges_unpin" : "badges_pin");
        Button3D.Styled(row, "Pin", ButtonStyle.Primary, text, fontSize: 15, radius: 14, depth: 4, press: 3).OnClick(() =>
        {
            // False means the pin was refused: nothing is committed and the dialog stays open so
            // the message can be read.
            if (!p.TogglePin(_id))
            {
                Ui?.Toast(Loc.T("badges_max_pins"));
                refused.Node.Active = true;
                return;
            }
            // The commit comes before the callback, so the opener redraws from saved data.
            ServiceLocator.CommitProfile();
            Close();
            _changed?.Invoke();
        });
    }
}
