/*
 * Builds the card for one archer from the profile and the archer's numbers, top to bottom in a
 * single Build call. Its widgets are not updated afterwards: selecting an archer changes the
 * profile, commits it and asks the screen to refresh, and ArchersScreen.Build creates a new card.
 * Ownership decides much of the content, since a locked archer shows level 1 numbers and one
 * button that explains the lock. Upgrading is handed to UpgradeModal, which refreshes the screen
 * through a callback.
 */
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>The archers screen's stat card: element, level pips, stat bars, passive, ability with its demo, and actions.</summary>
internal sealed class ArcherCard(ArchersScreen screen, Profile p, string id)
{
    private static readonly Color ChipInk = UiKit.Hex(0x1D1840);

    private readonly ArcherNumbers _n = ArcherNumbers.For(id);
    /// <summary>
    /// Read once, when the card is constructed, so a card kept after an unlock would still show the
    /// locked state.
    /// </summary>
    private readonly bool _owned = p.OwnsArcher(id);

    /// <summary>
    /// An archer that is not owned is shown at level 1, which keeps the stat formulas on their base
    /// values and lights one pip.
    /// </summary>
    private int Level => _owned ? p.ArcherLevel(id) : 1;

    public void Build(UiElement row)
    {
        var ink = UiKit.P;
        var def = _n.Def;
        var card = UiKit.Card(row, "Card", 22).Element;
        // Wide enough for the ability's words in a 16:9 window; the stage gives way first.
        UiKit.Size(card, 300, -1, 1, 1);
        UiKit.Column(card, 8, Alignment.UpperLeft, pad: new Padding(16, 16, 14, 14));
        Head(card, def);
        LevelRow(card);
        // An Hp of 150 fills the bar, so 120 gives 0.8. Higher values leave the bar full, because
        // StatBar clamps it, while the printed number keeps rising.
        StatBar(card, Loc.T("stat_hp"), _n.Hp(Level).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _n.Hp(Level) / 150f, Widgets.Green);
        // The text is rounded to a whole number but the bar uses the exact value: 22.4 prints as
        // 22 and fills 0.56 of the bar.
        StatBar(card, Loc.T("stat_damage"), _n.Damage(Level).ToString("0", System.Globalization.CultureInfo.InvariantCulture),
            (float)_n.Damage(Level) / 40f, Widgets.Red);
        // The colour tag lifts the heading out of the muted paragraph colour. The two texts are
        // joined without a space, so any gap between them has to come from the strings.
        var passive = "<color=" + Fmt.Hex(ink.Ink) + ">" + Loc.T("archers_passive") + "</color>" + Loc.T("passive_" + id);
        Sized.Paragraph(card, passive, FontRole.BodyBold, 12, ink.InkMuted, TextAlign.TopLeft, 0, 32);
        Ability(card, def);
        UiKit.Spacer(card);
        Buttons(card, def);
    }

    private void Head(UiElement card, ArcherDef def)
    {
        var head = UiKit.Rect(card, "Head");
        UiKit.Size(head, -1, 30);
        UiKit.Row(head, 8, Alignment.MiddleLeft);
        Sized.Hug(head, def.Name, FontRole.Display, size: 24, UiKit.P.Ink, height: 30, max: 0, extra: 2);
        // The key is the enum name in lower case after "el_". Invariant casing keeps the lookup
        // the same under cultures with their own rules for the letter I.
        var element = ArcherLooks.ElementIcon(def.Element) + " " + Loc.T("el_" + def.Element.ToString().ToLowerInvariant());
        var chip = Widgets.Chip(head, element, UiKit.Hex(ArcherLooks.Color(id)), ChipInk, 11, 8);
        chip.Font = FontLibrary.Get(FontRole.Body);
    }

    private void LevelRow(UiElement card)
    {
        var max = p.Economy.MaxArcherLevel;
        var row = UiKit.Rect(card, "Level");
        UiKit.Size(row, -1, 14);
        UiKit.Row(row, 3, Alignment.MiddleLeft);
        Sized.Hug(row, Loc.F("archers_level", Level, max), FontRole.Body, size: 11, UiKit.P.InkMuted, height: 14, max: 0, extra: 6);
        // Pips count from 0, so level 3 lights pips 0, 1 and 2 and leaves the rest in the track
        // colour.
        for (var i = 0; i < max; i++)
        {
            UiKit.Size(UiKit.Box(row, "Pip", i < Level ? Widgets.TierGold : UiKit.P.Track, 3).Element, 9, 9);
        }
    }

    /// <summary>
    /// Expects a label that is already translated, and uses it as the row's node name too. The fill
    /// may be any fraction; it is clamped below.
    /// </summary>
    private static void StatBar(UiElement card, string label, string value, float fill, Color color)
    {
        var ink = UiKit.P;
        var row = UiKit.Rect(card, label);
        UiKit.Size(row, -1, 16);
        UiKit.Row(row, 8, Alignment.MiddleLeft);
        Sized.Label(row, label, FontRole.Body, 12, ink.Ink, TextAlign.Left, 74, 16);
        var bar = ProgressBar.Create(row, ink.Track, color, 10, 5, false, false);
        UiKit.Size(bar.Node.Get<UiElement>()!, -1, 10, 1);
        bar.SetValue(Math.Clamp(fill, 0, 1), animate: false);
        Sized.Label(row, value, FontRole.Display, 13, ink.Ink, TextAlign.Right, 32, 16);
    }

