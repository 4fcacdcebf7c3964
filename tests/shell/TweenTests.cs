/*
 * Exercises the tween pool and the easing curves without a game, by calling Tween.Update by hand
 * with scaled and unscaled frame times. Tween.Value takes a slot and returns a handle of slot and
 * version; the version tells a live tween from an earlier one in the same slot. When the pool is
 * full, a new tween completes the oldest, whose callback may start further tweens. Pool and
 * version counter are static, so they are reset around each test.
 */
namespace Larkspire.Shell.Tests;

public sealed class TweenTests : IDisposable
{
    public TweenTests() => Tween.ResetStatics();

    public void Dispose() => Tween.ResetStatics();

    [Fact]
    public void A_delay_holds_the_start_and_the_rest_of_its_frame_moves_the_tween()
    {
        var values = new List<float>();
        Tween.Value(0, 1, 0.5f, values.Add, EaseType.Linear, delay: 0.3f);
        Assert.Empty(values);

        // Of the 0.5 s frame, 0.3 s goes to the delay and the remaining 0.2 s moves the tween 0.2
        // / 0.5 = 0.4 of the way.
        Tween.Update(0.5f, 0.5f);
        Assert.Equal(0.4f, Assert.Single(values), 5);
    }

    [Fact]
    public void Completion_delivers_exactly_the_end_value_before_its_callback()
    {
        var log = new List<string>();
        Tween.Value(3, 7, 0.25f, v => log.Add("v" + v), EaseType.OutElastic, onComplete: () => log.Add("done"));
        Tween.Update(0.1f, 0.1f);
        // The total of 0.3 s overshoots the 0.25 s length, yet the last value must be exactly 7,
        // not a point on the elastic curve.
        Tween.Update(0.2f, 0.2f);
        Assert.Equal("v3", log[0]);
        Assert.Equal(["v7", "done"], log[^2..]);
    }

    [Fact]
    public void Unscaled_tweens_run_through_a_paused_clock_and_scaled_ones_wait()
    {
        float real = 0, game = 0;
        Tween.Value(0, 1, 1, v => real = v, EaseType.Linear);
        Tween.Value(0, 1, 1, v => game = v, EaseType.Linear, unscaled: false);
        // The first argument is scaled time and the second real time, so this is a frame of a
        // paused game. Tweens use real time unless told otherwise.
        Tween.Update(0, 0.5f);
        Assert.Equal(0.5f, real);
        Assert.Equal(0f, game);
    }

    [Fact]
    public void Kill_leaves_the_value_or_jumps_to_the_end_and_a_stale_handle_is_harmless()
    {
        var value = 0f;
        var done = 0;
        var h = Tween.Value(0, 10, 1, v => value = v, EaseType.Linear, onComplete: () => done++);
        Tween.Update(0.5f, 0.5f);
        h.Kill();
        Assert.Equal(5f, value);
        Assert.Equal(0, done);
        Assert.False(h.IsRunning);

        var h2 = Tween.Value(0, 10, 1, v => value = v, EaseType.Linear, onComplete: () => done++);
        Assert.Equal(h.Slot, h2.Slot);
        // The old handle names the slot that h2 now holds, but its version no longer matches, so
        // this kill must not touch h2.
        h.Kill(complete: true);
        Assert.True(h2.IsRunning);
        h2.Kill(complete: true);
        Assert.Equal(10f, value);
        Assert.Equal(1, done);

        Assert.False(default(TweenHandle).IsRunning);
        Assert.False(Tween.IsRunning(new TweenHandle(300, 1)));
        Tween.KillTarget(null);
    }

    [Fact]
    public void KillTarget_ends_only_that_objects_tweens()
    {
        object a = new(), b = new();
        var ha = Tween.Value(0, 1, 1, null, target: a);
        var hb = Tween.Value(0, 1, 1, null, target: b);
        Tween.KillTarget(a);
        Assert.False(ha.IsRunning);
        Assert.True(hb.IsRunning);
    }

    [Fact]
    public void A_full_pool_completes_its_oldest_tween_to_make_room()
    {
        var oldestDone = false;
        var first = Tween.Value(0, 1, 5, null, onComplete: () => oldestDone = true);
        // The loop starts at 1 because the first tween already holds a slot; afterwards the pool
        // is exactly full.
        for (var i = 1; i < Tween.Capacity; i++)
        {
            Tween.Value(0, 1, 5, null);
        }
        var extra = Tween.Value(0, 1, 5, null);

        Assert.True(oldestDone);
        Assert.False(first.IsRunning);
        Assert.Equal(first.Slot, extra.Slot);
        Assert.True(extra.IsRunning);
    }

