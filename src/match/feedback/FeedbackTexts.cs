using System.Globalization;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The words and numbers the feedback floats; damage numbers are made once, so a hit builds no string.</summary>
internal static class FeedbackTexts
{
    private static readonly string[] Minuses = Enumerable.Range(0, 1000).Select(Format).ToArray();

    public static string Minus(int amount) => amount >= 0 && amount < Minuses.Length ? Minuses[amount] : Format(amount);

    /// <summary>An ability's name in the current language, from its number.</summary>
    public static string AbilityTitle(int amount) => Loc.T("ability_" + AbilityName(amount));

    // A value outside the enumeration reads as its number, and so shows its key as every missing key does.
    public static string BoosterName(int amount) =>
        Enum.IsDefined((BoosterKind)amount) ? ((BoosterKind)amount).ToString() : amount.ToString(CultureInfo.InvariantCulture);

    public static string AbilityName(int amount) =>
        Enum.IsDefined((AbilityKind)amount) ? ((AbilityKind)amount).ToString() : amount.ToString(CultureInfo.InvariantCulture);

    private static string Format(int amount) => "\u2212" + amount.ToString(CultureInfo.InvariantCulture);
}
