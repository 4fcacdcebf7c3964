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
    public void Note(string what, int voice, string clip, string measured = "")
    {
        lock (_sync)
        {
            _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Interlocked.Read(ref MixedFrames)} {Volatile.Read(ref MixRate)} {what} {voice} {clip}{measured}"));
        }
    }

    /// <summary>
    /// Watches one voice's own samples around each end: the largest jolt in the slope (second difference) over the
    /// last buffer before it and over the 20 ms from it, silence after the last sample included, and the largest
    /// step the voice's gains made in those 20 ms (<see cref="VoiceMixer.TakeLargestStep"/>: a cut makes one of the
    /// sound's whole level). Logged as "jolt" lines, all three in dBFS.
    /// </summary>
    public sealed class Meter(SoundLog log, int voice)
    {
        private float _x1;
        private float _x2;
        private float _recent;
        private float _current;
        private float _before;
        private float _after;
        private float _step;
        private float _fillStep;
        private int _watch = -1;
        private string _what = "";

        /// <summary>A new fill of the stream begins.</summary>
        public void BeginFill() => _fillStep = 0;

        /// <summary>
        /// Starts watching from an end: a stop or steal fades out in the fill that follows; a natural end has
        /// already happened in this fill, whose steps count.
        /// </summary>
        public void Mark(string what, int rate, bool inThisFill = false)
        {
            Finish();
            _what = what;
            _before = Math.Max(_recent, _current);
            _after = 0;
            _step = inThisFill ? _fillStep : 0;
            _watch = rate / 50;
        }

        /// <summary>The voice's next frames as it puts them into the stream.</summary>
        public void Feed(ReadOnlySpan<float> samples, int channels)
        {
            _recent = _current;
            _current = 0;
            for (var i = 0; i < samples.Length; i += channels)
            {
                var x = samples[i];
                var jolt = Math.Abs(x - 2 * _x1 + _x2);
                _x2 = _x1;
                _x1 = x;
                _current = Math.Max(_current, jolt);
                if (_watch > 0)
                {
                    _after = Math.Max(_after, jolt);
                    if (--_watch == 0)
                    {
                        Finish();
                    }
                }
            }
        }

        /// <summary>The largest step the voice's gains made in what it just gave.</summary>
        public void Step(float step)
        {
            _fillStep = Math.Max(_fillStep, step);
            if (_watch > 0)
            {
                _step = Math.Max(_step, step);
            }
        }

        /// <summary>The voice gave nothing more: what follows is silence.</summary>
        public void Silent()
        {
            if (_watch > 0)
            {
                _after = Math.Max(_after, Math.Max(Math.Abs(2 * _x1 - _x2), Math.Abs(_x1)));
            }
            _x1 = _x2 = 0;
            Finish();
        }

        private void Finish()
        {
            if (_watch < 0)
            {
                return;
            }
            _watch = -1;
            log.Note("jolt", voice, _what, string.Create(CultureInfo.InvariantCulture, $" {Db(_before):F1} {Db(_after):F1} {Db(_step):F1}"));
        }

        private static double Db(float v) => v > 0 ? 20 * Math.Log10(v) : -200;
    }

    public void Dispose()
    {
        lock (_sync)
        {
            _file.Dispose();
        }
    }
}