    /// <summary>
    /// Evicting the first tween runs its callback, which takes the freed slot at once. The pool is
    /// full again, so the new tween must evict the next oldest, others[0], and not the chained one.
    /// </summary>
    [Fact]
    public void A_tween_started_by_an_evicted_tweens_completion_keeps_running()
    {
        TweenHandle chained = default;
        var chainedValue = -1f;
        Tween.Value(0, 1, 5, null, onComplete: () => chained = Tween.Value(10, 20, 1, v => chainedValue = v, EaseType.Linear));
        var others = new List<TweenHandle>();
        for (var i = 1; i < Tween.Capacity; i++)
        {
            others.Add(Tween.Value(0, 1, 5, null));
        }
        var extra = Tween.Value(0, 1, 5, null);

        Assert.True(chained.IsRunning);
        Assert.True(extra.IsRunning);
        Assert.NotEqual(chained.Slot, extra.Slot);
        Tween.Update(0.5f, 0.5f);
        Assert.Equal(15f, chainedValue);
        Assert.False(others[0].IsRunning);
    }

    /// <summary>
    /// Each eviction here starts a replacement, so waiting for a slot to stay free would never end;
    /// the search must give up and still place the new tween.
    /// </summary>
    [Fact]
    public void Completions_that_always_refill_the_pool_still_let_a_new_tween_in()
    {
        void Forever() => Tween.Value(0, 1, 5, null, onComplete: Forever);
        for (var i = 0; i < Tween.Capacity; i++)
        {
            Forever();
        }
        Assert.True(Tween.Value(0, 1, 5, null).IsRunning);
    }

    [Fact]
    public void After_the_largest_version_the_next_tween_gets_version_one()
    {
        Tween.SetVersionCounter(int.MaxValue - 1);
        Assert.Equal(int.MaxValue, Tween.Value(0, 1, 1, null).Version);
        // The counter wraps to 1 and skips 0, the version a default handle carries, so such a
        // handle cannot match this tween.
        Assert.Equal(1, Tween.Value(0, 1, 1, null).Version);
    }

    [Fact]
    public void A_zero_length_tween_shows_its_start_now_and_completes_next_frame()
    {
        var values = new List<float>();
        Tween.Value(2, 4, 0, values.Add);
        Assert.Equal([2f], values);
        Tween.Update(0.016f, 0.016f);
        Assert.Equal([2f, 4f], values);
    }

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one_and_the_overshooting_ones_overshoot()
    {
        foreach (var type in Enum.GetValues<EaseType>())
        {
            Assert.Equal(0f, Ease.Evaluate(type, 0));
            Assert.Equal(1f, Ease.Evaluate(type, 1));
            // Input outside 0 to 1 is clamped before the curve is applied.
            Assert.Equal(0f, Ease.Evaluate(type, -2));
            Assert.Equal(1f, Ease.Evaluate(type, 3));
        }
        Assert.True(Ease.Evaluate(EaseType.OutBack, 0.8f) > 1);
        Assert.True(Ease.Evaluate(EaseType.InBack, 0.2f) < 0);
        Assert.True(Ease.Evaluate(EaseType.OutElastic, 0.2f) > 1);
        Assert.Equal(0.25f, Ease.Evaluate(EaseType.InQuad, 0.5f));
        Assert.Equal(0.75f, Ease.Evaluate(EaseType.OutQuad, 0.5f));
        Assert.Equal(0.5f, Ease.Evaluate(EaseType.InOutCubic, 0.5f));
        // This input is 2.625 / 2.75, the low point of the last bounce, where the squared term
        // vanishes and only the constant 0.984375 remains.
        Assert.Equal(0.984375f, Ease.OutBounce(0.95454544f));
        // An unknown curve returns its input, so it acts as linear.
        Assert.Equal(0.3f, Ease.Evaluate((EaseType)99, 0.3f));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var sink = new float[Tween.Capacity];
        for (var i = 0; i < Tween.Capacity; i++)
        {
            // Each callback needs its own copy, because a captured loop variable would be shared
            // and end up past the array.
            var k = i;
            Tween.Value(0, 1, 10, v => sink[k] = v, (EaseType)(i % 10), delay: i % 3 * 0.01f);
        }
        // One frame runs before measuring so that first-call costs stay out of the count. The 100
        // measured frames cover 1.6 s of tweens lasting 10 s, so none completes.
        Tween.Update(0.016f, 0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            Tween.Update(0.016f, 0.016f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
