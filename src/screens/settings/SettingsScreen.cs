/*
 * Lays out the settings screen as a row of three cards above a tribute line, and supplies the row
 * builders that SettingsCards uses to fill them. Build creates each card and passes it on with the
 * settings manager, and the cards call back into SliderRow, Toggle, Segmented and NameRow. The two
 * rounding helpers turn slider fractions and stored sensitivity into the whole numbers shown. Only
 * Segmented needs the screen instance, since it refreshes the Ui after a choice.
 */
namespace Larkspire.Screens;

/// <summary>Every stored setting on three cards, each taking effect at once, and the ways to the help screens.</summary>
public sealed class SettingsScreen : UiScreen
{
    public override string Title => Loc.T("title_settings");

    /// <summary>
    /// Halves go to the even neighbour: 0.125 gives 12 and 0.375 gives 38. Nothing is clamped, so
    /// the caller must pass a fraction from 0 to 1 to get 0 to 100.
    /// </summary>
    public static int Round100(float v) => (int)Math.Round(100 * (double)v, MidpointRounding.ToEven);

    /// <summary>
    /// Undoes the 0.5 offset of the stored value: 0.5 shows as 0, 1.0 as 50 and 1.5 as 100. Values
    /// outside that range are not clamped.
    /// </summary>
    public static int SensitivityShown(double s) => (int)Math.Round(100 * (s - 0.5), MidpointRounding.ToEven);

    public override void Build(UiElement root)
    {
        var p = UiKit.P;
        var col = UiKit.Rect(root, "Col").Stretch(18, 62, 18, 12);
        UiKit.Column(col, 8, Alignment.UpperLeft, expandWidth: true);
        var cards = UiKit.Rect(col, "Cards");
        UiKit.Size(cards, -1, -1, 1, 1);
        UiKit.Row(cards, 12, Alignment.UpperLeft, expandWidth: true, expandHeight: true);
        // The settings service must be registered before this screen is built; the first card
        // reads its Data at once and would throw on null.
        var settings = ServiceLocator.Settings!;
        SettingsCards.Sound(SectionCard.Create(cards, "set_sound", Loc.T("set_sound")), settings);
        SettingsCards.Display(SectionCard.Create(cards, "set_display", Loc.T("set_display")), settings, this);
        SettingsCards.Controls(SectionCard.Create(cards, "set_controls", Loc.T("set_controls")), settings, this);
        var heart = Fmt.Tint("\u2764", Widgets.Red);
        // The heart inside the translated text is swapped for a tinted one, so a translation
        // without that character is shown as it is.
        Sized.Label(col, Loc.T("tribute").Replace("\u2764", heart, StringComparison.Ordinal), FontRole.Body, 13, p.Ink,
            TextAlign.Center, -1, 18);
    }

    /// <summary>A slider row whose label follows the setting while it is dragged; returns the label.</summary>
    public static UiLabel SliderRow(UiElement parent, Func<string> label, float value, Action<float> change, Action<float> commit)
    {
        var row = Sized.Box(parent, "Slider", -1, 42);
        UiKit.Column(row, 2, Alignment.UpperLeft, expandWidth: true);
        // The label function gives the first text here and is then bound for later updates, so
        // both uses share the cached string when it comes from Follow.
        var text = Sized.Label(row, label(), FontRole.Body, 12.5f, UiKit.P.Ink, TextAlign.Left, -1, 16, fit: 0.65f);
        text.Node.Add<LiveLabel>().Bind(label);
        SliderBar.Create(row, value, change, commit);
        return text;
    }

    public static SwitchToggle Toggle(UiElement parent, string label, string description, bool on, Action<bool> changed)
    {
        var p = UiKit.P;
        var row = UiKit.Rect(parent, label);
        UiKit.Size(row, -1, 38);
        UiKit.Row(row, 10, Alignment.MiddleLeft);
        var words = Sized.Box(row, "Words", 0, 36);
        // The flexible width gives the words the room left over by the switch, which keeps the
        // switches in line at the right.
        UiKit.Size(words, -1, -1, flexWidth: 1);
        UiKit.Column(words, 0, Alignment.MiddleLeft, expandWidth: true);
        Sized.Label(words, label, FontRole.Body, 13, p.Ink, TextAlign.Left, -1, 17, fit: 0.65f);
        Sized.Label(words, description, FontRole.BodyBold, 10.5f, p.InkMuted, TextAlign.Left, -1, 14, fit: 0.6f);
        return SwitchToggle.Create(row, on, changed);
    }

    public void Segmented(UiElement parent, IReadOnlyList<string> options, int selected, Action<int> pick) =>
        Choices.Segmented(parent, "Segmented", options, selected, height: 38, trackRadius: 14, optionRadius: 10, spacing: 6, pad: 4,
            fontSize: 13.5f, i =>
        {
            // The choice is applied before the refresh, so that a rebuilt screen reads the new
            // theme or language. With no Ui the choice is still applied.
            pick(i);
            Ui?.Refresh();
        });

    /// <summary>The player's name: trimmed, "Player" when left blank, committed through the profile.</summary>
    public static void NameRow(UiElement parent)
    {
        Sized.Label(parent, Loc.T("set_name"), FontRole.Body, 12.5f, UiKit.P.Ink, TextAlign.Left, -1, 16);
        var holder = Sized.Box(parent, "NameRow", -1, 34);
        UiKit.Row(holder, 0, Alignment.MiddleLeft, expandHeight: true);
        var profile = ServiceLocator.Profile!;
        NameField.Create(holder, profile.Data.PlayerName, Loc.T("player_default"), maxChars: 14, textSize: 15, height: 34, typed =>
        {
            // The cleaned name has to be in the profile data before the commit. The fallback
            // stored here is the fixed word "Player", while the field is given the translated
            // default.
            profile.Data.PlayerName = Typed.CleanName(typed, "Player");
            ServiceLocator.CommitProfile();
        });
    }
}
