namespace Larkspire.Progression;

/// <summary>A JSON object: string keys compared ordinally, enumerated in insertion order.</summary>
public sealed class JsonMap : OrderedDictionary<string, object?>
{
    public JsonMap() : base(StringComparer.Ordinal) { }
}

/// <summary>A JSON array of values of any kind.</summary>
public sealed class JsonList : List<object?>;
