namespace Larkspire.Desktop;

/// <summary>One running copy per data folder: the lock file stays open, unshared, for the life of the process.</summary>
internal sealed class InstanceLock : IDisposable
{
    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>The lock, or none when another copy holds it.</summary>
    public static InstanceLock? Take(string folder)
    {
        try
        {
            var path = Path.Combine(folder, "Larkspire.lock");
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
