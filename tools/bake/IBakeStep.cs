namespace Larkspire.Bake;

/// <summary>One family of content turned from its sources into the files the game loads.</summary>
public interface IBakeStep
{
    string Name { get; }

    void Run(BakeContext context);
}

/// <summary>Where a step reads and writes, and how it reports.</summary>
public sealed class BakeContext(string sourceRoot, string outputRoot, Action<string> log)
{
    /// <summary>The <c>content/</c> folder of the repository.</summary>
    public string SourceRoot { get; } = sourceRoot;

    /// <summary>The folder that becomes <c>Content/</c> beside the executable.</summary>
    public string OutputRoot { get; } = outputRoot;

    public void Log(string line) => log(line);
}

/// <summary>A source that cannot be baked: names the file and the reason, and fails the build.</summary>
public sealed class BakeException(string file, string reason) : Exception($"{file}: {reason}")
{
    public string File { get; } = file;

    public string Reason { get; } = reason;
}
