/*
 * Checks when BakeGuard reports a bake as up to date. Each step acquires a guard on the same two
 * folders, reads or sets its state and disposes it before the next acquires one, so what is tested
 * is the state that outlives a guard.
 */
namespace Larkspire.Bake.Tests;

public sealed class BakeGuardTests
{
    [Fact]
    public void A_finished_bake_is_up_to_date_until_a_source_changes_appears_or_goes()
    {
        using var fx = new BakeFixture();
        var file = fx.Write("art/sprites/fx/a.svg", "one");
        bool UpToDate()
        {
            using var guard = BakeGuard.Acquire(fx.Source, fx.Output);
            return guard.UpToDate;
        }
        using (var first = BakeGuard.Acquire(fx.Source, fx.Output))
        {
            Assert.False(first.UpToDate);
            first.MarkDone();
        }
        Assert.True(UpToDate());

        File.WriteAllText(file, "two, longer");
        Assert.False(UpToDate());
        // Marking again sets a new baseline, so the next false can only come from the file added
        // below.
        Mark(fx);

        var added = fx.Write("art/sprites/fx/b.svg", "new");
        Assert.False(UpToDate());
        Mark(fx);

        File.Delete(added);
        Assert.False(UpToDate());
    }

    [Fact]
    public void A_bake_that_was_started_and_not_finished_is_never_up_to_date()
    {
        using var fx = new BakeFixture();
        fx.Write("art/a.svg", "one");
        // A finished bake comes first; without it the final check would be false even if
        // Invalidate did nothing.
        Mark(fx);
        using (var interrupted = BakeGuard.Acquire(fx.Source, fx.Output))
        {
            interrupted.Invalidate();
        }

        using var next = BakeGuard.Acquire(fx.Source, fx.Output);
        Assert.False(next.UpToDate);
    }

    private static void Mark(BakeFixture fx)
    {
        using var guard = BakeGuard.Acquire(fx.Source, fx.Output);
        guard.MarkDone();
    }
}
