namespace Larkspire.Desktop;

/// <summary>One running copy per data folder: the lock file stays open, unshared, for the life of the process.</summary>
internal sealed class InstanceLock : IDisposable
{
    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>False when the folder refused the lock file: no copy can write there, so none can harm another's save.</summary>
    public bool Held => _file is not null;

    /// <summary>The lock, or none when another copy holds it.</summary>
    public static InstanceLock? Take(string folder)
    {
        try
        {
            var path = Path.Combine(folder, "Larkspire.lock");
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => _file?.Dispose();
}
