/*
 * Replays the whole fixture before asserting, so one failure message names each differing match
 * with its first fault.
 */
namespace Larkspire.Progression.Tests;

public sealed class ReplayTests
{
    [Fact]
    public void Recorded_level_matches_replay_bit_for_bit()
    {
        var failures = Replay.Fixture("replays.jsonl").Select(r => (r.Name, Fault: r.Play())).Where(r => r.Fault != null).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(f => f.Name + ": " + f.Fault)));
    }
}
