/*
 * Gives a test its own content and output folders under the system's temp path and deletes both on
 * disposal. Tests write sources first, then pass Context, or the two paths, to the code they
 * check.
 */
namespace Larkspire.Bake.Tests;

/// <summary>A throwaway content folder and output folder for one bake.</summary>
internal sealed class BakeFixture : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run in parallel out of each other's folders.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lk-bake-" + Guid.NewGuid().ToString("N"));

    public BakeFixture()
    {
        // Only the content folder is made here; Output doesn't exist until something creates it.
        Directory.CreateDirectory(Source);
    }

    public string Source => Path.Combine(_root, "content");

    public string Output => Path.Combine(_root, "out");

    public string Write(string relative, string text)
    {
        var file = Path.Combine(Source, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public BakeContext Context() => new(Source, Output, _ => { });

    public static string Sheet(string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:lk=\"urn:larkspire:art\">{body}</svg>";

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
