/*
 * Implements the engine's platform interfaces with objects that record calls or return values a
 * test has set. FakePlatform exposes each fake twice: under its own type for the test, and through
 * the interface property for the engine, both giving the same object. Content added with
 * AddContent lands in a scratch folder that the loop's assets read from. Disposing the platform
 * deletes that folder, so the game has to be finished with it by then.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

/// <summary>A machine without a window: recorded sound, a fake device, a scratch data folder.</summary>
public sealed class FakePlatform : IPlatform, IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own folder, so tests that run side by side do not share
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lk-shell-" + Guid.NewGuid().ToString("N"));

    public FakePlatform()
    {
        Data = new DataFolder(Path.Combine(_root, "data"));
        ContentRoot = Path.Combine(_root, "content");
        Directory.CreateDirectory(ContentRoot);
    }

    public string ContentRoot { get; }

    public FakeDisplay FakeDisplay { get; } = new();

    public FakeAudio FakeAudio { get; } = new();

    public FakeDevice FakeDevice { get; } = new();

    public ListLog FakeLog { get; } = new();

    public IDisplay Display => FakeDisplay;

    public IAudioOutput Audio => FakeAudio;

    public IDeviceServices Device => FakeDevice;

    public IWallClock WallClock { get; } = new SystemWallClock();

    public ILog Log => FakeLog;

    public DataFolder Data { get; }

    public string ClipboardText => "";

    public bool QuitAsked { get; private set; }

    public void SetTextInput(bool on)
    {
    }

    public void Quit() => QuitAsked = true;

    /// <summary>A loop over this machine whose built-in files come from the scratch content folder.</summary>
    public GameLoop Loop() => new(this, new Assets(ContentRoot, Log));

    /// <summary>Puts a built-in file under the content folder.</summary>
    public void AddContent(string path, byte[] bytes)
    {
        var full = Path.Combine(ContentRoot, path);
        // Paths such as "Art/Sprites/fx.png" name subfolders, and WriteAllBytes does not create
        // them.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose()
    {
        try
        {
            // A folder that is already gone or still has an open file raises an IOException. It is
            // swallowed so that cleaning up does not fail the test.
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

public sealed class ListLog : ILog
{
    /// <summary>
    /// Errors land here together with warnings and without a level, so an empty list means that
    /// neither was logged.
    /// </summary>
    public List<string> Warnings { get; } = [];

    public void Info(string message)
    {
    }

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message) => Warnings.Add(message);
}

public sealed class FakeDisplay : IDisplay
{
    public int Width { get; set; } = 1266;

    public int Height { get; set; } = 585;

    public IReadOnlyList<double> RefreshRates { get; set; } = [60];

    public int TargetFrameRate { get; set; } = 60;

    public int LandscapeCalls { get; private set; }

    public void KeepLandscape() => LandscapeCalls++;
}

public sealed class FakeAudio : IAudioOutput
{
    /// <summary>
    /// Holds voices in the order of their creation and drops none, so a test can add up starts over
    /// the whole run.
    /// </summary>
    public List<FakeVoice> Voices { get; } = [];

    public IVoice CreateVoice()
    {
        var v = new FakeVoice();
        Voices.Add(v);
        return v;
    }
}

/// <summary>A voice that plays until it is stopped or told its sound has ended.</summary>
public sealed class FakeVoice : IVoice
{
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>
    /// Only grows: stopping or ending the voice leaves it as it is.
    /// </summary>
    public int Starts { get; private set; }

    private float _volume = 1;

    public float Volume
    {
        get => _volume;
        set
        {
            // Passed on to the mixer as well, so that rendered samples follow the volume.
            _volume = value;
            Mixer.Volume = value;
        }
    }

    public float Pitch { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The samples this voice would send to a device, pulled when a test renders them.</summary>
    public VoiceMixer Mixer { get; } = new();

    public float EndFade { get; private set; }

    public void Play(AudioClip clip, bool loop, float endFade = 0)
    {
        Clip = clip;
        Loop = loop;
        EndFade = endFade;
        Mixer.Play(clip, loop, endFade);
        // No clock ends the sound. The flag stays true until Stop or End is called, whatever the
        // length of the clip.
        IsPlaying = true;
        Starts++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Mixer.Stop();
    }

    /// <summary>
    /// Lets a test report that the clip has run out. Unlike Stop, it leaves the mixer untouched.
    /// </summary>
    public void End() => IsPlaying = false;

    public void Pause(bool paused)
    {
    }

    public void Dispose()
    {
    }
}

public sealed class FakeDevice : IDeviceServices
{
    /// <summary>
    /// Null until a test sets one, which stands for a device without a vibrator.
    /// </summary>
    public FakeVibrator? FakeVibrator { get; set; }

    public int Thermal { get; set; }

    public bool Dark { get; set; }

    /// <summary>
    /// While true, both the thermal and the dark-mode query throw, which lets a test see how
    /// callers cope. The vibrator is not affected.
    /// </summary>
    public bool Broken { get; set; }

    public IVibrator? Vibrator => FakeVibrator;

    public int ThermalStatus() => Broken ? throw new InvalidOperationException("no bridge") : Thermal;

    public bool SystemPrefersDark() => Broken ? throw new InvalidOperationException("no bridge") : Dark;
}

/// <summary>
/// The two arguments decide which abilities the vibrator reports. They do not limit which calls it
/// accepts.
/// </summary>
public sealed class FakeVibrator(bool effects = true, bool amplitude = true) : IVibrator
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Stays set after a throw, so calls keep failing until the test clears it.
    /// </summary>
    public bool FailNext { get; set; }

    public bool HasEffects => effects;

    public bool HasAmplitudeControl => amplitude;

    public void OneShot(long ms, int amplitude) => Record($"oneshot {ms} {amplitude}");

    /// <summary>
    /// Only the timings are recorded: 0, 20 and 30 give "waveform 0,20,30" whatever the amplitudes
    /// are.
    /// </summary>
    public void Waveform(long[] timings, int[] amplitudes) => Record($"waveform {string.Join(",", timings)}");

    public void Timed(long ms) => Record($"timed {ms}");

    public void Pattern(long[] timings) => Record($"pattern {string.Join(",", timings)}");

    private void Record(string call)
    {
        // Checked before the call is added, so a failed call leaves no entry.
        if (FailNext)
        {
            throw new InvalidOperationException("vibrator gone");
        }
        Calls.Add(call);
    }
}
