namespace Larkspire.Bake.Sound.Recipes;

/// <summary>One meaningful line of a sound source: its words, whether it was indented, and where it stands.</summary>
public readonly record struct Line(string[] Words, bool Indented, string Where)
{
    /// <summary>Splits a file into lines of words, dropping blank lines and comments: a '#' that starts a word runs to the end of its line (so "F#4" is a note).</summary>
    public static List<Line> Read(string path, string text)
    {
        var lines = new List<Line>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var hash = CommentStart(raw);
            var content = (hash < 0 ? raw : raw[..hash]).TrimEnd();
            var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
            {
                lines.Add(new Line(words, char.IsWhiteSpace(content[0]), $"{Path.GetFileName(path)}:{number}"));
            }
        }
        return lines;
    }

    private static int CommentStart(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return i;
            }
        }
        return -1;
    }

    public List<string> Rest(int from) => [.. Words[from..]];
}
