/*
 * Times two kinds of AiPlayer on the same match states, one handed PlainAimSolver.SolveInternal
 * and one left with its default solver, and prints mean, worst and ratio. Run goes twice: the
 * first pass warms the code up and its empty lists are dropped, the second fills two lists that
 * pair up by index. For each call both players decide, the decisions are checked for equality, and
 * then one shot is applied and shown to both.
 */
using System.Diagnostics;
using Larkspire.Rules;
using Larkspire.Rules.Tests;

// Times every computer decision of many generated matches with the plain solver and the fast one, side by side.
const int Matches = 80;
const int MaxCalls = 60;

Run(measure: false);
var (plain, fast) = Run(measure: true);
Console.WriteLine($"decisions: {plain.Count}");
Console.WriteLine($"plain solver: mean {plain.Average():0.000} ms, worst {plain.Max():0.000} ms");
Console.WriteLine($"fast solver:  mean {fast.Average():0.000} ms, worst {fast.Max():0.000} ms");
Console.WriteLine($"faster by:    mean {plain.Average() / fast.Average():0.0}x, worst {plain.Max() / fast.Max():0.0}x");

static (List<double> Plain, List<double> Fast) Run(bool measure)
{
    var plainTimes = new List<double>();
    var fastTimes = new List<double>();
    for (ulong seed = 1; seed <= Matches; seed++)
    {
        var setup = seed % 4 == 0 ? GeneratedMatches.BossSetup(seed) : GeneratedMatches.Setup(seed);
        var match = new MatchState(setup);
        var plain = new AiPlayer[2];
        var fast = new AiPlayer[2];
        for (int side = 0; side < 2; side++)
        {
            // The pair on a side shares profile and seed, so the solver is the one input that
            // differs.
            ulong aiSeed = match.DeriveSeed((ulong)side + 3);
            plain[side] = new AiPlayer(GeneratedMatches.Profile(seed, side), aiSeed, PlainAimSolver.SolveInternal);
            fast[side] = new AiPlayer(GeneratedMatches.Profile(seed, side), aiSeed);
        }

        for (int call = 0; call < MaxCalls && match.Phase != MatchPhase.Over; call++)
        {
            int s = match.CurrentSide;
            long t0 = Stopwatch.GetTimestamp();
            var slow = plain[s].Decide(match);
            long t1 = Stopwatch.GetTimestamp();
            var quick = fast[s].Decide(match);
            long t2 = Stopwatch.GetTimestamp();
            // Checked after the last timestamp, so the comparison is not timed; equality also lets
            // quick's input stand for both.
            if (!slow.Equals(quick)) throw new InvalidOperationException($"Decisions differ in match {seed}, call {call}.");
            if (measure)
            {
                plainTimes.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                fastTimes.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            }

            var result = match.ApplyShot(quick.Input);
            // Both players see the same result, so they face the next decision with the same
            // history.
            plain[s].Observe(match, result);
            fast[s].Observe(match, result);
        }
    }

    return (plainTimes, fastTimes);
}
