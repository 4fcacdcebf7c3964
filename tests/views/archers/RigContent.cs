/*
 * Gives a test its own content folder and a runner over it, and clears the static shell and rig
 * state before and after, so that rigs cached by one test do not reach the next.
 */
using Larkspire.Harness;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using SkiaSharp;

namespace Larkspire.Views.Tests.Archers;

/// <summary>A game without a window over a scratch content folder that holds only the rigs a test writes.</summary>
public sealed class RigContent : IDisposable
{
    /// <summary>
    /// The random part keeps tests from sharing a folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lk-rigs-" + Guid.NewGuid().ToString("N"));

    public RigContent()
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        Directory.CreateDirectory(_root);
        Runner = new HeadlessRunner(_root);
    }

    public HeadlessRunner Runner { get; }

    public void Add(string look, string json)
    {
        var folder = Path.Combine(_root, "Art", "Characters");
        Directory.CreateDirectory(folder);
        // A rig needs a picture beside its text, so a small blank one is written.
        using (var bitmap = new SKBitmap(16, 16))
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        {
            File.WriteAllBytes(Path.Combine(folder, look + ".png"), data.ToArray());
        }
        File.WriteAllText(Path.Combine(folder, look + ".json"), json);
    }

    public void Dispose()
    {
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        Runner.Dispose();
        // The folder goes last, once the runner built over it is disposed.
        Directory.Delete(_root, recursive: true);
    }
}
