/*
 * Plays generated matches until they end or reach the call limit, with both solvers deciding from
 * the same match state, and throws as soon as a pair of decisions differs, so the times compare
 * equal results. Run holds the whole loop: it times the deciding side's players, applies one shot,
 * then lets those same players observe the result. Only the times of its second call are printed.
 */
using System.Diagnostics;
using Larkspire.Rules;
using Larkspire.Rules.Tests;

// Times every computer decision of many generated matches with the plain solver and the fast one, in this one run.
// Each decision is timed on three players in step with each other, and the quickest of the three is kept, so a
// pause of the machine does not pass for the solver's worst case.
const int Matches = 80;
const int MaxCalls = 60;
const int Copies = 3;

// Plays the same seeds first without keeping times, so that JIT compilation falls mostly outside
// the measured run; decisions are still compared.
Run(measure: false);
var (plain, fast) = Run(measure: true);
Console.WriteLine($"decisions: {plain.Count}, each the quickest of {Copies}");
Console.WriteLine($"plain solver: mean {plain.Average():0.000} ms, worst {plain.Max():0.000} ms");
Console.WriteLine($"fast solver:  mean {fast.Average():0.000} ms, worst {fast.Max():0.000} ms");
// The worst ratio divides two separate maxima, which may come from different decisions.
Console.WriteLine($"faster by:    mean {plain.Average() / fast.Average():0.0}x, worst {plain.Max() / fast.Max():0.0}x");

static (List<double> Plain, List<double> Fast) Run(bool measure)
{
    var plainTimes = new List<double>();
    var fastTimes = new List<double>();
    for (ulong seed = 1; seed <= Matches; seed++)
    {
        var setup = seed % 4 == 0 ? GeneratedMatches.BossSetup(seed) : GeneratedMatches.Setup(seed);
        var match = new MatchState(setup);
        var plain = new AiPlayer[2, Copies];
        var fast = new AiPlayer[2, Copies];
        for (int side = 0; side < 2; side++)
        {
            // One seed per side, shared by its six players, so a plain player and its fast partner
            // start alike except for the solver.
            ulong aiSeed = match.DeriveSeed((ulong)side + 3);
            for (int copy = 0; copy < Copies; copy++)
            {
                plain[side, copy] = new AiPlayer(GeneratedMatches.Profile(seed, side), aiSeed, PlainAimSolver.SolveInternal);
                fast[side, copy] = new AiPlayer(GeneratedMatches.Profile(seed, side), aiSeed);
            }
        }

        for (int call = 0; call < MaxCalls && match.Phase != MatchPhase.Over; call++)
        {
            int s = match.CurrentSide;
            // Both hold a minimum over the copies, slowest for the plain solver: times of 5, 3 and
            // 4 ms leave 3.
            double slowest = double.MaxValue;
            double quickest = double.MaxValue;
            AiDecision decision = default;
            for (int copy = 0; copy < Copies; copy++)
            {
                long t0 = Stopwatch.GetTimestamp();
                var expected = plain[s, copy].Decide(match);
                long t1 = Stopwatch.GetTimestamp();
                decision = fast[s, copy].Decide(match);
                long t2 = Stopwatch.GetTimestamp();
                if (!expected.Equals(decision)) throw new InvalidOperationException($"Decisions differ in match {seed}, call {call}.");
                slowest = Math.Min(slowest, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                quickest = Math.Min(quickest, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            }

            if (measure)
            {
                plainTimes.Add(slowest);
                fastTimes.Add(quickest);
            }

            // Applied once, after every copy has decided, because a shot between copies would give
            // them different states.
            var result = match.ApplyShot(decision.Input);
            for (int copy = 0; copy < Copies; copy++)
            {
                plain[s, copy].Observe(match, result);
                fast[s, copy].Observe(match, result);
            }
        }
    }

    return (plainTimes, fastTimes);
}
