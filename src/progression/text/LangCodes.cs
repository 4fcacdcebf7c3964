namespace Larkspire.Progression;

/// <summary>The short codes under which the settings store a language.</summary>
public static class LangCodes
{
    public const string English = "en";
    public const string Hinglish = "hinglish";

    // Anything but the exact Hinglish code, a damaged setting included, falls back to English.
    public static Lang Parse(string? code) =>
        string.Equals(code, Hinglish, StringComparison.Ordinal) ? Lang.Hinglish : Lang.English;

    public static string Code(Lang lang) => lang == Lang.Hinglish ? Hinglish : English;
}
