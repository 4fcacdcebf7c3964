using System.Security.Cryptography;
using System.Text;

namespace Larkspire.Bake;

/// <summary>
/// Lets one baker at a time write an output folder, and skips the work when no source and no baker file changed
/// since the last complete bake, so builds that ask for the bake together bake once.
/// </summary>
public sealed class BakeGuard : IDisposable
{
    private const string StampName = ".bake-stamp";
    private readonly FileStream _lock;
    private readonly string _stamp;
    private readonly string _fingerprint;

    private BakeGuard(FileStream lockFile, string stamp, string fingerprint)
    {
        _lock = lockFile;
        _stamp = stamp;
        _fingerprint = fingerprint;
    }

    public bool UpToDate => File.Exists(_stamp) && File.ReadAllText(_stamp) == _fingerprint;

    public static BakeGuard Acquire(string sourceRoot, string outputRoot)
    {
        Directory.CreateDirectory(outputRoot);
        var path = Path.Combine(outputRoot, ".bake-lock");
        var deadline = DateTime.UtcNow.AddMinutes(5);
        while (true)
        {
            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new BakeGuard(stream, Path.Combine(outputRoot, StampName), Fingerprint(sourceRoot));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Records a complete bake; a failed or interrupted one leaves the old stamp gone, so the next build bakes.</summary>
    public void MarkDone() => File.WriteAllText(_stamp, _fingerprint);

    public void Invalidate() => File.Delete(_stamp);

    public void Dispose() => _lock.Dispose();

    private static string Fingerprint(string sourceRoot)
    {
        var text = new StringBuilder();
        var tool = Path.GetDirectoryName(typeof(BakeGuard).Assembly.Location)!;
        foreach (var file in Directory.GetFiles(tool, "Larkspire.Bake*.dll"))
        {
            Describe(text, file);
        }
        foreach (var file in Directory.GetFiles(sourceRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            Describe(text, file);
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static void Describe(StringBuilder text, string file)
    {
        var info = new FileInfo(file);
        text.Append(file).Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
    }
}
