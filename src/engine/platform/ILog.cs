namespace Larkspire.Engine;

/// <summary>Where the app reports what went wrong without stopping.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
