/*
 * Fills the three cards of the settings screen with rows of sliders, switches, option bars and
 * links. Each control starts from the manager's data record and reports changes back through one
 * of the manager's setters. A slider has two callbacks: the first writes to the record as the
 * value changes, so the label and sound follow, and the second hands the final value to the
 * manager. Display and Controls also take the screen, because option bars refresh it and links
 * push new screens through its Ui.
 */
namespace Larkspire.Screens;

/// <summary>What each of the settings screen's three cards holds.</summary>
public static class SettingsCards
{
    public static void Sound(UiElement card, SettingsManager s)
    {
        var d = s.Data;
        // The change callback must write d.Music itself, because the label reads that field and
        // would otherwise stand still until the commit. Volumes are kept as whole numbers and the
        // slider works in fractions: a position of 0.374 is stored as 37, and 37 places the handle
        // at 0.37.
        SettingsScreen.SliderRow(card, Follow(() => d.Music, v => Loc.F("set_music", v)), d.Music / 100f, v =>
        {
            d.Music = SettingsScreen.Round100(v);
            ServiceLocator.Audio?.SetVolumes(d.Music, d.Sfx);
        }, v => s.SetMusic(SettingsScreen.Round100(v)));
        SettingsScreen.SliderRow(card, Follow(() => d.Sfx, v => Loc.F("set_sfx", v)), d.Sfx / 100f, v =>
        {
            d.Sfx = SettingsScreen.Round100(v);
            ServiceLocator.Audio?.SetVolumes(d.Music, d.Sfx);
        }, v =>
        {
            // The tap is played on the commit alone, not on each change, so the player hears one
            // sample of the chosen level.
            s.SetSfx(SettingsScreen.Round100(v));
            Feedback.Sound(SoundId.UiTap);
        });
        SettingsScreen.Toggle(card, Loc.T("set_haptics"), Loc.T("set_haptics_desc"), d.Haptics, on =>
        {
            s.SetHaptics(on);
            // The pulse is asked for after the setting has been switched on; switching it off
            // gives none.
            if (on)
            {
                Feedback.Haptic(HapticId.Hit);
            }
        });
        // The stored sensitivity is the slider position plus 0.5: a stored 1.2 is shown as 70 with
        // the handle at 0.7, and a handle at 0.25 stores 0.75. The stored value is not rounded,
        // but the label and the starting position are, to a hundredth.
        SettingsScreen.SliderRow(card, Follow(() => SettingsScreen.SensitivityShown(d.AimSensitivity), v => Loc.F("set_sensitivity", v)),
            SettingsScreen.SensitivityShown(d.AimSensitivity) / 100f,
            v => d.AimSensitivity = 0.5 + v, v => s.SetSensitivity(0.5 + v));
    }

    /// <summary>A label's text that is formatted again only when its number changes, so an idle frame allocates nothing.</summary>
    public static Func<string> Follow(Func<int> value, Func<int, string> text)
    {
        // The starting number stands for "nothing formatted yet", so the first call formats unless
        // the value is int.MinValue itself. Both variables live in the returned closure, so each
        // label needs its own call to Follow.
        var last = int.MinValue;
        var shown = "";
        return () =>
        {
            var v = value();
            // Readings of 37, 37 and 38 format twice and reuse the string once. Only the number is
            // compared, so a change of language alone leaves the old text in place.
            if (v != last)
            {
                (last, shown) = (v, text(v));
            }
            return shown;
        };
    }

    public static void Display(UiElement card, SettingsManager s, SettingsScreen screen)
    {
        var d = s.Data;
        string[] themes =
        [
            Icons.Contrast + " " + Loc.T("set_theme_auto"), Icons.LightMode + " " + Loc.T("set_theme_light"),
            Icons.DarkMode + " " + Loc.T("set_theme_dark"),
        ];
        // The chosen index is cast straight to ThemeMode and the current mode back to an index, so
        // the array must keep the order of the enum's values.
        screen.Segmented(card, themes, (int)ThemeManager.Parse(d.Theme), i => s.SetTheme((ThemeMode)i));
        SettingsScreen.Toggle(card, Loc.T("set_battery"), Loc.T("set_battery_desc"), d.BatterySaver, s.SetBatterySaver);
        SettingsScreen.Toggle(card, Loc.T("set_colorblind"), Loc.T("set_colorblind_desc"), d.ColorBlind, s.SetColorBlind);
        SettingsScreen.Toggle(card, Loc.T("set_reduce_motion"), Loc.T("set_reduce_motion_desc"), d.ReduceMotion, s.SetReduceMotion);
        Sized.Label(card, Icons.Translate + " " + Loc.T("set_language"), FontRole.Body, 12.5f, UiKit.P.Ink, TextAlign.Left, -1, 16);
        // The two languages must likewise stand in the order of Lang's values, because the index
        // is cast both ways.
        screen.Segmented(card, [Loc.T("set_lang_en"), Loc.T("set_lang_hi")], (int)Loc.Current, i => s.SetLanguage((Lang)i));
    }

    public static void Controls(UiElement card, SettingsManager s, SettingsScreen screen)
    {
        var d = s.Data;
        SettingsScreen.NameRow(card);
        SettingsScreen.Toggle(card, Loc.T("set_left"), Loc.T("set_left_desc"), d.LeftHanded, s.SetLeftHanded);
        SettingsScreen.Toggle(card, Loc.T("set_big"), Loc.T("set_big_desc"), d.BiggerTargets, s.SetBiggerTargets);
        SettingsScreen.Toggle(card, Loc.T("set_assist"), Loc.T("set_assist_desc"), d.TrajectoryAssist, s.SetTrajectoryAssist);
        var p = UiKit.P;
        // One row for the three ways out, so the card holds all its controls in a phone's height without scrolling.
        var links = Sized.Box(card, "Links", -1, 40);
        UiKit.Row(links, 8, Alignment.MiddleLeft, expandWidth: true, expandHeight: true, new Padding(0, 0, 4, 0));
        var how = Button3D.Styled(links, "HowTo", ButtonStyle.Primary, Loc.T("set_how_to"), fontSize: 15, radius: 13, depth: 4, press: 3);
        UiKit.Size(how.Node.Get<UiElement>()!, -1, -1, flexWidth: 1.4f);
        // Ui is read when the button is pressed, not when the card is built; if it is null, the
        // press does nothing.
        how.OnClick(() => screen.Ui?.Push(Destinations.HowToPlay()));
        Button3D.Styled(links, "Credits", ButtonStyle.Primary, Loc.T("set_credits"), fontSize: 15, radius: 13, depth: 4, press: 3)
            .OnClick(() => screen.Ui?.Push(Destinations.Credits()));
        var privacy = Button3D.Create(links, "Privacy", p.Track, Color.Clear, radius: 13, depth: 0, press: 2);
        privacy.AddLabel(Loc.T("set_privacy"), FontRole.Display, 15, p.Ink);
        privacy.OnClick(() => screen.Ui?.Push(Destinations.Privacy()));
    }
}
