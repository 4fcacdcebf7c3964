/*
 * Plays matches built by MatchGame and checks what the HUD shows in them, and tests the wind text
 * and the tray's list of tips without a match. A match test fixes its seeds, brings the match to a
 * known state, mostly the first aim, then drives it by input or by changing a fighter directly. It
 * steps frames where the HUD needs time to follow before comparing texts, colours and sizes.
 * Expected wording mostly comes from Loc, so the checks hold whatever the language table says.
 * Every match is disposed with its test, and the class keeps no state of its own.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_turn_label_tray_ability_and_tip_choice_hold_when_the_current_side_has_nobody_left()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 5 });
        Assert.True(game.UntilAim());
        // Health is set on the fighter directly, not by a hit, so the match stays in its aiming
        // phase while the shooter is already down.
        game.M.GetFighter(0).Hp = 0;
        // Only the reading matters here: the values are dropped, and a getter that throws fails
        // the test.
        _ = game.Root.LabelKey;
        _ = game.Root.TurnLabel;
        game.Root.Hud!.RefreshAll();
        game.Root.SelectTip(ArrowTip.Fire);
        game.Root.ToggleAbility();
        game.Runner.Frames(5);
        // With nobody standing, the tray still settles on fighter 0 instead of an invalid index,
        // and so keeps at least one slot.
        Assert.Equal(0, TipTray.TrayFighter(game.Root.Session!));
        Assert.True(game.Root.Hud.Tray.Count >= 1);
    }

    [Fact]
    public void The_settings_screen_covers_the_coaching_and_the_banner_and_leaving_it_brings_back_both_with_the_pause()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = 9 });
        Assert.True(game.UntilCoaching());
        game.Root.PauseGame();
        game.Runner.Run(0.4);
        game.Runner.Click("Settings");
        game.Runner.Run(0.5);
        Assert.False(game.Root.Overlay.Node.ActiveInTree);
        // Click throws when it cannot press the named button, which shows that Skip is out of
        // reach and not merely hidden from view.
        Assert.Throws<InvalidOperationException>(() => game.Runner.Click("Skip"));
        // Back must close the settings alone: the pause modal underneath comes to the top again
        // and the match stays paused.
        game.Runner.PressBack();
        game.Runner.Run(0.5);
        Assert.True(game.Root.Overlay.Node.ActiveInTree);
        Assert.IsType<PauseModal>(game.Root.Ui.TopModal);
        Assert.True(game.Root.Paused);
    }

    [Fact]
    public void Typed_player_names_are_shown_as_typed_on_the_panel_and_the_turn_label()
    {
        // The names carry markup on purpose. A label that read it as formatting would drop the
        // tags from its shown text, and the comparison with the typed name would fail.
        var series = new PvpSeries(new PvpSettings { Name1 = "<b>Ann</b>", Name2 = "<color=#FF0000>Bo" });
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.TwoPlayer, Series = series, Seed = 3 });
        Assert.True(game.UntilAim());
        var hud = game.Root.Hud!;
        game.Runner.Frames(2);
        // Either side may open the match, so the expected name is taken from the side whose turn
        // it is.
        var side = game.M.CurrentSide;
        var typed = series.NameOnSide(side);
        // The panel shows the name alone and must match exactly, while the turn label may put
        // words around it, so there it need only be contained.
        Assert.Equal(typed, Shown(hud.Root!, "Name", typed));
        Assert.Contains(typed, Shown(hud.Root!, "Label", typed), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a screen width and height, then full tray, left-handed play and bigger targets.
    /// The last two are tried one at a time, on the same 1266 x 585 shape.
    /// </summary>
    [Theory]
    [InlineData(1266, 585, false, false, false)]
    [InlineData(1266, 585, true, false, false)]
    [InlineData(1280, 720, true, false, false)]
    [InlineData(1320, 540, true, false, false)]
    [InlineData(1266, 585, true, true, false)]
    [InlineData(1266, 585, true, false, true)]
    public void While_aiming_and_in_flight_neither_archer_stands_under_the_tip_tray_or_the_ability_button(
        int width, int height, bool fullTray, bool leftHanded, bool big)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 5 }, p =>
        {
            if (fullTray)
            {
                CornerBlocks.FullTray(p);
            }
            Larkspire.Shell.ServiceLocator.Settings!.SetLeftHanded(leftHanded);
            Larkspire.Shell.ServiceLocator.Settings.SetBiggerTargets(big);
        });
        (game.Runner.Platform.Display.Width, game.Runner.Platform.Display.Height) = (width, height);
        // The display gets its size after the match is built but before the first aim, so the view
        // measured below has to follow the new shape.
        Assert.True(game.UntilAim());
        game.Runner.Run(0.2);
        // A full tray has four slots, the normal arrow and three special tips; an unprepared
        // profile has only one.
        Assert.Equal(fullTray ? 4 : 1, game.Root.Hud!.Tray.Count);
        // The camera must find its clear view short of its widest zoom; otherwise the archers
        // could be clear merely because everything is drawn as small as it can be.
        Assert.True(game.Root.Rig.GoalHalfWidth < CameraRig.MaxHalfWidth);
        Assert.Null(CornerBlocks.OverArcher(game, 0));
        Assert.Null(CornerBlocks.OverArcher(game, 1));
        // The hit is seen in flight: the arrow's framing keeps both clear too.
        game.Shoot(TargetAim.At(game.M, game.M.CurrentFighter, game.M.GetFighter(1).Feet + new Vec2(0, 1), ArrowTip.Normal));
        // The shot needs a moment to leave the bow. The short run after it lets the view start to
        // follow the arrow before the archers are checked again.
        Assert.True(game.Runner.RunUntil(() => game.Root.InFlight, 1));
        game.Runner.Run(0.1);
        Assert.Null(CornerBlocks.OverArcher(game, 0));
        Assert.Null(CornerBlocks.OverArcher(game, 1));
    }

    [Fact]
    public void Before_the_first_turn_the_turn_line_names_whoever_goes_first()
    {
        // Sides are 0 for the player and 1 for the computer, so adding them up counts the matches
        // the computer opens.
        var computerFirst = 0;
        for (var seed = 1UL; seed <= 8; seed++)
        {
            using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = seed });
            Assert.True(game.Runner.RunUntil(() => game.Root.CurrentPhase == MatchSceneRoot.Phase.Intro, 5));
            var side = game.M.CurrentSide;
            var expected = side == 0 ? Loc.T("hud_your_turn") : Loc.F("hud_cpu_thinking", game.M.CurrentFighter.Def.Name);
            Assert.Equal(expected, game.Root.TurnLabel);
            computerFirst += side;
        }
        // Both wordings must have come up in the eight matches: a sum of 0 or 8 would mean that
        // one branch of the expected text was never tried.
        Assert.InRange(computerFirst, 1, 7);
    }

    [Fact]
    public void After_a_timeout_the_turn_line_says_the_time_is_up_and_after_a_shot_that_the_arrow_flies()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 8 }, p => p.Data.TutorialDone = true);
        Assert.True(game.UntilAim());
        var me = game.M.CurrentFighter;
        var lines = new HashSet<string>();
        // Nobody touches the first turn, so it runs out. The condition also collects the label on
        // each check during Resolve and Between, and stops the run once the computer's turn
        // begins.
        Assert.True(game.Runner.RunUntil(() =>
        {
            if (game.Root.CurrentPhase is MatchSceneRoot.Phase.Resolve or MatchSceneRoot.Phase.Between)
            {
                lines.Add(game.Root.Hud!.Label);
            }
            return game.Root.CurrentPhase == MatchSceneRoot.Phase.Ai;
        }, 60));
        // The set folds repeated frames into one entry, so exactly one line may have shown. An
        // empty set, with neither phase seen, fails too.
        Assert.Equal([Loc.T("hud_times_up")], lines);
        Assert.True(game.UntilAim());
        game.Shoot(40, 0.7, me.Facing);
        Assert.True(game.Runner.RunUntil(() => game.Root.CurrentPhase == MatchSceneRoot.Phase.Flight, 2));
        // One more frame lets the label catch up with the phase that has just begun.
        game.Runner.Step();
        Assert.Equal(Loc.T("hud_in_flight"), game.Root.Hud!.Label);
    }

    [Fact]
    public void Three_special_tips_widen_the_tray_but_not_the_aiming_view()
    {
        // Plays a fresh match with the same seed each time, so the profile's tips are the only
        // difference between the two widths compared.
        float HalfWidth(Action<Larkspire.Progression.Profile>? prepare)
        {
            using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 5 }, prepare);
            Assert.True(game.UntilAim());
            game.Runner.Run(0.2);
            return game.Root.Rig.GoalHalfWidth;
        }
        var single = HalfWidth(null);
        // Two per cent either way is allowed: a half width of 10 with one tip accepts 9.8 to 10.2
        // with a full tray.
        Assert.InRange(HalfWidth(CornerBlocks.FullTray), single * 0.98f, single * 1.02f);
    }

    [Fact]
    public void The_training_range_shows_no_timer_no_second_panel_and_no_counters()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Training, TrainingDistance = 20, Seed = 2 });
        Assert.True(game.UntilAim());
        game.Runner.Frames(3);
        var hud = game.Root.Hud!;
        Assert.Equal("\u221E", hud.Timer.Text);
        Assert.Equal(1, hud.Timer.Fill, 3);
        // The second panel exists even here, but its node is switched off, so the check is on
        // Active and not on null.
        Assert.False(hud.Panel(1).Panel!.Node.Active);
        Assert.Empty(hud.CountersBox!.Node.Children);
        Assert.Equal(Loc.T("hud_training"), hud.Label);
    }

    [Theory]
    [InlineData(GameMode.Campaign, 1, true)]
    [InlineData(GameMode.Campaign, 2, false)]
    [InlineData(GameMode.QuickDuel, 1, false)]
    [InlineData(GameMode.TwoPlayer, 1, false)]
    [InlineData(GameMode.Daily, 1, false)]
    [InlineData(GameMode.Training, 1, true)]
    [InlineData(GameMode.Survival, 1, false)]
    public void The_turn_timer_shows_its_real_value_from_the_huds_first_frame_to_the_first_aim(GameMode mode, int level, bool stopped)
    {
        var series = mode == GameMode.TwoPlayer ? new PvpSeries(new PvpSettings()) : null;
        using var game = new MatchGame(new MatchRequest { Mode = mode, Level = level, Day = 20500, Series = series, Seed = 5 });
        var timer = game.Root.Hud!.Timer;
        // Part seconds round up, so 19.2 seconds left reads 20. The value is taken before any
        // frame is stepped, as is the first text in the list below.
        var expected = stopped ? "\u221E" : HudLook.Number((int)Math.Ceiling(game.M.TurnTimeLeft));
        var shown = new List<string> { timer.Text };
        var end = game.Runner.Time + 30;
        // Thirty seconds of game time bound the wait. If they run out, the check on Aiming after
        // the loop fails instead of the test hanging.
        while (!(game.Root.Aiming && game.Root.Drag?.Allowed == true) && game.Runner.Time < end)
        {
            // An idea card or the handover between two players would hold the match before its
            // first aim, so each is waited for briefly and then clicked away.
            if (game.Root.Ui.TopModal is Screens.IdeaCardModal)
            {
                game.Runner.Run(0.4);
                game.Runner.Click("GotIt");
            }
            if (game.Root.AwaitingHandover)
            {
                game.Runner.Run(0.8);
                game.Runner.Click("Ready");
            }
            game.Runner.Step();
            shown.Add(timer.Text);
        }
        Assert.True(game.Root.Aiming);
        // One distinct text means that the timer never flickered: a single frame showing 0 first
        // would leave two entries.
        Assert.Equal([expected], shown.Distinct());
        // A stopped clock is reported as a negative number of seconds.
        Assert.Equal(stopped, game.Root.TimerSeconds < 0);
    }

    [Fact]
    public void A_drag_shows_the_power_and_angle_and_letting_go_hides_them_in_the_same_frame()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 11 });
        Assert.True(game.UntilAim());
        var display = game.Runner.Platform.Display;
        var from = new System.Numerics.Vector2(display.Width * 0.5f, display.Height * 0.55f);
        // Drag distances are multiplied by the canvas scale, so the pull is equally long in the
        // HUD's units on any display.
        var scale = game.Root.Ui.Canvas.ScaleFactor;
        var facing = game.M.CurrentFighter.Facing;
        game.Runner.Press(from).Step();
        // A pull of 5 units against the archer's facing already shows the readout but still counts
        // as no power.
        game.Runner.MoveTo(from + new System.Numerics.Vector2(-facing * 5 * scale, 0)).Step().Step();
        var hud = game.Root.Hud!;
        Assert.True(hud.Aim.Shown);
        Assert.Equal(0, hud.Aim.Fill);
        Assert.StartsWith("0% \u00B7 ", hud.Aim.Text, StringComparison.Ordinal);
        // This pull is about 134 units long (120 and 60 at right angles), enough for at least half
        // power.
        game.Runner.MoveTo(from + new System.Numerics.Vector2(-facing * 120 * scale, -60 * scale)).Step().Step();
        Assert.InRange(hud.Aim.Fill, 0.5f, 1);
        game.Runner.Release().Step();
        Assert.False(hud.Aim.Shown);
    }

    /// <summary>
    /// For no wind the text is a key to look up; otherwise it is the literal label. The sign only
    /// chooses the arrow and its side, so -4 reads as 4 with an arrow to the left.
    /// </summary>
    [Theory]
    [InlineData(0, "hud_no_wind")]
    [InlineData(-4, "\u2190 4")]
    [InlineData(3, "3 \u2192")]
    public void Wind_reads_its_strength_and_way(int wind, string text) =>
        Assert.Equal(wind == 0 ? Loc.T(text) : text, WindPill.TextFor(wind));

    [Fact]
    public void The_tray_lists_normal_then_each_carried_tip_once_in_order()
    {
        // Normal stands among the carried tips and Fire is there twice, to show that neither is
        // listed again.
        var spec = new FighterSpec { NormalArrows = true, Tips = [ArrowTip.Fire, ArrowTip.Normal, ArrowTip.Ice, ArrowTip.Fire] };
        var tips = new List<ArrowTip>();
        TipTray.TipsOf(spec, tips);
        Assert.Equal([ArrowTip.Normal, ArrowTip.Fire, ArrowTip.Ice], tips);
        spec.NormalArrows = false;
        // The list still holds the first three tips, so this also shows that TipsOf empties it
        // first. Without normal arrows, the Normal among the carried tips is left out as well.
        TipTray.TipsOf(spec, tips);
        Assert.Equal([ArrowTip.Fire, ArrowTip.Ice], tips);
    }

    [Fact]
    public void The_timer_turns_red_and_pops_only_in_a_humans_last_seconds()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 11 });
        Assert.True(game.UntilAim());
        var timer = game.Root.Hud!.Timer;
        // Stopping at 3.2 seconds leaves room for one more frame before 3, while the rounded-up
        // text still reads 4 and the colours are the calm ones.
        Assert.True(game.Runner.RunUntil(() => game.Root.TimerSeconds <= 3.2f, 60));
        game.Runner.Step();
        Assert.Equal(("4", HudLook.Navy, HudLook.Orange), (timer.Text, timer.LabelColor, timer.RingColor));
        Assert.Equal(1, timer.Scale, 3);
        Assert.True(game.Runner.RunUntil(() => timer.Text == "3", 5));
        Assert.Equal(("3", Widgets.Red, Widgets.Red), (timer.Text, timer.LabelColor, timer.RingColor));
        // The pop is checked in the very frame the text turns to 3, since half a second later the
        // scale must be back at 1.
        Assert.True(timer.Scale > 1.05f, $"the timer did not pop: scale {timer.Scale}");
        game.Runner.Run(0.5);
        Assert.Equal(1, timer.Scale, 3);
    }

    [Fact]
    public void The_ability_button_greys_while_charging_breathes_when_ready_and_turns_gold_when_armed()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 11 });
        Assert.True(game.UntilAim());
        var me = game.M.CurrentFighter;
        Assert.True(me.HasAbility);
        var ability = game.Root.Hud!.Ability;
        (me.AbilityChargeNeeded, me.AbilityCharge) = (3, 2);
        game.Runner.Frames(2);
        Assert.Equal(3, ability.PipsShown);
        // Two of three charges fill two pips, and the third stays half-transparent white.
        Assert.Equal([HudLook.Ring, HudLook.Ring, new Color(1, 1, 1, 0.5f)], Enumerable.Range(0, 3).Select(ability.Pip));
        Assert.Equal(2 / 3f, ability.ChargeFill, 3);
        Assert.Equal(0.85f, ability.Opacity, 3);
        Assert.Equal(0, ability.GlowAlpha, 3);

        me.AbilityCharge = 3;
        var scales = new List<float>();
        // Breathing is a change over time, so the scale is sampled over 40 frames and its spread
        // is checked; any single frame could look normal.
        for (var i = 0; i < 40; i++)
        {
            game.Runner.Step();
            scales.Add(ability.ButtonScale);
        }
        Assert.Equal(1, ability.Opacity, 3);
        Assert.True(scales.Max() - scales.Min() > 0.02f, "a ready ability breathes");
        Assert.True(ability.GlowAlpha > 0.2f);

        game.Root.ToggleAbility();
        game.Runner.Frames(2);
        Assert.Equal(HudLook.Ring, ability.RingColor);
        // Once armed, the button stops breathing and holds its plain size, but keeps its glow.
        Assert.Equal(1, ability.ButtonScale, 3);
        Assert.True(ability.GlowAlpha > 0.2f);

        // Six charges are needed now, yet the row stops at four pips.
        me.AbilityChargeNeeded = 6;
        game.Runner.Frames(2);
        Assert.Equal(4, ability.PipsShown);
    }

    [Fact]
    public void A_panel_shows_a_hurt_face_after_a_hit_and_below_35_percent_and_a_normal_one_after_a_heal_above()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 11 });
        Assert.True(game.UntilAim());
        var (roster, juice, panel) = (game.Root.Roster!, game.Root.Juice, game.Root.Hud!.Panel(0));
        var me = roster.VisibleOnSide(0);
        var max = game.M.GetFighter(me).MaxHp;
        var look = game.Root.Session!.Looks[me];
        var (normal, hurt) = (ArtLibrary.Portrait(look, "normal"), ArtLibrary.Portrait(look, "hurt"));
        // The two portraits must exist apart from each other, or the face checks below could not
        // tell hurt from normal.
        Assert.NotNull(hurt);
        Assert.NotSame(normal, hurt);

        // The loss is worked out in whole numbers: a maximum of 100 loses 30 and shows 70. That is
        // far above 35 percent, so the hurt face here comes from the hit itself.
        juice.Damage(me, max * 3 / 10, default, false);
        Assert.Equal(HudLook.Number(max - max * 3 / 10), panel.Hp);
        Assert.Equal(0.7f, panel.BarValue, 2);
        Assert.Same(hurt, panel.Face);
        // The limit itself counts as healthy: 34 percent keeps the hurt face, while exactly 35
        // percent brings back the normal one.
        foreach (var (share, face) in new[] { (0.34f, hurt), (0.35f, normal), (0.9f, normal) })
        {
            // Taking away all the health shown and then healing from nothing lands on the wanted
            // share, whatever the round before left behind.
            roster.ShowDamage(me, roster.ShownHp(me));
            roster.ShowHeal(me, (int)MathF.Round(share * max));
            game.Root.Hud.OnHpChanged(me);
            Assert.Same(face, panel.Face);
        }
    }

    [Fact]
    public void The_gauntlets_dots_stay_through_a_refresh_and_a_fallen_foe_is_dimmed_at_the_next()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = 19, Seed = 19 }, SampleProfiles.Finished);
        Assert.True(game.UntilAim(60));
        var (hud, roster, m) = (game.Root.Hud!, game.Root.Roster!, game.M);
        var gauntlet = Descendants(hud.Root!.Node).Single(n => n.Name == "Gauntlet");
        // Destroyed nodes are skipped, as they may still be listed among the children. Both
        // helpers read the row anew at each call, so they show its present state.
        Node[] Dots() => gauntlet.Children.Where(n => !n.IsDestroyed).ToArray();
        float[] Alphas() => Dots().Select(n => n.Get<UiImage>()!.Color.A).ToArray();
        var foes = Enumerable.Range(0, m.FighterCount).Where(i => m.GetFighter(i).Side == 1).ToArray();
        Assert.True(foes.Length >= 3);
        var dots = Dots();
        Assert.Equal(foes.Length, dots.Length);

        hud.RefreshAll();
        // The very same nodes must remain; a refresh that rebuilt the row would put others in
        // their place.
        Assert.Equal(dots, Dots());

        // A foe not yet on stage is chosen, so the one now fighting is left alone and only the
        // waiting one's dot may dim.
        var waiting = foes.Last(i => !roster.Visible(i));
        m.GetFighter(waiting).Hp = 0;
        hud.RefreshAll();
        Assert.Equal(foes.Select(i => i == waiting ? 0.3f : 1f), Alphas());
    }

    /// <summary>
    /// Gives the whole text of the first label with this name that contains the wanted part. The
    /// part is needed because several nodes can share a name; if none fits, the empty string makes
    /// the caller's comparison fail.
    /// </summary>
    private static string Shown(UiElement root, string name, string contains)
    {
        foreach (var node in Descendants(root.Node))
        {
            if (node.Name == name && node.Get<UiLabel>() is { } label && label.Block.ShownText.Contains(contains, StringComparison.Ordinal))
            {
                return label.Block.ShownText;
            }
        }
        return "";
    }

    /// <summary>
    /// Lists the node itself first and then its whole subtree, depth first, including nodes that
    /// are switched off.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node n) => n.Children.SelectMany(Descendants).Prepend(n);
}