    private void Ability(UiElement card, ArcherDef def)
    {
        var ink = UiKit.P;
        var box = UiKit.Box(card, "Ability", ink.Solid, 14).Element;
        UiKit.Size(box, -1, 64);
        UiKit.Row(box, 10, Alignment.MiddleLeft, pad: new Padding(10, 10, 9, 9));
        var tile = UiKit.Box(box, "Tile", UiKit.Hex(ArcherLooks.Color(id)), 12).Element;
        UiKit.Size(tile, 38, 38);
        UiKit.Glyph(tile, ArcherLooks.ElementIcon(def.Element), 20, ChipInk).Element.Stretch();
        var words = UiKit.Rect(box, "Words");
        UiKit.Size(words, -1, 46, 1);
        UiKit.Column(words, 0, Alignment.MiddleLeft);
        // One key serves both texts: the name is looked up as it stands and the description with
        // "_desc" added, so a new ability needs both strings.
        var key = "ability_" + def.Ability;
        Sized.Label(words, Loc.T(key), FontRole.Display, size: 15, ink.Ink, TextAlign.Left, width: -1, height: 18, fit: 0.65f);
        // Room for two lines: in a narrow window the words get little width beside the tile and the demo.
        Sized.Paragraph(words, Loc.T(key + "_desc"), FontRole.BodyBold, 11.5f, ink.InkMuted, TextAlign.TopLeft, 0, 28);
        var demo = Button3D.Create(box, "Demo", ink.Track, Color.Clear, radius: 10, depth: 0, press: 2);
        demo.AddLabel(Loc.T("archers_demo"), FontRole.Body, 12, ink.Ink);
        UiKit.Size(demo.Node.Get<UiElement>()!, 76, 32);
        // The stage is looked up at the click, not captured here, so the demo plays on whichever
        // stage the screen holds then.
        demo.OnClick(() => screen.Stage?.Demo());
    }

    private void Buttons(UiElement card, ArcherDef def)
    {
        var row = UiKit.Rect(card, "Buttons");
        UiKit.Size(row, -1, 50);
        UiKit.Row(row, 10, Alignment.MiddleLeft, expandWidth: true);
        // Leaving here keeps the select and upgrade buttons away from an archer that is not owned.
        // The button looks switched off but still answers a tap by repeating its text as a toast.
        if (!_owned)
        {
            var text = LockText(def);
            Tall(Button3D.Off(row, "Locked", Icons.Lock + " " + text, 14, 15)).OnClick(() => screen.Ui?.Toast(text));
            return;
        }
        var selectedToast = Loc.F("archers_selected_toast", def.Name);
        if (p.Data.EquippedArcher == id)
        {
            Tall(Button3D.Off(row, "Selected", Loc.T("archers_selected"), 16, 15)).OnClick(() => screen.Ui?.Toast(selectedToast));
        }
        else
        {
            Tall(Button3D.Styled(row, "Select", ButtonStyle.Primary, Loc.T("archers_select"), fontSize: 16, radius: 15, depth: 4,
                press: 3)).OnClick(() =>
            {
                // The profile is changed and committed before the refresh, so the rebuilt roster
                // and card read the new choice.
                p.EquipArcher(id);
                ServiceLocator.CommitProfile();
                screen.Ui?.Toast(selectedToast);
                screen.Ui?.Refresh();
            });
        }
        // The comparison also covers a saved level above the maximum, and returning here avoids
        // asking for the cost of a level that does not exist.
        if (Level >= p.Economy.MaxArcherLevel)
        {
            Tall(Button3D.Off(row, "Max", Loc.T("archers_max"), 16, 15));
            return;
        }
        var label = Loc.F("archers_upgrade", Fmt.Coins(p.UpgradeCost(id)));
        Tall(Button3D.Styled(row, "Upgrade", ButtonStyle.Gold, label, fontSize: 17, radius: 15, depth: 4, press: 3))
            .OnClick(() => screen.Ui?.ShowModal(new UpgradeModal(id, () => screen.Ui?.Refresh())));
    }

    /// <summary>
    /// Kinds other than Stars are worded as a level to reach. From 20 upwards the boss text
    /// replaces the number: 19 names level 19, 20 gives the boss line.
    /// </summary>
    private string LockText(ArcherDef def) => def.Unlock.Kind == UnlockKind.Stars
        ? Loc.F("archers_locked_stars", def.Unlock.Value, p.TotalStars)
        : def.Unlock.Value >= 20 ? Loc.T("archers_locked_boss") : Loc.F("archers_locked_level", def.Unlock.Value);

    /// <summary>
    /// Gives the row's buttons one height and an equal share of the width, and returns the same
    /// button so that OnClick can be chained.
    /// </summary>
    private static Button3D Tall(Button3D b)
    {
        UiKit.Size(b.Node.Get<UiElement>()!, -1, 46, 1);
        return b;
    }
}
