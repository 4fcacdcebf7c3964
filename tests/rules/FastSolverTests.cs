/*
 * Holds the fast aim solver to the answers of PlainAimSolver, a simpler reference, and checks that
 * play allocates no memory once warmed up. The comparison tests draw random requests from fixed
 * seeds, run both solvers and require equal success flags and equal solutions, with no tolerance.
 * Another test looks inside the fast solver, at the closed form that predicts where an arrow
 * passes the target. A change to the flight or to the solver has to keep the two in agreement.
 */
namespace Larkspire.Rules.Tests;

public sealed class FastSolverTests
{
    [Fact]
    public void The_fast_solver_answers_every_aim_as_the_plain_one_does()
    {
        var cfg = new ShotConfig();
        var rng = new Rng(2024, 5);
        for (int trial = 0; trial < 400; trial++)
        {
            // Every third trial uses a boss match: 0, 3, 6 and so on.
            var match = new MatchState(trial % 3 == 0 ? GeneratedMatches.BossSetup((ulong)trial) : GeneratedMatches.Setup((ulong)trial));
            var me = match.CurrentFighter;
            int opponent = match.ActiveFighter(1 - me.Side);
            // Members are set in the order written, and each draw moves the generator on, so
            // reordering them changes the trials. Some aims face away or lie out of range, so that
            // failures are compared too.
            var request = new AimRequest
            {
                Origin = me.BowPosition(cfg), Facing = rng.Chance(0.9) ? me.Facing : -me.Facing,
                Target = new Vec2(rng.Range(-5, 35), rng.Range(-3, 9)), Wind = rng.RangeInclusive(-5, 5),
                GravityScale = rng.Range(0.6, 1.5), AngleStepDeg = rng.Chance(0.8) ? 0.5 : rng.Range(0.2, 3),
                PreferHighArc = rng.Chance(0.4), Clock = rng.Range(0, 30), SpeedScale = rng.Range(0.8, 1.3),
                WindScale = rng.Chance(0.8) ? 1 : rng.Range(0, 6),
            };
            var zone = (HitZone)rng.NextInt(5);

            // Each solver gets its own world, because solving moves the colliders. A shared world
            // would let the first run affect the second and hide a difference in the final
            // positions.
            var plainWorld = match.BuildWorld();
            bool plain = PlainAimSolver.SolveInternal(request, cfg, plainWorld, match.Setup.Arena, me.Index, ColliderKind.Fighter, opponent, zone, out var expected);
            var plainShapes = plainWorld.Colliders.Select(c => c.Shape).ToArray();
            var fastWorld = match.BuildWorld();
            bool fast = AimSolver.SolveInternal(request, cfg, fastWorld, match.Setup.Arena, me.Index, ColliderKind.Fighter, opponent, zone, out var actual);

            Assert.Equal(plain, fast);
            Assert.Equal(expected, actual);
            // Moving colliders are left where the last test flight sampled them, as before.
            Assert.Equal(plainShapes, fastWorld.Colliders.Select(c => c.Shape));

            // The second pair solves without a world, so nothing can block the arrow.
            Assert.Equal(PlainAimSolver.Solve(request, cfg, out var open), AimSolver.Solve(request, cfg, out var quick));
            Assert.Equal(open, quick);
        }
    }

    [Fact]
    public void Strong_head_winds_and_steep_arcs_keep_the_same_answers()
    {
        var cfg = new ShotConfig();
        var rng = new Rng(77, 5);
        for (int trial = 0; trial < 3000; trial++)
        {
            // Head winds strong enough to stall an arrow over the target test the edges of the closed form.
            var request = AimRequest.Create(new Vec2(rng.Range(-2, 2), rng.Range(0, 3)), rng.Chance(0.5) ? 1 : -1,
                Vec2.Zero, rng.Range(-5, 5) * rng.Range(0, 8), rng.Range(0.3, 1.6));
            // The target needs the origin and facing drawn above, so it replaces the placeholder
            // afterwards. It lies ahead of the shooter, at least 0.1 away.
            request.Target = new Vec2(request.Origin.X + request.Facing * rng.Range(0.1, 60), rng.Range(-10, 25));
            request.PreferHighArc = rng.Chance(0.5);
            // A speed scale of 0 covers an arrow that leaves the bow with no speed.
            request.SpeedScale = rng.Chance(0.1) ? 0 : rng.Range(0.5, 1.5);
            Assert.Equal(PlainAimSolver.Solve(request, cfg, out var expected), AimSolver.Solve(request, cfg, out var actual));
            Assert.Equal(expected, actual);
        }
    }

    [Fact]
    public void The_closed_form_gives_the_sign_the_stepped_flight_gives()
    {
        var cfg = new ShotConfig();
        var rng = new Rng(9, 9);
        for (int trial = 0; trial < 20_000; trial++)
        {
            int facing = rng.Chance(0.5) ? 1 : -1;
            var request = AimRequest.Create(new Vec2(rng.Range(-3, 3), rng.Range(0, 4)), facing, Vec2.Zero, rng.Range(-5, 5), rng.Range(0.5, 1.5));
            request.Target = new Vec2(request.Origin.X + facing * rng.Range(-2, 50), rng.Range(-15, 30));
            request.WindScale = rng.Chance(0.7) ? 1 : rng.Range(0, 6);
            var acc = Ballistics.Acceleration(request.Wind, request.GravityScale, cfg, request.WindScale);
            var arc = new ArcHeight(request, cfg, acc);
            var launch = new LaunchDirection(rng.Range(-10, 80), facing, cfg, rng.Range(0.7, 1.3));
            for (int k = 0; k < 10; k++)
            {
                // The first two rounds test the ends of the power range, 0 and 1; the other eight
                // are random.
                double power = k < 2 ? k : rng.NextDouble();
                double stepped = arc.Stepped(launch, power, out _);
                double predicted = arc.Predicted(launch, power);
                // Only the sign is compared, so the two heights may differ in size. Negative
                // infinity is checked separately because it would otherwise pass as an ordinary
                // negative height.
                Assert.Equal(double.IsNegativeInfinity(stepped), double.IsNegativeInfinity(predicted));
                Assert.Equal(stepped < 0, predicted < 0);
                Assert.Equal(stepped > 0, predicted > 0);
            }
        }
    }

    [Fact]
    public void Decisions_shots_and_ticks_allocate_nothing_once_warm()
    {
        var match = new MatchState(GeneratedMatches.BossSetup(8));
        var players = new[] { new AiPlayer(AiProfile.Hard, 1), new AiPlayer(AiProfile.Boss, 2) };
        // The order matters: the shot comes from the current side's player, that player observes
        // the result, and the tick then moves the match on.
        void Turn()
        {
            var ai = players[match.CurrentSide];
            var result = match.ApplyShot(ai.Decide(match).Input);
            ai.Observe(match, result);
            match.Tick(0.5);
        }

        // The first turns let buffers grow and code compile, which would otherwise count as
        // allocation. Both loops stop if the match ends.
        for (int i = 0; i < 6 && match.Phase != MatchPhase.Over; i++) Turn();
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4 && match.Phase != MatchPhase.Over; i++) Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
