namespace Larkspire.Monkey.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careless_player_breaks_nothing_and_always_finds_the_way_home(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(frames: 2500);
    }

    /// <summary>The long run, asked for by hand: LARKSPIRE_MONKEY_FRAMES sets its length and LARKSPIRE_MONKEY_SEED its seed.</summary>
    [Fact(Explicit = true)]
    public void A_long_careless_session_breaks_nothing()
    {
        var frames = long.TryParse(Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_FRAMES"), out var f) ? f : 1_000_000;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_SEED"), out var s) ? s : 20261229;
        using var monkey = new Monkey(seed);
        monkey.Play(frames);
        var report = $"seed {seed}: {monkey.Frames} frames ({monkey.MatchFrames} in a match), {monkey.Results} results, {monkey.Steps.Count} steps";
        TestContext.Current.SendDiagnosticMessage(report);
        Console.WriteLine(report);
        if (Environment.GetEnvironmentVariable("LARKSPIRE_MONKEY_STEPS") is { Length: > 0 } path) File.WriteAllLines(path, monkey.Steps);
    }
}
