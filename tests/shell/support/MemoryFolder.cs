using System.Text;

namespace Larkspire.Shell.Tests;

/// <summary>
/// A save folder in memory that can lose power at any step: a cut stops every later operation, a write cut off
/// leaves half its text, and a full disk refuses a write after filling part of it.
/// </summary>
public sealed class MemoryFolder : ISaveFolder
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>The step (counted from 0) at which the power goes; none for never.</summary>
    public int? CutAt { get; set; }

    /// <summary>The write or copy step (counted from 0) that finds the disk full.</summary>
    public int? FullAt { get; set; }

    public bool ReplaceFails { get; set; }

    /// <summary>Operations on a file (as "Delete save.json"; a copy or a move by its source, a replace by its target) that throw the given error before they touch anything.</summary>
    public Dictionary<string, Exception> Refuse { get; } = new(StringComparer.Ordinal);

    public bool ReadOnly { get; set; }

    public int Steps { get; private set; }

    public bool PowerLost { get; private set; }

    public bool Exists(string name) => Alive() && Files.ContainsKey(name);

    public string ReadText(string name)
    {
        Alive();
        return Files.TryGetValue(name, out var text) ? text : throw new FileNotFoundException("missing " + name);
    }

    public void Write(string name, ReadOnlySpan<byte> utf8)
    {
        var text = Encoding.UTF8.GetString(utf8);
        Step(name, text, cut => Files[name] = cut ? text[..(text.Length / 2)] : text);
    }

    public void Copy(string source, string target)
    {
        Refused(nameof(Copy), source);
        var text = ReadText(source);
        Step(target, text, cut => Files[target] = cut ? text[..(text.Length / 2)] : text);
    }

    // Renames are atomic: the power goes before or after, never during.
    public void Replace(string source, string target, string backup) => Atomic(() =>
    {
        Refused(nameof(Replace), target);
        if (ReplaceFails)
        {
            throw new IOException("replace not supported");
        }
        var text = Take(source);
        Files[backup] = Take(target);
        Files[target] = text;
    });

    public void Move(string source, string target) => Atomic(() =>
    {
        Refused(nameof(Move), source);
        Files[target] = Take(source);
    });

    public void Delete(string name) => Atomic(() =>
    {
        Refused(nameof(Delete), name);
        Files.Remove(name);
    });

    private void Refused(string operation, string file)
    {
        if (Refuse.TryGetValue(operation + " " + file, out var error))
        {
            throw error;
        }
    }

    private string Take(string name)
    {
        if (!Files.Remove(name, out var text))
        {
            throw new FileNotFoundException("missing " + name);
        }
        return text;
    }

    private void Step(string name, string text, Action<bool> write)
    {
        Alive();
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException("Access to the path '" + name + "' is denied.");
        }
        var step = Steps++;
        if (step == CutAt)
        {
            write(true);
            PowerLost = true;
            throw new IOException("power cut");
        }
        if (step == FullAt)
        {
            write(true);
            throw new IOException("No space left on device");
        }
        write(false);
    }

    private void Atomic(Action change)
    {
        Alive();
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException("Access denied.");
        }
        if (Steps++ == CutAt)
        {
            PowerLost = true;
            throw new IOException("power cut");
        }
        change();
    }

    private bool Alive() => PowerLost ? throw new IOException("power cut") : true;

    /// <summary>What survives on disk, for the next start of the game.</summary>
    public MemoryFolder AfterRestart()
    {
        var next = new MemoryFolder();
        foreach (var (k, v) in Files)
        {
            next.Files[k] = v;
        }
        return next;
    }
}
