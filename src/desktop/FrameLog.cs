using System.Globalization;
using Larkspire.Engine;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>
/// Writes each frame's time to a file named by LARKSPIRE_FRAME_LOG, for measuring the real window: one line a frame,
/// the milliseconds since the previous frame began, the milliseconds this one took to make and present, and of those the
/// milliseconds spent presenting (where a software GL draws); then the bytes the game thread allocated since the
/// previous line, the bytes the whole process allocated (the sound device's thread and every worker included), and
/// how many collections of the youngest and of the oldest generation the process has made so far. Off unless set.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string Variable = "LARKSPIRE_FRAME_LOG";

    private readonly FileStream _file;
    private readonly byte[] _line = new byte[128];
    private ulong _began;
    private ulong _presenting;
    private ulong _previous;
    private int _unflushed;
    private long _threadBytes = GC.GetAllocatedBytesForCurrentThread();
    private long _processBytes = GC.GetTotalAllocatedBytes();

    private FrameLog(FileStream file) => _file = file;

    /// <summary>The log the variable asks for, or null when it is unset or the file cannot be made.</summary>
    public static FrameLog? Open(Func<string, string?> environment, ILog log)
    {
        if (environment(Variable) is not { Length: > 0 } path)
        {
            return null;
        }
        try
        {
            return new FrameLog(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 4096));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The frame log {path} cannot be written ({e.Message}).");
            return null;
        }
    }

    public void Begin() => _began = _presenting = SDL_GetTicksNS();

    /// <summary>The frame is made; what follows is presenting it.</summary>
    public void Present() => _presenting = SDL_GetTicksNS();

    /// <summary>Ends the frame begun last; written out about once a second, so a reader sees it while the game runs.</summary>
    public void End()
    {
        var now = SDL_GetTicksNS();
        var interval = _previous == 0 ? 0 : (_began - _previous) / 1e6;
        _previous = _began;
        var n = 0;
        var threadBytes = GC.GetAllocatedBytesForCurrentThread();
        var processBytes = GC.GetTotalAllocatedBytes();
        if (Put(interval, ref n) && Put((now - _began) / 1e6, ref n) && Put((now - _presenting) / 1e6, ref n)
            && Put(threadBytes - _threadBytes, ref n) && Put(processBytes - _processBytes, ref n) && Put(GC.CollectionCount(0), ref n) && Put(GC.CollectionCount(2), ref n))
        {
            _line[n - 1] = (byte)'\n';
            _file.Write(_line, 0, n);
        }
        _threadBytes = threadBytes;
        _processBytes = processBytes;
        if (++_unflushed >= 60)
        {
            _file.Flush();
            _unflushed = 0;
        }
    }

    private bool Put(double ms, ref int n) =>
        Spaced(ms.TryFormat(_line.AsSpan(n), out var written, "F3", CultureInfo.InvariantCulture), written, ref n);

    private bool Put(long count, ref int n) =>
        Spaced(count.TryFormat(_line.AsSpan(n), out var written, default, CultureInfo.InvariantCulture), written, ref n);

    private bool Spaced(bool formatted, int written, ref int n)
    {
        if (!formatted || n + written >= _line.Length)
        {
            return false;
        }
        n += written;
        _line[n++] = (byte)' ';
        return true;
    }

    /// <summary>After a pause the gap is no frame of ours: the next line counts from the next frame.</summary>
    public void Restart() => _previous = 0;

    public void Dispose() => _file.Dispose();
}
