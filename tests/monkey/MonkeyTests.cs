using Larkspire.Harness;

namespace Larkspire.Monkey.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_careless_player_breaks_nothing_and_always_finds_the_way_home(int seed, bool finished)
    {
        using var monkey = new Monkey(seed, finished ? SampleProfiles.Finished : null);
        monkey.Play(frames: 4000);
        // A run that never opened a match tried too little to say anything about it.
        Assert.True(monkey.MatchFrames > 0, $"seed {seed} never reached a match in {monkey.Frames} frames");
    }

    /// <summary>
    /// The long run, by hand only: <c>dotnet run --project tests/monkey -- -explicit only</c>. LARKSPIRE_MONKEY_FRAMES
    /// sets its length, LARKSPIRE_MONKEY_SEED its seed, and LARKSPIRE_MONKEY_STEPS a file for the steps it took.
    /// </summary>
    [Fact(Explicit = true)]
    public void A_long_careless_session_breaks_nothing()
    {
        var frames = long.TryParse(Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_FRAMES"), out var f) ? f : 1_000_000;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_SEED"), out var s) ? s : 20261229;
        // Odd seeds play a player who has seen it all, even ones a player who has just begun.
        using var monkey = new Monkey(seed, seed % 2 == 1 ? SampleProfiles.Finished : null);
        monkey.Play(frames);
        var report = $"seed {seed}: {monkey.Frames} frames ({monkey.MatchFrames} in a match), {monkey.Results} results, {monkey.Steps.Count} steps";
        TestContext.Current.SendDiagnosticMessage(report);
        Console.WriteLine(report);
        if (Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_STEPS") is { Length: > 0 } path) File.WriteAllLines(path, monkey.Steps);
    }
}
