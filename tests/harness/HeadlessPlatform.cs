using Larkspire.Engine;

namespace Larkspire.Harness;

/// <summary>
/// The machine as a test sets it: a fixed screen, recording sound and log, a fake device, a set wall clock, and a
/// temporary data folder, or the test's own folder when a second start of the game must find the first one's save.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, IDisposable
{
    private readonly string _folder;
    private readonly bool _ownsFolder;

    public HeadlessPlatform(Func<double> now, string? dataFolder = null)
    {
        _ownsFolder = dataFolder is null;
        _folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "larkspire-test-" + Guid.NewGuid().ToString("N"));
        Data = new DataFolder(_folder);
        Audio = new RecordingAudio(now);
    }

    public HeadlessDisplay Display { get; } = new();

    IDisplay IPlatform.Display => Display;

    public RecordingAudio Audio { get; }

    IAudioOutput IPlatform.Audio => Audio;

    public FakeDevice Device { get; } = new();

    IDeviceServices IPlatform.Device => Device;

    public SetWallClock WallClock { get; } = new();

    IWallClock IPlatform.WallClock => WallClock;

    public RecordingLog Log { get; } = new();

    ILog IPlatform.Log => Log;

    public DataFolder Data { get; }

    public bool TextInputOn { get; private set; }

    public string ClipboardText { get; set; } = "";

    public bool QuitRequested { get; private set; }

    public void SetTextInput(bool on) => TextInputOn = on;

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (!_ownsFolder)
        {
            return;
        }
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open in the folder leaves it for the system's temporary cleanup.
        }
    }
}

/// <summary>A wall clock that stands where the test puts it and moves only when told.</summary>
public sealed class SetWallClock : IWallClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
}
