/*
 * Plays seeded matches between computer players through the match rules and checks what must hold
 * throughout. Play does the work for three of the four tests: it builds a match and two players
 * from a seed, drives turns until the match is over, and returns the state hash after each call,
 * so equal lists mean equal play. A test can pass it a check to run after each call. The solver
 * test has its own loop, because it needs two sets of players deciding on one match.
 */
namespace Larkspire.Rules.Tests;

public sealed class GeneratedMatchTests
{
    /// <summary>
    /// A match still running after this many calls leaves the loop unfinished and fails the Over
    /// assertion, so an endless match shows up as a failure.
    /// </summary>
    private const int MaxCalls = 400;

    /// <summary>Plays a whole match between two computer players and returns the hash after every call.</summary>
    private static List<ulong> Play(ulong seed, Action<MatchState>? check = null)
    {
        var match = new MatchState(GeneratedMatches.Setup(seed));
        var players = new[] { new AiPlayer(GeneratedMatches.Profile(seed, 0), match.DeriveSeed(3)), new AiPlayer(GeneratedMatches.Profile(seed, 1), match.DeriveSeed(7)) };
        var hashes = new List<ulong> { match.ComputeHash() };
        for (int call = 0; call < MaxCalls && match.Phase != MatchPhase.Over; call++)
        {
            var ai = players[match.CurrentSide];
            if (call % 7 == 6)
            {
                // Now and then a side lets its time run out.
                match.Tick(match.TurnTimeLeft);
            }
            else
            {
                var input = ai.Decide(match).Input;
                // Now and then a side fires one of the special tips it still has, on the computer's aim.
                if (call % 3 == 1) input = input with { Tip = CarriedTip(match.CurrentFighter, call) };
                var result = match.ApplyShot(input);
                Assert.True(result.Accepted);
                ai.Observe(match, result);
            }

            check?.Invoke(match);
            hashes.Add(match.ComputeHash());
        }

        Assert.Equal(MatchPhase.Over, match.Phase);
        Assert.InRange(match.Winner, 0, 1);
        return hashes;
    }

    private static ArrowTip CarriedTip(Fighter f, int call)
    {
        for (int k = 0; k < TipTable.Count - 1; k++)
        {
            // Starts at a tip that shifts with the call and wraps within 1 to Count - 1, skipping
            // 0; with a Count of 8, call 10 tries 4, 5, 6, 7, 1, 2, 3.
            var tip = (ArrowTip)(1 + (call + k) % (TipTable.Count - 1));
            if (f.Ammo[(int)tip] > 0) return tip;
        }

        return ArrowTip.Normal;
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_and_every_match_ends()
    {
        for (ulong seed = 1; seed <= 30; seed++)
        {
            Assert.Equal(Play(seed), Play(seed));
        }
    }

    [Fact]
    public void Hit_points_stay_in_range_and_the_knocked_out_stay_still()
    {
        for (ulong seed = 100; seed < 130; seed++)
        {
            Play(seed, match =>
            {
                for (int i = 0; i < match.FighterCount; i++)
                {
                    var f = match.GetFighter(i);
                    Assert.InRange(f.Hp, 0, f.MaxHp);
                    if (f.Hp == 0) Assert.Equal(default, f.Status);
                }

                foreach (var e in match.Events) Assert.InRange((int)e.Kind, 0, 49);
            });
        }
    }

    [Fact]
    public void The_fast_solver_decides_exactly_as_the_plain_one()
    {
        for (ulong seed = 200; seed < 224; seed++)
        {
            var match = new MatchState(seed % 2 == 0 ? GeneratedMatches.BossSetup(seed) : GeneratedMatches.Setup(seed));
            // Both pairs get the same profiles and seeds, so the aim solver is the only difference
            // between them.
            var plain = new[] { new AiPlayer(AiProfile.Hard, seed, PlainAimSolver.SolveInternal), new AiPlayer(AiProfile.Boss, seed + 1, PlainAimSolver.SolveInternal) };
            var fast = new[] { new AiPlayer(AiProfile.Hard, seed), new AiPlayer(AiProfile.Boss, seed + 1) };
            for (int call = 0; call < 40 && match.Phase != MatchPhase.Over; call++)
            {
                int side = match.CurrentSide;
                var expected = plain[side].Decide(match);
                var actual = fast[side].Decide(match);
                Assert.Equal(expected, actual);
                var result = match.ApplyShot(actual.Input);
                // Both players observe the shared result, or their later decisions could differ
                // for reasons unrelated to the solver.
                plain[side].Observe(match, result);
                fast[side].Observe(match, result);
            }
        }
    }

    [Fact]
    public void Different_seeds_play_different_matches()
    {
        Assert.NotEqual(Play(5)[^1], Play(6)[^1]);
    }
}
