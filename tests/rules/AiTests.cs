/*
 * Checks how the computer player turns a match into a shot: which zone it picks, how far its input
 * strays from the solved aim, and when it uses an ability or goes for a tonic. A test builds a
 * match, lets a seeded AiPlayer call Decide, and checks the decision itself, the events its shot
 * causes, or an Rng replayed from the same seed. Replaying ties these tests to the order of the
 * draws inside Decide, so a draw added or moved there breaks them. Observe feeds a shot's result
 * back, which changes the error scale used by later decisions.
 */
namespace Larkspire.Rules.Tests;

public sealed class AiTests
{
    /// <summary>
    /// The noise added to an aim is multiplied by these two spreads, so zero makes Input equal
    /// PerfectInput whatever the seed.
    /// </summary>
    private static AiProfile Perfect(AiProfile profile)
    {
        profile.AngleSigmaDeg = 0;
        profile.PowerSigma = 0;
        return profile;
    }

    [Theory]
    [InlineData(HitZone.Head)]
    [InlineData(HitZone.Body)]
    public void A_perfect_aim_hits_the_zone_it_was_solved_for(HitZone zone)
    {
        var profile = Perfect(AiProfile.Medium);
        // A chance of 1 or 0 makes the zone roll certain, so the seed cannot change the expected
        // zone.
        profile.HeadAimChance = zone == HitZone.Head ? 1 : 0;
        var match = new MatchState(Duel.Setup());
        var decision = new AiPlayer(profile, 9).Decide(match);
        Assert.Equal(zone, decision.AimZone);
        Assert.Equal(decision.PerfectInput, decision.Input);
        match.ApplyShot(decision.Input);
        Assert.Equal(zone, Duel.Only(match, MatchEventKind.Hit).Zone);
    }

    [Fact]
    public void Easy_players_never_use_a_charged_ability_and_bosses_always_do()
    {
        for (ulong seed = 0; seed < 20; seed++)
        {
            var match = new MatchState(Duel.Setup());
            // Three is the ranger's full charge, so here the profile decides whether the ability
            // is used.
            match.GetFighter(0).AbilityCharge = 3;
            var easy = new AiPlayer(AiProfile.Easy, seed).Decide(match);
            Assert.False(easy.Input.UseAbility);
            Assert.NotEqual(HitZone.Head, easy.AimZone);
            Assert.True(new AiPlayer(AiProfile.Boss, seed).Decide(match).Input.UseAbility);
        }

        var uncharged = new MatchState(Duel.Setup());
        Assert.False(new AiPlayer(AiProfile.Boss, 1).Decide(uncharged).Input.UseAbility);
    }

    [Fact]
    public void With_nothing_to_aim_at_it_falls_back_to_a_lob()
    {
        // With one fighter there is no opponent to solve for, so the fixed fallback shot comes
        // back with no zone.
        var solo = new MatchSetup();
        solo.Fighters.Add(new FighterSpec { Def = ArcherTable.Ranger() });
        var lonely = new AiPlayer(Perfect(AiProfile.Medium), 4).Decide(new MatchState(solo));
        Assert.Equal(new ShotInput(45, 0.75, ArrowTip.Normal, false), lonely.PerfectInput);
        Assert.Equal(HitZone.None, lonely.AimZone);

        // Facing away from the opponent, no angle reaches it.
        var backwards = new MatchState(Duel.Setup(player: p => p.Facing = -1));
        var decision = new AiPlayer(Perfect(AiProfile.Medium), 4).Decide(backwards);
        Assert.Equal((45.0, 0.75, HitZone.None), (decision.PerfectInput.AngleDeg, decision.PerfectInput.Power, decision.AimZone));
    }

    [Fact]
    public void Misses_shrink_the_error_and_hits_leave_it()
    {
        var match = new MatchState(Duel.Setup());
        var ai = new AiPlayer(AiProfile.Medium, 1);
        // An almost upright shot at zero power does not reach an opponent 20 m away, so it counts
        // as a miss. Each miss multiplies Medium's scale by 0.65: 1, then 0.65, then 0.4225.
        ai.Observe(match, match.ApplyShot(new ShotInput(80, 0, ArrowTip.Normal, false)));
        match.Tick(12);
        ai.Observe(match, match.ApplyShot(new ShotInput(80, 0, ArrowTip.Normal, false)));
        Assert.Equal(0.65 * 0.65, ai.ErrorScale);

        match.Tick(12);
        ai.Observe(match, match.ApplyShot(Duel.AimAt(match, HitZone.Body)));
        // Neither a missing result nor a shot with a NaN angle may count as a miss; one more miss
        // would bring the scale down to about 0.27.
        ai.Observe(match, null);
        ai.Observe(match, match.ApplyShot(new ShotInput(double.NaN, 0, ArrowTip.Normal, false)));
        Assert.Equal(0.65 * 0.65, ai.ErrorScale);
    }

