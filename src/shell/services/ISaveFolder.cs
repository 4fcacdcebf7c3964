using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The file operations the save needs, by plain file name; every failure throws.</summary>
public interface ISaveFolder
{
    bool Exists(string name);

    string ReadText(string name);

    /// <summary>Writes the whole file from its UTF-8 bytes (no byte-order mark) and flushes it to the disk before returning.</summary>
    void Write(string name, ReadOnlySpan<byte> utf8);

    /// <summary>Puts source in place of target in one step, keeping the old target as backup and removing source.</summary>
    void Replace(string source, string target, string backup);

    void Copy(string source, string target);

    /// <summary>Renames source to target in one step, replacing any target.</summary>
    void Move(string source, string target);

    void Delete(string name);
}

/// <summary>The save's files in the app's data folder.</summary>
public sealed class DataFolderFiles(DataFolder folder) : ISaveFolder
{
    public bool Exists(string name) => folder.Exists(name);

    public string ReadText(string name) => folder.ReadText(name);

    public void Write(string name, ReadOnlySpan<byte> utf8) => folder.Write(name, utf8);

    public void Replace(string source, string target, string backup) => folder.Replace(source, target, backup);

    public void Copy(string source, string target) => folder.Copy(source, target);

    public void Move(string source, string target) => folder.Move(source, target);

    public void Delete(string name) => folder.Delete(name);
}
