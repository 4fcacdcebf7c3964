using System.Globalization;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>Text of the current language, and numbers formatted the same on every device.</summary>
public static class Loc
{
    public static Lang Current { get; private set; } = Lang.English;

    /// <summary>The key's text; a missing key shows as itself, a missing translation as English.</summary>
    public static string T(string? key) => Strings.Get(key, Current);

    /// <summary>The key's text as a format string, filled with the invariant culture.</summary>
    public static string F(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, T(key), args);

    /// <summary>Whole numbers with "," between groups of three: 1234567 gives 1,234,567.</summary>
    public static string N(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    public static void Set(Lang lang)
    {
        if (lang == Current)
        {
            return;
        }
        Current = lang;
        GameEvents.RaiseLanguageChanged();
    }

    public static void ResetStatics() => Current = Lang.English;
}
