/*
 * Checks the result screen: which buttons an outcome offers, when badge toasts appear, and when
 * stars and coins sound. The outcomes are built by hand and given to ResultButtons or
 * ResultScreen, with a booted quick duel only supplying the Root, so no match has to be won.
 * Timing is read from the sounds the runner has logged.
 */
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class ResultTests
{
    [Fact]
    public void Each_result_offers_the_buttons_of_its_mode_left_to_right()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 });
        // Labels are localisation keys in the order in which the buttons stand from left to right.
        var cases = new (MatchOutcome Outcome, string[] Labels)[]
        {
            (new() { Mode = GameMode.Campaign, Won = true, HasNextLevel = true, NextLevel = 3, ChestReady = 1 },
                ["home", "replay", "res_open_chest", "next_level"]),
            (new() { Mode = GameMode.Campaign, Won = true }, ["home", "replay", "map"]),
            (new() { Mode = GameMode.Campaign, OfferAssist = true }, ["map", "retry", "res_assist_retry"]),
            (new() { Mode = GameMode.QuickDuel }, ["home", "rematch"]),
            (new() { Mode = GameMode.TwoPlayer, PvpRoundOnly = true }, ["home", "pvp_next_round"]),
            (new() { Mode = GameMode.TwoPlayer }, ["home", "pvp_swap", "rematch"]),
            (new() { Mode = GameMode.Daily, Won = true }, ["home", "daily_kicker"]),
            (new() { Mode = GameMode.Daily }, ["home", "retry"]),
            (new() { Mode = GameMode.Survival }, ["home", "retry"]),
        };
        foreach (var (outcome, labels) in cases)
        {
            var shown = ResultButtons.For(outcome, game.Root).Select(b => b.Label).ToArray();
            Assert.Equal(labels.Length, shown.Length);
            for (var i = 0; i < labels.Length; i++)
            {
                // Only the end is compared, so a button may carry something in front of its
                // translated text.
                Assert.EndsWith(Loc.T(labels[i]), shown[i], StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void Badge_toasts_start_after_two_seconds_come_apart_and_wait_for_an_open_dialog()
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 });
        var badge = BadgeCatalog.All[0];
        var outcome = new MatchOutcome { Mode = GameMode.QuickDuel, Won = true, Title = "Victory!", Coins = 25 };
        outcome.Badges.AddRange([new BadgeUpdate(badge, BadgeTier.Bronze, 0, null), new BadgeUpdate(badge, BadgeTier.Silver, 0, null)]);
        outcome.NewArchers.Add("fire");
        var screen = new ResultScreen(game.Root, outcome);
        game.Root.Ui.ResetTo(screen);
        // 2.5 s is past the two seconds after which toasts start, so the silence checked below is
        // due to the open dialog.
        game.Runner.Run(2.5);
        Assert.True(game.Root.Ui.HasModal);
        Assert.DoesNotContain(game.Runner.Sounds, s => s.Clip.StartsWith(SoundId.Badge, StringComparison.Ordinal));
        game.Root.Ui.CloseAllModals();
        game.Runner.Run(0.2);
        Assert.Single(game.Runner.Sounds, s => s.Clip.StartsWith(SoundId.Badge, StringComparison.Ordinal));
        // The first toast sounds within 0.2 s of the dialog closing. The second has not come at
        // 1.7 s but has by 2.7 s, so two badges never sound together.
        game.Runner.Run(1.5);
        Assert.Single(game.Runner.Sounds, s => s.Clip.StartsWith(SoundId.Badge, StringComparison.Ordinal));
        game.Runner.Run(1.0);
        Assert.Equal(2, game.Runner.Sounds.Count(s => s.Clip.StartsWith(SoundId.Badge, StringComparison.Ordinal)));
    }

    /// <summary>
    /// 25 coins make fewer than three full tens and are raised to the minimum of 3; 250 make 25
    /// tens and are cut to 10.
    /// </summary>
    [Theory]
    [InlineData(25, 3)]
    [InlineData(250, 10)]
    public void Each_earned_star_sounds_once_it_has_grown_and_the_coins_fly_one_for_every_ten_from_three_to_ten(int coins, int flown)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 4 });
        Assert.True(game.UntilAim());
        // One of the two stars was already earned before, yet both are expected to sound.
        var outcome = new MatchOutcome { Mode = GameMode.Campaign, Won = true, Title = "Victory!", ShowStars = true, Stars = 2, PreviousStars = 1, Coins = coins };
        // Taken before the screen opens, so that earlier sounds are left out and times count from
        // its opening.
        var (from, start) = (game.Runner.Sounds.Count, game.Runner.Time);
        game.Root.Ui.ResetTo(new ResultScreen(game.Root, outcome));
        game.Runner.Run(4);
        var played = game.Runner.Sounds.Skip(from).ToList();

        // Star i starts to grow at 0.3 + 0.25 i s and has grown 0.45 s later; the third, not earned, stays silent.
        var stars = played.Where(p => p.Clip.StartsWith("sfx_star", StringComparison.Ordinal)).ToList();
        // Clip names are cut to the length of the first star's id, so a suffix does not matter
        // while the order still does.
        Assert.Equal([SoundId.Star1, SoundId.Star2], stars.Select(p => p.Clip[..SoundId.Star1.Length]));
        // The first star is due at 0.3 + 0.45 = 0.75 s and the second at 0.3 + 0.25 + 0.45 = 1.0
        // s; the ranges leave room for whole frames.
        Assert.InRange(stars[0].At - start, 0.74, 0.8);
        Assert.InRange(stars[1].At - start, 0.99, 1.05);

        // The pill's own coin sound, then one as each flown coin lands.
        Assert.Equal(1 + flown, played.Count(p => p.Clip.StartsWith(SoundId.Coin, StringComparison.Ordinal)));
    }
}
