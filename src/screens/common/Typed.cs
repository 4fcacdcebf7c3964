namespace Larkspire.Screens;

/// <summary>Text a player typed, made safe to show inside rich text: never read as tags, never a broken character.</summary>
public static class Typed
{
    public static string Show(string? text) => RichText.Literal(SafeText.WellFormed(text ?? ""));

    /// <summary>The name trimmed, or the fallback when nothing but white space is left.</summary>
    public static string CleanName(string? text, string fallback) =>
        string.IsNullOrWhiteSpace(text) ? fallback : SafeText.WellFormed(text.Trim());
}
