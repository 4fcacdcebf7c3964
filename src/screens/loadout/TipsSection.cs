/*
 * Shows the arrow tips as tiles in lines of four and lets the player pick special ones for the
 * loadout. Build draws a heading and calls Tile for each tip; Tile sends its clicks to Tap, which
 * changes the shared choices in c, saves them to the profile and refreshes the UI. When
 * c.ForcedTips is set, it decides which tiles look picked, and taps change nothing.
 */
namespace Larkspire.Screens;

/// <summary>The eight arrow-tip tiles: up to three special tips picked beside the normal arrow, saved as they change.</summary>
public sealed class TipsSection(LoadoutScreen screen, LoadoutChoices c)
{
    private static readonly TipTable Defaults = TipTable.CreateDefault();

    public static string TipNames(ArrowTip[] tips) => string.Join(", ", tips.Select(t => TipLooks.Of(t).Name));

    public void Build(UiElement column)
    {
        var p = UiKit.P;
        var forced = c.ForcedTips;
        var head = Sized.Box(column, "TipsHead", -1, 20);
        UiKit.Row(head, 6, Alignment.LowerLeft);
        Sized.Hug(head, Loc.T("ld_arrows"), FontRole.Display, 16, p.Ink, 20);
        var hint = forced is not null ? Loc.F("ld_forced", TipNames(forced)) : Loc.T("ld_arrows_hint");
        Sized.Flex(head, hint, FontRole.Body, 12, p.InkMuted, TextAlign.Left, 20);
        if (forced is null)
        {
            Sized.Label(head, c.Tips.Count + "/" + LoadoutRules.MaxSpecialTips, FontRole.Body, 12, p.InkMuted, TextAlign.Right, 30, 20);
        }
        var tips = Sized.Box(column, "Tips", -1, 110);
        UiKit.Column(tips, 6, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        UiElement? line = null;
        foreach (var tip in Enum.GetValues<ArrowTip>())
        {
            // Enum values come in ascending order, so with values from 0 to 7 tip 0 opens the
            // first line and tip 4 the second. The first value must be a multiple of 4, or line is
            // still null when Tile gets it.
            if ((int)tip % 4 == 0)
            {
                line = UiKit.Rect(tips, "Line");
                UiKit.Row(line, 7, Alignment.MiddleLeft, expandWidth: true, expandHeight: true);
            }
            // Normal counts as picked unless a forced set leaves it out; a special tip follows the
            // forced set if there is one and the player's own choices otherwise.
            var picked = tip == ArrowTip.Normal
                ? forced is null || forced.Contains(ArrowTip.Normal)
                : forced is not null ? forced.Contains(tip) : c.Tips.Contains(tip);
            Tile(line!, tip, Profile.IsTipUnlocked(tip), picked, Defaults[tip].Ammo, forced is not null);
        }
    }

    private static Profile Profile => ServiceLocator.Profile!;

    private void Tile(UiElement parent, ArrowTip tip, bool unlocked, bool picked, int ammo, bool locked)
    {
        var p = UiKit.P;
        var look = TipLooks.Of(tip);
        var b = Choices.Tile(parent, tip.ToString(), picked);
        var col = UiKit.Rect(b.Body, "Col").Stretch(2, 4, 2, 4);
        UiKit.Column(col, 0, Alignment.MiddleCenter, expandWidth: true);
        if (unlocked)
        {
            Sized.Label(col, look.Icon, FontRole.Icon, 19, look.Colour, TextAlign.Center, -1, 20);
        }
        else
        {
            Sized.Label(col, Icons.Lock, FontRole.Icon, 19, p.InkMuted, TextAlign.Center, -1, 20);
        }
        Sized.Label(col, look.Name, FontRole.Body, 10.5f, p.Ink, TextAlign.Center, -1, 13, fit: 0.65f);
        // A locked tip shows the level that opens it instead of its ammo. Negative ammo means no
        // limit, so -1 shows the infinity sign and 5 shows as 5.
        var below = !unlocked ? Loc.F("ld_tip_lv", TipUnlocks.LevelFor(tip)) : ammo < 0 ? "\u00d7\u221e" : "\u00d7" + ammo;
        Sized.Label(col, below, FontRole.Body, 9.5f, p.InkMuted, TextAlign.Center, -1, 12, fit: 0.65f);
        if (!unlocked)
        {
            b.Node.Add<FadeGroup>().Alpha = 0.6f;
        }
        b.OnClick(() => Tap(tip, unlocked, locked));
    }

    private void Tap(ArrowTip tip, bool unlocked, bool locked)
    {
        var ui = screen.Ui!;
        if (tip == ArrowTip.Normal)
        {
            ui.Toast(Loc.T("ld_normal_always"));
            return;
        }
        if (!unlocked)
        {
            ui.Toast(Loc.F("ld_tip_locked", TipLooks.Of(tip).Name, TipUnlocks.LevelFor(tip)));
            return;
        }
        if (locked)
        {
            ui.Toast(Loc.F("ld_forced", TipNames(c.ForcedTips!)));
            return;
        }
        // Remove doubles as the test: true means the tip was picked and is now off, false means it
        // has to be added if the limit leaves room. A refused tip returns before the save.
        if (!c.Tips.Remove(tip))
        {
            if (c.Tips.Count >= LoadoutRules.MaxSpecialTips)
            {
                ui.Toast(Loc.T("ld_max_tips"));
                return;
            }
            c.Tips.Add(tip);
        }
        Profile.SaveLoadoutTips([.. c.Tips]);
        ServiceLocator.Save?.MarkDirty();
        ui.Refresh();
    }
}
