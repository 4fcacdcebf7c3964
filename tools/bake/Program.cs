/*
 * Runs the bake from the command line: it locks the output folder, stops early if the stamp still
 * matches, and otherwise runs the steps in parallel. The exit code is 0 when baked or up to date,
 * 1 when a step reports a bad source, and 2 for wrong usage.
 */
using System.Diagnostics;
using Larkspire.Bake;
using Larkspire.Bake.Art;
using Larkspire.Bake.Characters;
using Larkspire.Bake.Fonts;

// Usage: bake --source <content dir> --out <output dir> [--force]
string? source = null, output = null;
var force = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A flag without a value matches no case, so its variable stays null and the usage text
        // follows.
        case "--source" when i + 1 < args.Length: source = args[++i]; break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--force": force = true; break;
    }
}
if (source is null || output is null)
{
    Console.Error.WriteLine("usage: bake --source <content dir> --out <output dir> [--force]");
    return 2;
}

IBakeStep[] steps = [new ArtStep(), new FontStep(), new CharacterStep(), new Larkspire.Bake.Sound.SoundStep()];

var clock = Stopwatch.StartNew();
var context = new BakeContext(Path.GetFullPath(source), Path.GetFullPath(output), Console.WriteLine);
using var guard = BakeGuard.Acquire(context.SourceRoot, context.OutputRoot);
if (!force && guard.UpToDate)
{
    context.Log("bake: up to date");
    return 0;
}
guard.Invalidate();

var failures = new System.Collections.Concurrent.ConcurrentQueue<BakeException>();
// Each body catches its own BakeException, so the other steps still finish and one run can report
// several bad sources.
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
        failures.Enqueue(e);
    }
});
foreach (var failure in failures)
{
    // The build's own error format, so the file and the reason show in the build summary.
    Console.Error.WriteLine($"{failure.File}: error LKBAKE: {failure.Reason}");
}
context.Log($"bake: done in {clock.ElapsedMilliseconds} ms");
if (!failures.IsEmpty)
{
    return 1;
}
guard.MarkDone();
return 0;
