/*
 * Describes each game mode as plain data, so the home screen and the modes screen can draw the
 * same mode in their own layouts. Each factory method fills a ModeCard through the shared Card
 * helper and gives it an action that pushes the mode's screen on the given UIManager. That screen
 * is created at the tap, while the texts are fixed when the card is made.
 */
namespace Larkspire.Screens;

/// <summary>One game mode as a card shows it: name, line, glyph, colours and what a tap opens.</summary>
public sealed class ModeCard
{
    public string Name = "";
    public string Sub = "";
    public string Icon = "";
    public uint Color;
    public uint Shade;
    /// <summary>
    /// Does nothing by default, so a card without an action can still be wired to a button.
    /// </summary>
    public Action Open = () => { };
}

/// <summary>The six game modes, described once for the home screen's small cards and the modes screen's large ones.</summary>
public static class ModeCatalog
{
    public static ModeCard Campaign(UIManager ui) => Card("mode_campaign", Loc.T("mode_campaign_sub"), Icons.Map, 0x12A67A, 0x0B7555,
        () => ui.Push(new MapScreen()));

    public static ModeCard QuickDuel(UIManager ui) => Card("mode_quick", Loc.T("mode_quick_sub"), Icons.Swords, 0x1C9AD6, 0x13709E,
        () => ui.Push(LoadoutScreen.QuickDuel()));

    public static ModeCard TwoPlayer(UIManager ui) => Card("mode_pvp", Loc.T("mode_pvp_sub"), Icons.Group, 0xE83E8C, 0xB02467,
        () => ui.Push(new PvpSetupScreen()));

    public static ModeCard Survival(UIManager ui) => Card("mode_survival",
        Loc.F("mode_survival_sub", ServiceLocator.Profile?.Data.SurvivalBestWave ?? 0), Icons.Waves, 0x6D4AFF, 0x4A2BD1,
        () => ui.Push(LoadoutScreen.Survival()));

    public static ModeCard Daily(UIManager ui) => Card("mode_daily", Loc.T("mode_daily_sub"), Icons.CalendarMonth, 0xF0641E, 0xB8460F,
        () => ui.Push(Destinations.Daily()));

    public static ModeCard Training(UIManager ui) => Card("mode_training", Loc.T("mode_training_sub"), Icons.Target, 0x8E7A5B, 0x65563F,
        () => ui.Push(LoadoutScreen.Training()));

    /// <summary>
    /// ModesScreen takes the cards by index, so this order is the order on screen.
    /// </summary>
    public static ModeCard[] All(UIManager ui) => [Campaign(ui), QuickDuel(ui), TwoPlayer(ui), Survival(ui), Daily(ui), Training(ui)];

    /// <summary>
    /// Looks up the name but takes the line already localized, since survival has to format a
    /// number into its own.
    /// </summary>
    private static ModeCard Card(string nameKey, string sub, string icon, uint color, uint shade, Action open) =>
        new() { Name = Loc.T(nameKey), Sub = sub, Icon = icon, Color = color, Shade = shade, Open = open };
}
