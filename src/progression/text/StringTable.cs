namespace Larkspire.Progression;

/// <summary>
/// Every text the player reads, by key, in English (index 0) and Hinglish (index 1). Built completely on first
/// use and never changed afterwards; the rows of each screen live in their own file.
/// </summary>
public static partial class StringTable
{
    private static readonly TextRows Rows = Build();

    public static IReadOnlyDictionary<string, string[]> Entries { get; } = Rows.Freeze();

    /// <summary>The keys in the order their rows were added.</summary>
    internal static IReadOnlyList<string> Keys => Rows.Keys;

    private static TextRows Build()
    {
        var t = new TextRows();
        Menus(t);
        Archers(t);
        Loadout(t);
        Lessons(t);
        Match(t);
        Results(t);
        Collection(t);
        Daily(t);
        Settings(t);
        return t;
    }
}
