/*
 * Plays what an arrow tip does at its point of impact, and the blast shared by bomb tips and
 * exploding props. Impact picks the effects by tip and plays them at once, except the electric
 * tip: it only zaps, then arms a Strike from a fixed ring and hands its action to the root's
 * delay. The strike later reads back the place and target it was armed with and plays the
 * lightning. The ring and its index are the only state that changes here.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Rules;
using Larkspire.Shell;
using static Larkspire.Match.FeedbackKit;
using static Larkspire.Match.MatchJuice;

namespace Larkspire.Match;

/// <summary>What each arrow tip does where it strikes a fighter, the electric strike that follows a zap, and the shared blast.</summary>
internal sealed class TipImpacts
{
    private static readonly Color[] IceShards = [Color.White, UiKit.Hex(0x7FD6F7)];
    private static readonly Color[] PoisonBubbles = [UiKit.Hex(0x9BE15D), UiKit.Hex(0xC6FF4A)];

    private readonly FeedbackKit _k;
    // A triple shot of electric arrows can wait on three strikes at once; a strike is reused once it has run.
    private readonly Strike[] _strikes = new Strike[8];
    /// <summary>
    /// Index of the strike to arm next, kept within 0 to 7.
    /// </summary>
    private int _nextStrike;

    public TipImpacts(FeedbackKit kit)
    {
        _k = kit;
        for (var i = 0; i < _strikes.Length; i++)
        {
            _strikes[i] = new Strike(kit);
        }
    }

    /// <summary>Without the effects pool nothing happens at all, not even a sound.</summary>
    public void Impact(ArrowTip tip, Vector2 p, int target)
    {
        if (Fx is not { } fx)
        {
            return;
        }
        switch (tip)
        {
            case ArrowTip.Fire:
                // A target of 0 or more is a fighter's index, so fighter 0 counts as a hit and
                // gets the larger fireball; a negative one means no fighter was struck.
                fx.Fireball(p, target >= 0 ? 1.25f : 1);
                _k.Flash(new Color(1, 0.6f, 0.2f, 0.25f), seconds: 0.15f);
                _k.Punch(0.35f);
                ScreenShake.Add(6);
                Feedback.Sound(SoundId.FireBurst);
                Feedback.Sound(SoundId.OnFireLoop, 0.6f);
                Feedback.Haptic(HapticId.Hit);
                break;
            case ArrowTip.Electric:
                Feedback.Sound(SoundId.Zap);
                var strike = _strikes[_nextStrike];
                // Strikes are taken in turn, and after index 7, (7 + 1) % 8 gives 0 again. Each
                // holds one place and target, so no more than eight may wait at a time, or the
                // oldest would be armed anew before it ran.
                _nextStrike = (_nextStrike + 1) % _strikes.Length;
                _k.Root.Delay(0.12f, strike.Arm(p, target));
                break;
            case ArrowTip.Bomb:
                Boom(p, 1.8f, SoundId.Bomb);
                break;
            case ArrowTip.Heavy:
                Smoke(p, 4, 0.6f);
                ScreenShake.Add(3);
                break;
            case ArrowTip.Ice:
                _k.Burst("ice_shard", p, n: 12, speed: 4, life: 0.6f, size: 0.24f, gravity: 8, upBias: 1.5f, IceShards);
                Glow(p, new Color(0.8f, 0.95f, 1, 0.8f), 2.2f, 0.3f);
                Smoke(p, 4, 0.6f, new Color(0.85f, 0.96f, 1, 0.7f));
                Feedback.Sound(SoundId.Freeze);
                break;
            case ArrowTip.Poison:
                fx.Emit(_k.S("poison_cloud"), p, new Vector2(0, 0.3f), life: 1.4f, size0: 0.8f, size1: 1.8f, new Color(0.6f, 1, 0.4f, 0.85f),
                    new Color(0.6f, 1, 0.4f, 0), gravity: 0, drag: 1, spin: 20, order: 898, alignToVelocity: false, stretch: 1);
                _k.Burst("bubble_small", p, n: 10, speed: 2, life: 0.9f, size: 0.14f, gravity: -1, upBias: 1, PoisonBubbles);
                Feedback.Sound(SoundId.PoisonCloud);
                break;
        }
    }

    /// <summary>
    /// Also called directly for exploding props. Without the effects pool only the explosion and
    /// splinters are left out: the flash, text, sound, shake and slowed time still play, unlike a
    /// bomb tip, which Impact stops before it gets here.
    /// </summary>
    public void Boom(Vector2 p, float radius, string sound)
    {
        if (Fx is { } fx)
        {
            fx.BigExplosion(p, radius);
            _k.Burst("splinter", p, n: 12, speed: 8, life: 1, size: 0.2f, gravity: 14, upBias: 3, WoodBits);
        }
        _k.Flash(new Color(1, 0.85f, 0.6f, 0.45f), seconds: 0.2f);
        _k.Punch(0.6f);
        Feedback.Haptic(HapticId.Headshot);
        _k.Text(p + new Vector2(0, 0.8f), "hud_boom", Orange, 30, 1.1f);
        Feedback.Sound(sound);
        ScreenShake.Add(11);
        TimeScaleDriver.HitStop(55);
        TimeScaleDriver.SlowMo(0.35f, 0.1f);
    }

    /// <summary>The lightning after an electric hit, made once so that arming it allocates nothing.</summary>
    private sealed class Strike
    {
        private readonly FeedbackKit _k;
        /// <summary>
        /// Made once in the constructor, because naming Run as an argument at each hit would create
        /// a new delegate.
        /// </summary>
        private readonly Action _run;
        private Vector2 _at;
        private int _target;

        public Strike(FeedbackKit kit)
        {
            _k = kit;
            _run = Run;
        }

        /// <summary>
        /// Stores the place and target and returns the shared action, so the values are read when
        /// the action runs, not when it is handed over. Arming the same strike again changes what a
        /// waiting call will draw.
        /// </summary>
        public Action Arm(Vector2 at, int target)
        {
            (_at, _target) = (at, target);
            return _run;
        }

        private void Run()
        {
            // Checked again, since the effects pool that Impact saw may be gone once the delay has
            // passed.
            if (Fx is not { } fx)
            {
                return;
            }
            fx.Lightning(_at, 13, _target >= 0);
            _k.Flash(new Color(0.85f, 0.95f, 1, 0.75f), seconds: 0.22f);
            _k.Punch(0.5f);
            ScreenShake.Add(10);
            TimeScaleDriver.HitStop(60);
            Feedback.Sound(SoundId.LightningStrike);
            Feedback.Sound(SoundId.Thunder, 0.9f);
            Feedback.Haptic(HapticId.Headshot);
        }
    }
}
