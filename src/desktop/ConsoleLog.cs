/*
 * Turns each message into one line with a UTC time and level, for standard error and, once
 * OpenFile has succeeded, the log file. The level methods all go through Write, whose lock keeps
 * the two outputs in the same order across threads.
 */
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>Writes to standard error and to "Larkspire.log" in the data folder; the last run's log is kept as "Larkspire.previous.log".</summary>
internal sealed class ConsoleLog : ILog, IDisposable
{
    private readonly object _sync = new();
    private StreamWriter? _file;

    public void OpenFile(string folder)
    {
        try
        {
            var path = Path.Combine(folder, "Larkspire.log");
            if (File.Exists(path))
            {
                // Must come before the writer opens, which empties whatever is at the path.
                File.Move(path, Path.Combine(folder, "Larkspire.previous.log"), overwrite: true);
            }
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // _file is still null here, so this reaches standard error only.
            Warning($"Log file unavailable: {e.Message}");
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    public void Dispose() => _file?.Dispose();

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow:HH:mm:ss.fff} {level}: {message}";
        // The sound device's thread warns too.
        lock (_sync)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // After one failed write the file is given up, and later lines go to standard
                // error alone.
                _file = null;
            }
        }
    }
}
