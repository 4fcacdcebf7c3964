namespace Larkspire.Engine;

/// <summary>Files of the app's private folder, by plain file name. Failures throw the platform's IO errors for the caller to report.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        // A folder given with a trailing separator (as the desktop's preference path is) names the same folder.
        Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The full path of a file in the folder; a name that reaches outside it is refused.</summary>
    public string PathOf(string name)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        if (!full.StartsWith(Path + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Not a file of the data folder: {name}", nameof(name));
        }
        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadText(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Writes the whole file and flushes it to the disk before returning.</summary>
    public void WriteText(string name, string text)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new StreamWriter(stream, leaveOpen: true))
        {
            writer.Write(text);
        }
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Writes the whole file from its bytes, unbuffered, and flushes it to the disk before returning.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts source in place of target in one step, keeping the old target as backup.</summary>
    public void Replace(string source, string target, string backup) =>
        File.Replace(PathOf(source), PathOf(target), PathOf(backup), ignoreMetadataErrors: true);

    public void Copy(string source, string target) => File.Copy(PathOf(source), Writable(target), overwrite: true);

    public void Move(string source, string target) => File.Move(PathOf(source), Writable(target), overwrite: true);

    public void Delete(string name) => File.Delete(Writable(name));

    // A file of the game's own that was marked read-only (by hand, or by a copy from read-only media) is still the
    // game's to replace: Windows refuses to delete or overwrite such a file, so the mark is taken off first.
    private string Writable(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path) && File.GetAttributes(path) is var attributes && attributes.HasFlag(FileAttributes.ReadOnly))
        {
            File.SetAttributes(path, attributes & ~FileAttributes.ReadOnly);
        }
        return path;
    }
}
