/*
 * Checks what a match shows and plays for its events: waits, floating words, shown hit points and
 * sounds. Most tests build MatchEvent values by hand and pass them straight to game.Root.Juice, so
 * no arrow has to fly. BeginShot goes before the events of each shot, because calls such as the
 * double hit depend on the hits counted since then. The layout tests also frame and snap the
 * camera, clear the old numbers, and then compare the screen boxes of the labels that Floating
 * finds.
 */
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class FeedbackTests
{
    [Fact]
    public void Turn_events_wait_as_long_as_their_feedback_and_unknown_kinds_not_at_all()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var juice = game.Root.Juice;
        // Each kind is paired with the seconds OnTurnEvent must return for it. The last two,
        // WindChanged and MatchOver, must return 0 so that they hold up nothing.
        var cases = new (MatchEventKind Kind, float Wait)[]
        {
            (MatchEventKind.BurnDamage, 0.6f), (MatchEventKind.PoisonDamage, 0.6f), (MatchEventKind.TurnTimedOut, 0.3f),
            (MatchEventKind.ShieldRaised, 0.15f), (MatchEventKind.AbilityReady, 0.35f), (MatchEventKind.BubbleCast, 0.6f),
            (MatchEventKind.Healed, 0.7f), (MatchEventKind.VineWallGrown, 0.7f), (MatchEventKind.Enraged, 0.9f),
            (MatchEventKind.TonicSpawned, 0.4f), (MatchEventKind.WindChanged, 0), (MatchEventKind.MatchOver, 0),
        };
        foreach (var (kind, wait) in cases)
        {
            var e = new MatchEvent { Kind = kind, Fighter = 1, Source = -1, Amount = 1, Point = game.M.GetFighter(1).Feet, Arrow = -1, Prop = -1 };
            Assert.Equal(wait, juice.OnTurnEvent(e));
        }
    }

    [Fact]
    public void A_shot_calls_its_second_and_third_hits_and_a_hit_lowers_only_the_shown_points()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var foe = roster.VisibleOnSide(1);
        // Two separate values are noted: the points the roster shows, and the Hp the rules hold.
        var before = roster.ShownHp(foe);
        var hp = game.M.GetFighter(foe).Hp;
        juice.BeginShot();
        var hit = new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Body, Amount = 5, Arrow = -1, Prop = -1,
            Point = game.M.GetFighter(foe).Feet };
        juice.OnShotEvent(hit);
        juice.OnShotEvent(hit);
        juice.OnShotEvent(hit with { Zone = HitZone.WeakSpot });
        Assert.Equal(3, juice.HitsThisShot);
        // Three hits of 5 take 15 off the shown points, whatever their zone, while the rules' Hp
        // stays as it was, since feedback only displays damage.
        Assert.Equal(before - 15, roster.ShownHp(foe));
        Assert.Equal(hp, game.M.GetFighter(foe).Hp);
        // Damage of 0 must leave the shown points alone.
        juice.Damage(foe, 0, default, false);
        Assert.Equal(before - 15, roster.ShownHp(foe));
        // The panel's text is read only after the game has run for a moment, as it is updated
        // while frames pass and not by the call itself.
        game.Runner.Run(0.2);
        Assert.Equal((before - 15).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Root.Hud!.Panel(1).Hp);
    }

    [Fact]
    public void A_broken_tonic_heals_once_although_the_heal_follows_it_among_the_shot_events()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var me = roster.VisibleOnSide(0);
        // The fighter is first shown 10 points down, which leaves room for the heal of 6. At full
        // points a heal would have nothing to raise, and a doubled one would go unnoticed.
        roster.ShowDamage(me, 10);
        var hurt = roster.ShownHp(me);
        var tonic = new MatchEvent { Kind = MatchEventKind.TonicHit, Fighter = me, Source = me, Amount = 6, Arrow = -1, Prop = -1,
            Point = game.M.GetFighter(me).Feet };
        // The tonic hit and the heal that follows describe the same 6 points. Both must land among
        // the shot events, with none left for the turn.
        game.Root.SplitEvents([tonic, tonic with { Kind = MatchEventKind.Healed }]);
        Assert.Empty(game.Root.TurnEvents);
        juice.BeginShot();
        foreach (var e in game.Root.ShotEvents)
        {
            juice.OnShotEvent(e);
        }
        // Both events have been played, yet the shown points rise by 6 and not by 12.
        Assert.Equal(hurt + 6, roster.ShownHp(me));
    }

    [Fact]
    public void A_headshot_call_stands_a_line_above_its_damage_number_however_wide_the_view()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 21 });
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var foe = roster.VisibleOnSide(1);
        var head = roster.View(foe)!.HeadWorld;
        // The narrowest and the widest view give the largest difference in scale between the world
        // and the text, so spacing that holds in only one of them fails here.
        foreach (var halfWidth in new[] { CameraRig.MinHalfWidth, CameraRig.MaxHalfWidth })
        {
            game.Root.Rig.Frame(head.X - halfWidth, head.X + halfWidth, 0, head.Y, 0.1f, float.NaN, 0);
            // Frame sets the goal of the camera and Snap takes it there at once, so the step that
            // follows already draws the wanted view.
            game.Root.Rig.Snap();
            game.Runner.Step();
            // Labels of the previous width must go, or Single below would find the same text
            // twice.
            game.Root.Numbers.Clear();
            juice.BeginShot();
            var hit = new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Head, Amount = 24, Arrow = -1,
                Prop = -1, Point = new Vec2(head.X, head.Y) };
            juice.OnShotEvent(hit);
            // The second hit has a different amount, so its number cannot be mistaken for the 24
            // that Single looks up.
            juice.OnShotEvent(hit with { Zone = HitZone.Body, Amount = 23 });
            game.Runner.Step();
            ScreenBox Drawn(string text) => HudBoxes.Ink(Floating(game).Single(l => l.Text == text));
            // The number starts with the minus sign U+2212, not a hyphen, so a search for "-24"
            // would find nothing.
            var (number, call, twice) = (Drawn("\u221224"), Drawn(Loc.T("hud_headshot")), Drawn(Loc.T("hud_double")));
            // Screen y grows upwards here: the order from the bottom is number, headshot call,
            // double call, each starting no lower than the top of the one before.
            Assert.True(call.Min.Y >= number.Max.Y, $"half-width {halfWidth}: the call {call} is not above the number {number}");
            Assert.True(twice.Min.Y >= call.Max.Y, $"half-width {halfWidth}: the double call {twice} crowds the headshot {call}");
        }
    }

    [Fact]
    public void Every_sound_the_feedback_plays_is_found_while_the_scene_loads()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var juice = game.Root.Juice;
        var foe = game.Root.Roster!.VisibleOnSide(1);
        var at = game.M.GetFighter(foe).Feet;
        // Sounds played before this point are skipped later, so the check covers only what the
        // loops below cause.
        var before = game.Runner.Sounds.Count;
        foreach (var kind in Enum.GetValues<MatchEventKind>())
        {
            foreach (var tip in Enum.GetValues<ArrowTip>())
            {
                // Amount holds an ability's number here, so that kinds which read it as an ability
                // find a real one; the calls below repeat the event with three other abilities.
                var e = new MatchEvent { Kind = kind, Fighter = foe, Source = 0, Zone = HitZone.Head, Amount = (int)AbilityKind.MeteorArrow,
                    Tip = tip, Arrow = -1, Prop = -1, Point = at };
                juice.BeginShot();
                juice.OnShotEvent(e);
                juice.OnTurnEvent(e);
                juice.OnShotEvent(e with { Zone = HitZone.Body, Amount = (int)AbilityKind.StormBolt });
                juice.OnShotEvent(e with { Amount = (int)AbilityKind.ClusterBomb });
                juice.OnShotEvent(e with { Amount = (int)AbilityKind.TripleShot });
                game.Root.M.GetFighter(foe).Hp = game.Root.M.GetFighter(foe).MaxHp;
            }
        }
        game.Runner.Run(0.3);
        // Variants count as one sound: a clip ending in _v1, _v2 or _v3 is cut back to its base
        // name, which is the form the warm-up list is compared in.
        var played = game.Runner.Sounds.Skip(before).Select(s => System.Text.RegularExpressions.Regex.Replace(s.Clip, "_v[123]$", ""))
            .Distinct().ToList();
        // A lower bound on the number of sounds, since the check on the next line would also pass
        // on an empty list.
        Assert.True(played.Count >= 25, $"only {played.Count} sounds were played");
        Assert.All(played, id => Assert.Contains(id, FeedbackWarmUp.Sounds));
    }

    [Fact]
    public void Each_event_floats_its_own_words_and_only_those()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 });
        Assert.True(game.UntilAim());
        var foe = game.Root.Roster!.VisibleOnSide(1);
        var at = game.M.GetFighter(foe).Feet;
        var e = new MatchEvent { Fighter = foe, Source = 0, Arrow = -1, Prop = -1, Point = at, Amount = 7 };
        // Each case lists texts that must float and texts that must not. A chain hit with no
        // fighter shows its word without a number, a tonic that heals 0 says the points are full,
        // booster 99 shows its bare key, and the last kind shows nothing.
        var cases = new (MatchEvent Event, string[] Shown, string[] NotShown)[]
        {
            (e with { Kind = MatchEventKind.Hit, Zone = HitZone.WeakSpot }, [Loc.T("hud_weak_spot"), "\u22127"], [Loc.T("hud_headshot")]),
            (e with { Kind = MatchEventKind.ChainHit, Fighter = -1 }, [Loc.T("hud_zap")], ["\u22127"]),
            (e with { Kind = MatchEventKind.TonicHit, Amount = 0 }, [Loc.T("hud_full_hp")], [Loc.F("hud_heal", 0)]),
            (e with { Kind = MatchEventKind.BoosterUsed, Amount = 99 }, ["booster_99"], []),
            (e with { Kind = MatchEventKind.RainOfLeaves }, [], []),
        };
        foreach (var (ev, shown, notShown) in cases)
        {
            game.Root.Numbers.Clear();
            game.Root.Juice.BeginShot();
            game.Root.Juice.OnShotEvent(ev);
            var texts = Floating(game).Select(l => l.Text).ToList();
            Assert.All(shown, t => Assert.Contains(t, texts));
            Assert.All(notShown, t => Assert.DoesNotContain(t, texts));
            // An empty list makes the first Assert.All pass without checking anything, so silence
            // needs this check of its own.
            if (shown.Length == 0)
            {
                Assert.Empty(texts);
            }
        }
    }

    [Theory]
    [InlineData(Lang.English, 1600, 900)]
    [InlineData(Lang.English, 1320, 540)]
    [InlineData(Lang.Hinglish, 1266, 585)]
    [InlineData(Lang.Hinglish, 1320, 540)]
    public void No_two_call_outs_one_shot_puts_on_a_fighter_overlap(Lang lang, int width, int height)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 21 },
            p => ServiceLocator.Settings!.SetLanguage(lang), (width, height));
        Assert.True(game.UntilAim());
        var (juice, roster) = (game.Root.Juice, game.Root.Roster!);
        var foe = roster.VisibleOnSide(1);
        var head = roster.View(foe)!.HeadWorld;
        // Most events start 0.6 below the head, so their words rise from another height than those
        // of a headshot and may run into them.
        var chest = new Vec2(head.X, head.Y - 0.6);
        var e = new MatchEvent { Fighter = foe, Source = 0, Arrow = -1, Prop = -1, Point = chest, Amount = 30 };
        var ko = e with { Kind = MatchEventKind.Knockout };
        // The events of each shot are played in the order listed, and together they put several
        // words on one fighter at nearly the same time.
        var shots = new (string Name, MatchEvent[] Events)[]
        {
            ("a killing headshot", [e with { Kind = MatchEventKind.Hit, Zone = HitZone.Head, Point = new Vec2(head.X, head.Y) }, ko]),
            ("a knock-out by a chain", [e with { Kind = MatchEventKind.ChainHit }, ko]),
            ("a knock-out by a splash that burns", [e with { Kind = MatchEventKind.SplashHit }, e with { Kind = MatchEventKind.BurnApplied }, ko]),
            ("a weak spot, a second hit, a stun and a block",
                [e with { Kind = MatchEventKind.Hit, Zone = HitZone.WeakSpot }, e with { Kind = MatchEventKind.Hit, Zone = HitZone.Body },
                    e with { Kind = MatchEventKind.Stunned }, e with { Kind = MatchEventKind.ShieldBlocked, Point = chest - new Vec2(1.2, 0) }]),
            ("a bubble, a helmet and a heal", [e with { Kind = MatchEventKind.BubblePopped }, e with { Kind = MatchEventKind.HelmetSaved },
                e with { Kind = MatchEventKind.TonicHit, Amount = 12 }]),
        };
        foreach (var (name, events) in shots)
        {
            foreach (var halfWidth in new[] { CameraRig.MinHalfWidth, CameraRig.MaxHalfWidth })
            {
                game.Root.Rig.Frame(head.X - halfWidth, head.X + halfWidth, 0, head.Y, 0.1f, float.NaN, 0);
                game.Root.Rig.Snap();
                game.Runner.Step();
                game.Root.Numbers.Clear();
                // Each pass starts from full points, whatever the one before left behind.
                game.M.GetFighter(foe).Hp = game.M.GetFighter(foe).MaxHp;
                juice.BeginShot();
                foreach (var ev in events)
                {
                    juice.OnShotEvent(ev);
                    // A frame passes after each event, so later words are placed while earlier
                    // ones are already moving.
                    game.Runner.Step();
                }
                // The camera zooms and punches while the words float: they keep apart all the while.
                for (var t = 0; t < 4; t++)
                {
                    var labels = Floating(game).ToList();
                    // At least one word per event must be there; otherwise missing words would
                    // pass as words that do not overlap.
                    Assert.True(labels.Count >= events.Length, $"{name}: only {labels.Count} words");
                    for (var i = 0; i < labels.Count; i++)
                    {
                        // Starting at i + 1 compares each pair once and never a label with itself.
                        for (var j = i + 1; j < labels.Count; j++)
                        {
                            // What each text draws, glyphs and outline, as it stands on screen.
                            var (a, b) = (HudBoxes.Ink(labels[i]), HudBoxes.Ink(labels[j]));
                            Assert.False(a.Overlaps(b, touch: 0), $"{name} in a view {halfWidth} wide: {a} and {b} overlap");
                        }
                    }
                    game.Runner.Run(0.25);
                }
            }
        }
    }

    [Theory]
    [InlineData(1266, 585, false, false)]
    [InlineData(1000, 562, false, true)]
    [InlineData(1320, 540, true, false)]
    public void A_killing_headshot_at_any_edge_of_the_view_floats_its_calls_whole_and_clear_of_the_controls(int width, int height,
        bool leftHanded, bool big)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 21 }, p =>
        {
            // Both settings are varied because the texts must keep clear of the controls as these
            // settings lay them out.
            ServiceLocator.Settings!.SetLeftHanded(leftHanded);
            ServiceLocator.Settings.SetBiggerTargets(big);
        }, (width, height));
        Assert.True(game.UntilAim());
        var (juice, roster, rig) = (game.Root.Juice, game.Root.Roster!, game.Root.Rig);
        var foe = roster.VisibleOnSide(1);
        var head = roster.View(foe)!.HeadWorld;
        // The cast keeps the fraction: 1266 / 585 as whole numbers would give 2 instead of about
        // 2.16.
        var aspect = (float)width / height;
        var hit = new MatchEvent { Kind = MatchEventKind.Hit, Fighter = foe, Source = 0, Zone = HitZone.Head, Amount = 30, Arrow = -1, Prop = -1,
            Point = new Vec2(head.X, head.Y) };
        foreach (var halfWidth in new[] { CameraRig.MinHalfWidth, CameraRig.MaxHalfWidth })
        {
            // The head at the left edge, at the right edge, and under the top edge.
            var ground = head.Y + 0.8f - 2 * halfWidth / aspect * (1 - CameraRig.GroundShare);
            // The first two views begin or end exactly at the head's x. For the third, the view is
            // 2 * halfWidth / aspect high, for example 10 m at half width 10 and aspect 2, and the
            // share 1 - GroundShare of it lies above the ground. The ground height is set so that
            // this part ends 0.8 above the head.
            var views = new (string Edge, float Min, float Max, float Ground)[]
            {
                ("left", head.X, head.X + 2 * halfWidth, 0), ("right", head.X - 2 * halfWidth, head.X, 0),
                ("top", head.X - halfWidth, head.X + halfWidth, ground),
            };
            foreach (var (edge, min, max, groundY) in views)
            {
                rig.Frame(min, max, groundY, head.Y, 0.1f, float.NaN, 0);
                rig.Snap();
                game.Runner.Step();
                game.Root.Numbers.Clear();
                game.M.GetFighter(foe).Hp = game.M.GetFighter(foe).MaxHp;
                juice.BeginShot();
                juice.OnShotEvent(hit);
                juice.OnShotEvent(hit with { Kind = MatchEventKind.Knockout });
                // Twelve looks, 0.1 s apart, follow the texts as they rise, since one that starts
                // clear may still drift over an edge or a control.
                for (var t = 0; t < 12; t++)
                {
                    game.Runner.Run(0.1);
                    // The controls are measured again at each look, so that they and the texts
                    // come from the same frame.
                    var controls = HudBoxes.Controls(game);
                    var texts = Floating(game).Select(HudBoxes.Ink).ToList();
                    // Through t = 8, which is 0.9 s after the shot, at least three texts must be
                    // up. Later ones may have faded, so the count is no longer checked.
                    Assert.True(t > 8 || texts.Count >= 3, $"{edge} in a view {halfWidth} wide: only {texts.Count} texts");
                    foreach (var text in texts)
                    {
                        Assert.True(text.Inside(HudBoxes.Screen(game), touch: 0), $"{edge} in a view {halfWidth} wide: {text} is cut");
                        Assert.True(!controls.Any(c => c.Overlaps(text, touch: 0)),
                            $"{edge} in a view {halfWidth} wide: {text} over {controls.FirstOrDefault(c => c.Overlaps(text, touch: 0))}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Finds the labels now showing under the Numbers node: OfType drops children without a label,
    /// and the Active test drops hidden ones. The query is lazy and reads the nodes anew each time
    /// it is run, so callers that need a fixed set turn it into a list.
    /// </summary>
    private static IEnumerable<Larkspire.Engine.Ui.UiLabel> Floating(MatchGame game) =>
        game.Root.Numbers.Node.Children.Select(n => n.Get<Larkspire.Engine.Ui.UiLabel>()).OfType<Larkspire.Engine.Ui.UiLabel>()
            .Where(l => l.Node.Active);
}
