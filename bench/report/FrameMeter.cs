using System.Diagnostics;
using Larkspire.Harness;
using SkiaSharp;

namespace Larkspire.Bench.Report;

/// <summary>A surface that frames can be drawn to and presented on.</summary>
internal interface IFrameTarget
{
    SKCanvas? Begin();

    void Present();
}

/// <summary>Runs frames of the real loop on the stepped clock, recording the draws, and keeps each frame's time and bytes.</summary>
internal sealed class FrameMeter(HeadlessRunner game) : IDisposable
{
    private readonly SKPictureRecorder _recorder = new();
    private readonly SKRect _bounds = new(0, 0, game.Platform.Display.Width, game.Platform.Display.Height);
    private readonly List<double> _ms = new(8192);
    private readonly List<long> _frameBytes = new(8192);
    private long _bytes;
    private long _recorderBytes = -1;

    /// <summary>Where frames are drawn instead of a recorded picture: the real window, timed up to its present.</summary>
    public IFrameTarget? Target { get; set; }

    /// <summary>Called after each frame that allocated any of the game's bytes, with those bytes.</summary>
    public Action<long>? OnBusyFrame { get; set; }

    /// <summary>Called after each frame that took longer than <see cref="SlowMs"/>, with its milliseconds.</summary>
    public Action<double>? OnSlowFrame { get; set; }

    public const double SlowMs = 1.0;

    public int Count => _ms.Count;

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();

    public double Worst => _ms.Count == 0 ? 0 : _ms.Max();

    /// <summary>How many frames took longer than this.</summary>
    public int Over(double ms) => _ms.Count(m => m > ms);

    public double Percentile(double share)
    {
        if (_ms.Count == 0)
        {
            return 0;
        }
        var sorted = _ms.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
    }

    /// <summary>Bytes a frame allocated by the game, the recorder's own canvas and picture taken off.</summary>
    public double OwnBytesPerFrame => _ms.Count == 0 ? 0 : Math.Max(0, _bytes / (double)_ms.Count - RecorderBytes);

    /// <summary>What recording an empty picture allocates by itself: the bench's cost, not the game's.</summary>
    public double RecorderBytes
    {
        get
        {
            if (_recorderBytes < 0)
            {
                const int Tries = 600;
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < Tries; i++)
                {
                    _recorder.BeginRecording(_bounds);
                    _recorder.EndRecording().Dispose();
                }
                _recorderBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Tries;
            }
            return _recorderBytes;
        }
    }

    /// <summary>How many frames allocated nothing of the game's, the recorder's own bytes taken off.</summary>
    public int QuietFrames => _frameBytes.Count(b => b <= RecorderBytes);

    /// <summary>The game's bytes in the frames that allocated any, on average.</summary>
    public double BytesPerBusyFrame =>
        _frameBytes.Where(b => b > RecorderBytes).Select(b => b - RecorderBytes).DefaultIfEmpty(0).Average();

    public void Reset()
    {
        _ms.Clear();
        _frameBytes.Clear();
        _bytes = 0;
    }

    /// <summary>One drawn frame of 1/60 s, measured.</summary>
    public void Frame()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        if (Target is { } target)
        {
            game.Loop.RunFrame(HeadlessRunner.FrameSeconds, target.Begin());
            target.Present();
        }
        else
        {
            game.Loop.RunFrame(HeadlessRunner.FrameSeconds, _recorder.BeginRecording(_bounds));
            _recorder.EndRecording().Dispose();
        }
        _ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (_ms[^1] > SlowMs)
        {
            OnSlowFrame?.Invoke(_ms[^1]);
        }
        _frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        _bytes += _frameBytes[^1];
        if (OnBusyFrame is { } busy && _frameBytes[^1] > RecorderBytes)
        {
            busy(_frameBytes[^1] - (long)RecorderBytes);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Dispose() => _recorder.Dispose();
}
