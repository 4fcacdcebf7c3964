using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Larkspire.Shell;

namespace Larkspire.LoudnessReport;

/// <summary>Where a sound is heard: in a match, on the menus, or on either (the shared interface).</summary>
public enum Where
{
    Match,
    Menu,
    Anywhere,
}

/// <summary>One place in the game's code that plays a sound, with the volume and pitch it asks for.</summary>
public sealed record CallSite(string Id, float Volume, float Pitch, Where Where, string File, int Line, bool Loop, bool Sting)
{
    public string Place => $"{File}:{Line}";
}

/// <summary>
/// Reads the game's sources for every call that plays a sound. A call names its sound (a <c>SoundId</c> constant, a
/// literal, or a choice between them) and its volume and pitch as literals; a call that passes a sound on through a
/// variable (a button's sound, an explosion's) is followed by the ids written elsewhere, which reach it unchanged.
/// </summary>
public static partial class CallSites
{
    /// <summary>The sound ids by the name of their constant.</summary>
    public static readonly IReadOnlyDictionary<string, string> Constants = typeof(SoundId)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Files that name sounds without choosing them: the ids themselves, the list warmed before a match, and the
    /// interface's one way to play a sound, which hands its arguments on as they come.
    /// </summary>
    private static readonly string[] NotPlays = ["SoundId.cs", "FeedbackWarmUp.cs", "Feedback.cs"];

    /// <summary>What the sources say: the call sites, where each track plays, what could not be read (a volume that is
    /// worked out, or a sound handed on at a volume of its own), and the calls whose pitch is worked out, read as 1.</summary>
    public sealed record Found(List<CallSite> Sites, Dictionary<string, List<Where>> Music, List<string> Unread, List<string> WorkedPitch);

    public static Found Read(string src)
    {
        var sites = new List<CallSite>();
        var music = new Dictionary<string, List<Where>>(StringComparer.Ordinal);
        var unread = new List<string>();
        var worked = new List<string>();
        var loose = new List<(string Id, Where Where, string File, int Line)>();
        var indirect = new List<(float Volume, float Pitch, string Place)>();
        foreach (var path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(Path.GetDirectoryName(src)!, path).Replace('\\', '/');
            if (NotPlays.Contains(Path.GetFileName(path)) || file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
            {
                continue;
            }
            var where = file.StartsWith("src/match/", StringComparison.Ordinal) ? Where.Match
                : file.StartsWith("src/screens/", StringComparison.Ordinal) ? Where.Menu : Where.Anywhere;
            var text = StripComments(File.ReadAllText(path));
            var taken = new List<(int Start, int End)>();
            foreach (Match call in CallPattern().Matches(text))
            {
                var open = call.Index + call.Length - 1;
                var args = Arguments(text, open, out var close);
                if (args is null)
                {
                    continue;
                }
                var line = LineOf(text, call.Index);
                var name = call.Groups["name"].Value;
                var idArg = name == "SetLoop" ? (args.Count > 1 ? args[1] : "") : args[0];
                var ids = Ids(idArg);
                taken.Add((open, close));
                if (name == "PlayMusic")
                {
                    foreach (var id in ids)
                    {
                        (music.TryGetValue(id, out var w) ? w : music[id] = []).Add(where == Where.Match ? Where.Match : Where.Menu);
                    }
                    continue;
                }
                var volumeArg = name == "SetLoop" ? (args.Count > 3 ? args[3] : "1") : args.Count > 1 ? args[1] : "1";
                var pitchArg = name == "SetLoop" || args.Count < 3 ? "1" : args[2];
                var volume = Number(volumeArg);
                var pitch = Number(pitchArg);
                if (pitch is null)
                {
                    worked.Add($"{file}:{line}");
                    pitch = 1;
                }
                if (volume is null)
                {
                    unread.Add($"{file}:{line} plays at a volume of '{volumeArg}'");
                    volume = 1;
                }
                if (ids.Count == 0)
                {
                    indirect.Add((volume.Value, pitch.Value, $"{file}:{line}"));
                    continue;
                }
                foreach (var id in ids)
                {
                    sites.Add(new CallSite(id, volume.Value, pitch.Value, where, file, line, name == "SetLoop", name == "Sting"));
                }
            }
            foreach (Match token in IdPattern().Matches(text))
            {
                if (!taken.Any(t => token.Index > t.Start && token.Index < t.End) && Id(token) is { } id && !id.StartsWith("mus_", StringComparison.Ordinal))
                {
                    loose.Add((id, where, file, LineOf(text, token.Index)));
                }
            }
        }
        // Sounds handed on (a button's, an explosion's, a list's) reach a call that plays whatever it is given; each
        // such call passes the sound as it is, which is checked here rather than assumed.
        foreach (var (volume, pitch, place) in indirect.Where(c => c.Volume != 1 || c.Pitch != 1))
        {
            unread.Add($"{place} passes a sound on at volume {volume} and pitch {pitch}");
        }
        if (indirect.Count == 0 && loose.Count > 0)
        {
            unread.Add($"{loose[0].File}:{loose[0].Line} names {loose[0].Id} but nothing plays it");
        }
        sites.AddRange(loose.Select(l => new CallSite(l.Id, 1, 1, l.Where, l.File, l.Line, false, false)));
        return new Found(sites, music, unread, worked);
    }

    private static List<string> Ids(string argument) =>
        [.. IdPattern().Matches(argument).Select(Id).OfType<string>().Distinct()];

    private static string? Id(Match m) =>
        m.Groups["constant"].Success ? Constants.GetValueOrDefault(m.Groups["constant"].Value) : m.Groups["literal"].Value;

    private static float? Number(string argument)
    {
        var s = argument.Trim().TrimEnd('f', 'F');
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>The top-level arguments of the call whose parenthesis opens at <paramref name="open"/>.</summary>
    private static List<string>? Arguments(string text, int open, out int close)
    {
        var args = new List<string>();
        var depth = 0;
        var start = open + 1;
        for (var i = open; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"')
            {
                i = text.IndexOf('"', i + 1);
                if (i < 0)
                {
                    break;
                }
                continue;
            }
            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    args.Add(text[start..i].Trim());
                    close = i;
                    return args;
                }
            }
            else if (c == ',' && depth == 1)
            {
                args.Add(text[start..i].Trim());
                start = i + 1;
            }
        }
        close = open;
        return null;
    }

    private static int LineOf(string text, int index) => 1 + text.AsSpan(0, index).Count('\n');

    /// <summary>Blanks out line comments, keeping the line numbers.</summary>
    private static string StripComments(string text) => LineComment().Replace(text, "");

    [GeneratedRegex(@"(?:(?i:audio)\??\.(?<name>Play|Sting|PlayMusic)|\b(?<name>Feedback\.Sound)|\b(?<name>SetLoop)(?=\(_))\(")]
    private static partial Regex CallPattern();

    [GeneratedRegex(@"\bSoundId\.(?<constant>\w+)|""(?<literal>(?:sfx|mus|sting)_\w+)""")]
    private static partial Regex IdPattern();

    [GeneratedRegex(@"(?m)^[ \t]*//.*$")]
    private static partial Regex LineComment();
}