    [Fact]
    public void A_hurt_player_goes_for_a_tonic_only_on_its_roll()
    {
        int tonicShots = 0;
        for (ulong seed = 0; seed < 40; seed++)
        {
            var setup = Duel.Setup();
            setup.Props.Add(PropSpec.Of(PropKind.HealthTonic, Shape.Circle(new Vec2(10, 6), 0.3)));
            var match = new MatchState(setup);
            match.GetFighter(0).Hp = 60;

            // The fifth draw decides: frac(u3 * 7.31) < 0.45.
            var rng = new Rng(seed, 161);
            // The generator has the player's seed and stream number, so these calls repeat the
            // draws Decide makes. Their order and number must match, because each one moves the
            // state on.
            rng.NextDouble();
            rng.NextDouble();
            rng.NextGaussian();
            rng.NextGaussian();
            // A draw of 0.15 gives 1.0965, whose fraction 0.0965 sends the player to the tonic;
            // 0.2 gives 1.462, whose fraction 0.462 does not.
            double roll = rng.NextDouble() * 7.31;
            bool wantsTonic = roll - Math.Floor(roll) < 0.45;

            var decision = new AiPlayer(AiProfile.Medium, seed).Decide(match);
            Assert.Equal(wantsTonic, decision.AimZone == HitZone.None);
            if (!wantsTonic) continue;
            tonicShots++;
            // Firing the solved input instead of the noisy one means that aiming error cannot make
            // the shot miss the tonic.
            match.ApplyShot(decision.PerfectInput);
            Assert.Contains(MatchEventKind.TonicHit, Duel.Kinds(match));
        }

        // The fraction is below 0.45 for about 47 percent of draws, so about 19 of the 40 seeds
        // should pass. The wide range catches a roll that hardly ever or nearly always succeeds.
        Assert.InRange(tonicShots, 5, 35);
    }

    [Fact]
    public void The_noise_is_the_error_scale_times_the_draw_times_the_spread()
    {
        var match = new MatchState(Duel.Setup());
        var ai = new AiPlayer(AiProfile.Easy, 31);
        // This miss comes before Decide, so the decision already uses the reduced scale of 0.85.
        ai.Observe(match, match.ApplyShot(new ShotInput(80, 0, ArrowTip.Normal, false)));
        match.Tick(12);
        var decision = ai.Decide(match);

        var rng = new Rng(31, 161);
        rng.NextDouble();
        rng.NextDouble();
        double g1 = rng.NextGaussian();
        double g2 = rng.NextGaussian();
        double scale = 1 - 0.15;
        var cfg = match.Setup.Shot;
        // With g1 at 0.5 the angle moves by 0.85 * 0.5 * 12 = 5.1 degrees before clamping. The
        // grouping matters because the comparison is exact, and another order of multiplication
        // could change the last digit.
        Assert.Equal(DetMath.Clamp(decision.PerfectInput.AngleDeg + (scale * g1) * 12, cfg.MinAngleDeg, cfg.MaxAngleDeg), decision.Input.AngleDeg);
        Assert.Equal(DetMath.Clamp(decision.PerfectInput.Power + (scale * g2) * 0.2, 0, 1), decision.Input.Power);
    }

    [Fact]
    public void A_tonic_out_of_reach_leaves_the_aim_on_the_opponent()
    {
        for (ulong seed = 0; seed < 20; seed++)
        {
            var setup = Duel.Setup();
            // Sealed in a box of walls, the tonic cannot be hit first.
            setup.Props.Add(PropSpec.Of(PropKind.HealthTonic, Shape.Circle(new Vec2(10, 6), 0.3)));
            // The second argument is half the size, so the wall covers x 9 to 11 and y 5 to 7
            // around the tonic.
            setup.Props.Add(PropSpec.Of(PropKind.Wall, Shape.Box(new Vec2(10, 6), new Vec2(1, 1))));
            var match = new MatchState(setup);
            match.GetFighter(0).Hp = 40;
            var decision = new AiPlayer(AiProfile.Medium, seed).Decide(match);
            Assert.NotEqual(HitZone.None, decision.AimZone);
        }
    }

    [Fact]
    public void Equal_players_on_equal_matches_decide_alike_and_think_longer_when_frozen()
    {
        var a = new AiPlayer(AiProfile.Hard, 77);
        var b = new AiPlayer(AiProfile.Hard, 77);
        var first = new MatchState(Duel.Setup());
        var second = new MatchState(Duel.Setup());
        // Repeating the decision shows that the two generators stay in step after the first call
        // too.
        for (int i = 0; i < 3; i++) Assert.Equal(a.Decide(first), b.Decide(second));

        var frozen = new MatchState(Duel.Setup());
        // A slow of 0.3 stretches thinking by a factor of 1.3. Both players use seed 5, so their
        // times differ by that factor alone.
        frozen.GetFighter(0).Status.ActiveDrawSlow = 0.3;
        var calm = new AiPlayer(AiProfile.Hard, 5).Decide(new MatchState(Duel.Setup()));
        var slow = new AiPlayer(AiProfile.Hard, 5).Decide(frozen);
        Assert.Equal(calm.ThinkSeconds * 1.3, slow.ThinkSeconds, 12);
        Assert.InRange(calm.ThinkSeconds, 0.6, 1.0);
    }

    [Fact]
    public void The_solver_finds_the_flattest_angle_or_the_steepest()
    {
        var request = AimRequest.Create(new Vec2(0.35, 1.25), 1, new Vec2(20, 1.1), 0, 1);
        var cfg = new ShotConfig();
        Assert.True(AimSolver.Solve(request, cfg, out var flat));
        request.PreferHighArc = true;
        Assert.True(AimSolver.Solve(request, cfg, out var high));
        Assert.True(flat.AngleDeg < 20 && high.AngleDeg > 60);
        Assert.True(high.FlightTime > flat.FlightTime);
        // The target now lies behind a shooter that faces right, so the solver must report
        // failure.
        request.Target = new Vec2(-5, 1);
        Assert.False(AimSolver.Solve(request, cfg, out _));
    }
}
