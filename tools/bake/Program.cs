using System.Diagnostics;
using Larkspire.Bake;

// Usage: bake --source <content dir> --out <output dir>
string? source = null, output = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--source": source = args[i + 1]; break;
        case "--out": output = args[i + 1]; break;
    }
}
if (source is null || output is null)
{
    Console.Error.WriteLine("usage: bake --source <content dir> --out <output dir>");
    return 2;
}

IBakeStep[] steps = [new Larkspire.Bake.Characters.CharacterStep()];

var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
var clock = Stopwatch.StartNew();
var context = new BakeContext(Path.GetFullPath(source), Path.GetFullPath(output), Console.WriteLine);
Parallel.ForEach(steps, step =>
{
    try
    {
        var t = Stopwatch.StartNew();
        step.Run(context);
        context.Log($"bake: {step.Name} in {t.ElapsedMilliseconds} ms");
    }
    catch (BakeException e)
    {
        failures.Enqueue(e.Message);
    }
});
foreach (var failure in failures)
{
    Console.Error.WriteLine($"error: {failure}");
}
context.Log($"bake: done in {clock.ElapsedMilliseconds} ms");
return failures.IsEmpty ? 0 : 1;
