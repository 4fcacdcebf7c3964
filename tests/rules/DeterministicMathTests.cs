/*
 * Pins the exact results of the game's own maths, random generator and vectors. Doubles are
 * compared without a tolerance nearly everywhere, so even a last-digit change in a formula fails
 * here. Other tests rely on these bits, since they replay random draws and compare whole flights
 * for equality.
 */
namespace Larkspire.Rules.Tests;

public sealed class DeterministicMathTests
{
    /// <summary>
    /// The results are not those of the platform's sine: a quarter turn gives just under 1, and Pi
    /// gives exactly 0.
    /// </summary>
    [Theory]
    [InlineData(DetMath.HalfPi, 0.9999999999999999)]
    [InlineData(DetMath.Pi, 0.0)]
    [InlineData(1.0, 0.8414709848078965)]
    [InlineData(10.0, -0.5440211108893701)]
    public void Sine_gives_its_own_bits(double x, double expected) => Assert.Equal(expected, DetMath.Sin(x));

    [Fact]
    public void Degree_sines_and_cosines_keep_their_last_digits()
    {
        Assert.Equal(0.9999999999999999, DetMath.SinDeg(90));
        Assert.Equal(0.0, DetMath.SinDeg(180));
        Assert.Equal(0.49999999999999994, DetMath.SinDeg(30));
        Assert.Equal(0.9999999999999999, DetMath.CosDeg(0));
    }

    /// <summary>
    /// The platform's default rounding would turn 2.5 into 2. For 0.49999999999999994, adding 0.5
    /// and taking the floor would give 1, because the sum itself rounds up to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(-0.5, -1)]
    [InlineData(2.5, 3)]
    [InlineData(-2.5, -3)]
    [InlineData(0.49999999999999994, 0)]
    [InlineData(-1.2, -1)]
    public void Rounding_takes_halves_away_from_zero(double v, int expected) => Assert.Equal(expected, DetMath.RoundToInt(v));

    [Fact]
    public void Square_root_of_nothing_or_less_is_zero()
    {
        Assert.Equal(0, DetMath.Sqrt(0));
        // A negative input gives 0 instead of NaN, while a NaN input still passes through.
        Assert.Equal(0, DetMath.Sqrt(-4));
        Assert.True(double.IsNaN(DetMath.Sqrt(double.NaN)));
        Assert.Equal(0, Vec2.Zero.Length);
        Assert.Equal(5, new Vec2(3, 4).Length);
    }

    [Fact]
    public void Generator_matches_its_check_values()
    {
        var rng = new Rng(42, 54);
        Assert.Equal(0xa15c02b7u, rng.NextUInt());
        Assert.Equal(0x7b47f409u, rng.NextUInt());
        Assert.Equal(0xba1d3330u, rng.NextUInt());
        // The first double is the first draw divided by 2^32: 2707161783 / 4294967296 = 0.63031...
        Assert.Equal(0.6303102204110473, new Rng(42, 54).NextDouble());
    }

    [Fact]
    public void Degenerate_draws_leave_the_stream_alone()
    {
        var rng = new Rng(7, 3);
        ulong before = rng.State;
        Assert.Equal(0, rng.NextInt(0));
        Assert.Equal(0, rng.NextInt(1));
        Assert.Equal(0, rng.NextInt(-5));
        Assert.Equal(5, rng.RangeInclusive(5, 5));
        // A reversed range returns its first argument, again without a draw.
        Assert.Equal(7, rng.RangeInclusive(7, 3));
        Assert.Equal(before, rng.State);

        // Certain outcomes are different: this pair of calls does move the state, so removing one
        // can shift later draws.
        Assert.False(rng.Chance(0));
        Assert.True(rng.Chance(1));
        Assert.NotEqual(before, rng.State);
    }

    [Fact]
    public void Clones_continue_the_same_sequence_independently()
    {
        var a = new Rng(99, 161);
        a.NextUInt();
        var b = a.Clone();
        Assert.Equal(a.NextUInt(), b.NextUInt());
        a.NextUInt();
        Assert.NotEqual(a.State, b.State);
        // An even increment is made odd, so 8 becomes 9.
        Assert.Equal(9ul, Rng.FromState(5, 8).Increment);

        var gaussian = new Rng(3, 3).NextGaussian();
        Assert.InRange(gaussian, -6, 6);
    }

    [Fact]
    public void Vectors_rotate_counter_clockwise_and_print_three_decimals()
    {
        var v = new Vec2(1, 0).Rotated(90);
        // The cosine of 90 degrees is the sine taken a quarter turn further on, so the expected
        // value is built the same way.
        Assert.Equal(DetMath.Sin(DetMath.HalfPi + DetMath.HalfPi), v.X);
        Assert.Equal(0.9999999999999999, v.Y);
        Assert.Equal("(1.235, -2)", new Vec2(1.23456, -2).ToString());
        Assert.Equal(25, Vec2.DistanceSq(new Vec2(0, 0), new Vec2(3, 4)));
    }
}
