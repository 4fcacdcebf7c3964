using System.Collections.Frozen;

namespace Larkspire.Progression;

/// <summary>Collects text rows in the order they are added; a key given twice is a fault in the table.</summary>
internal sealed class TextRows
{
    private readonly Dictionary<string, string[]> _rows = new(StringComparer.Ordinal);
    private readonly List<string> _keys = [];

    public IReadOnlyList<string> Keys => _keys.AsReadOnly();

    public void Add(string key, string english, string hinglish)
    {
        if (!_rows.TryAdd(key, [english, hinglish]))
            throw new InvalidOperationException("Text key added twice: " + key);
        _keys.Add(key);
    }

    public FrozenDictionary<string, string[]> Freeze() => _rows.ToFrozenDictionary(StringComparer.Ordinal);
}
