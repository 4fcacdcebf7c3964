using System.Globalization;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Writes where each sound starts and ends to a file named by LARKSPIRE_SOUND_LOG, for checking a recording of the
/// device for clicks: one line per start, stop, steal or natural end, the frame of the device's mix it went out in,
/// the device's rate, what happened, the voice and the clip. Off unless set.
/// </summary>
internal sealed class SoundLog : IDisposable
{
    public const string Variable = "LARKSPIRE_SOUND_LOG";

    private readonly StreamWriter _file;
    private readonly object _sync = new();

    private SoundLog(StreamWriter file) => _file = file;

    /// <summary>Frames the device has mixed so far, and at what rate; kept by the device's own thread.</summary>
    public static long MixedFrames;

    public static int MixRate;

    public static SoundLog? Open(Func<string, string?> environment, ILog log)
    {
        if (environment(Variable) is not { Length: > 0 } path)
        {
            return null;
        }
        try
        {
            return new SoundLog(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The sound log {path} cannot be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>Called as a voice fills the mix: what it tells happens in the buffer being mixed now.</summary>
    public void Note(string what, int voice, string clip)
    {
        lock (_sync)
        {
            _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Interlocked.Read(ref MixedFrames)} {Volatile.Read(ref MixRate)} {what} {voice} {clip}"));
        }
    }

    public void Dispose()
    {
        lock (_sync)
        {
            _file.Dispose();
        }
    }
}
