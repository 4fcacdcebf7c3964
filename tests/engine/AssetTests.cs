/*
 * Checks that assets load from a content folder by path without extension, and that a bad path or
 * file gives no asset instead of an exception. The constructor writes a folder of good and damaged
 * files, each test opens a HeadlessRunner on it, and Dispose removes the folder. Two further tests
 * cover files that never end and the default content root.
 */
using Larkspire.Harness;
using SkiaSharp;

namespace Larkspire.Engine.Tests;

public sealed class AssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every case its own
    /// folder and parallel runs do not collide.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "larkspire-content-" + Guid.NewGuid().ToString("N"));

    public AssetTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Art"));
        Directory.CreateDirectory(Path.Combine(_root, "Audio"));
        File.WriteAllText(Path.Combine(_root, "Art", "table.json"), "{\"sprites\":{}}");
        // Only seven bytes long, so the file is found by its name but cannot be decoded as an
        // image.
        File.WriteAllBytes(Path.Combine(_root, "Art", "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        File.WriteAllBytes(Path.Combine(_root, "Audio", "noise.wav"), [1, 2, 3, 4]);
        File.WriteAllBytes(Path.Combine(_root, "Audio", "cut.opk"), [.. "LKOP"u8, 1, 1, 0xC0, 0x03, 0x80, 0xBB, 0, 0, 0, 0, 0, 0, 50, 0, 0, 0, 20, 0]);
        // It lies next to the content folder, so "../larkspire-outside" names a file that exists.
        // A null there shows that the path was refused, not that nothing was found.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "larkspire-outside.json"), "{}");
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(255, 0, 0, 128));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(_root, "Art", "red.png"), data.ToArray());
        File.WriteAllBytes(Path.Combine(_root, "Audio", "tone.wav"), Wav([0, 1000, -1000, 32767]));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Assets_load_by_path_without_extension()
    {
        using var run = new HeadlessRunner(_root);
        var assets = run.Loop.Assets;
        Assert.Equal("{\"sprites\":{}}", assets.Text("Art/table"));
        var tex = assets.Texture("Art/red")!;
        Assert.Equal((3, 2), (tex.Width, tex.Height));
        var clip = assets.Clip("Audio/tone")!;
        Assert.Equal(new short[] { 0, 1000, -1000, 32767 }, clip.Samples);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Empty(run.Warnings);
    }

    /// <summary>
    /// Every path goes through all four loaders, so a file of one kind must also give null when
    /// asked for as another: "Audio/noise" is neither a usable clip nor a texture, font or text.
    /// </summary>
    [Theory]
    [InlineData("Art/missing")]
    [InlineData("Art/broken")]
    [InlineData("Audio/noise")]
    [InlineData("Audio/cut")]
    [InlineData("../larkspire-outside")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_missing_unreadable_or_outside_asset_gives_none_and_never_throws(string path)
    {
        using var run = new HeadlessRunner(_root);
        var assets = run.Loop.Assets;
        Assert.Null(assets.Texture(path));
        Assert.Null(assets.Clip(path));
        Assert.Null(assets.Font(path));
        Assert.Null(assets.Text(path));
    }

    /// <summary>
    /// The loaders are synchronous, so they run on another thread. If one blocked on the test's own
    /// thread, the ten-second limit could never take effect.
    /// </summary>
    [Fact]
    public async Task A_device_in_place_of_a_file_reads_as_nothing_at_once_rather_than_forever()
    {
        File.CreateSymbolicLink(Path.Combine(_root, "Art", "endless.png"), "/dev/zero");
        // A pipe nothing writes to: opening it would wait for ever.
        Assert.Equal(0, MakeFifo(Path.Combine(_root, "Art", "endless.json"), 0b110_100_100));
        using var run = new HeadlessRunner(_root);
        var cancel = TestContext.Current.CancellationToken;
        // A read that never ends fails here with a timeout rather than holding the run.
        var (texture, text) = await Task.Run(() => (run.Loop.Assets.Texture("Art/endless"), run.Loop.Assets.Text("Art/endless")), cancel)
            .WaitAsync(TimeSpan.FromSeconds(10), cancel);
        Assert.Null(texture);
        // The text is empty here, unlike the null for a missing file, and the two loads leave one
        // warning between them.
        Assert.Equal("", text);
        Assert.Equal(["Unreadable asset Art/endless"], run.Warnings);
    }

    [Fact]
    public void Content_is_found_beside_the_executable_whatever_the_working_directory()
    {
        // The working directory belongs to the whole process, so it is put back even if the
        // assertion fails.
        var before = Environment.CurrentDirectory;
        try
        {
            Environment.CurrentDirectory = Path.GetTempPath();
            Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Content"), Assets.DefaultRoot);
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    /// <summary>
    /// Writes a 44-byte header for mono 16-bit sound at 44100 Hz, followed by the samples. The u8
    /// literals are written as raw bytes, whereas a string would get a length in front and break
    /// the header.
    /// </summary>
    private static byte[] Wav(short[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The size counts everything after these first eight bytes: 36 of header plus two per
        // sample, so four samples give 44.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(44100);
        // Bytes per second: one channel of two bytes at each of the 44100 steps. The 2 written
        // next is the size of one such step.
        w.Write(44100 * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples)
        {
            w.Write(s);
        }
        return ms.ToArray();
    }

    /// <summary>
    /// .NET has no call of its own used here for making a pipe, so the C library is called
    /// directly, and the test that uses it needs a Unix-like system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
