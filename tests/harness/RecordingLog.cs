/*
 * Appends each message to the list of its severity in order of arrival and exposes those same
 * lists as read-only views, so a reference taken early also shows messages logged later.
 */
using Larkspire.Engine;

namespace Larkspire.Harness;

/// <summary>Keeps every message, warnings and errors apart, for tests to read.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<string> _info = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _errors = [];

    public IReadOnlyList<string> InfoMessages => _info;

    public IReadOnlyList<string> Warnings => _warnings;

    public IReadOnlyList<string> Errors => _errors;

    public void Info(string message) => _info.Add(message);

    public void Warning(string message) => _warnings.Add(message);

    public void Error(string message) => _errors.Add(message);
}
