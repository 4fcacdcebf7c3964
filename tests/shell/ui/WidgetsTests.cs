/*
 * Covers the small shared pieces of the UI: the coin pill, coin and burst effects, star text,
 * colour and icon lookups, and layout helpers. Animated widgets are checked at chosen moments by
 * running the game for a set time, the lookups by plain comparison. Random effects can be compared
 * with fixed numbers because they start from fixed seeds. Profile data and coin events go through
 * the shell's process-wide facades, which is why a test sets the coins before it builds the pill.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class WidgetsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_coin_pill_counts_up_from_the_last_total_and_ignores_an_unchanged_one()
    {
        var profile = ServiceLocator.Profile!;
        profile.Data.Coins = 1200;
        var pill = Widgets.CoinPill(_ui.Ui.SafeRoot);
        var label = pill.Node.Find("Label")!.Get<UiLabel>()!;
        Assert.Equal("1,200", label.Text);

        // The total has not changed, so the pill must not start its pop.
        GameEvents.RaiseCoinsChanged();
        Assert.Equal(Vector2.One, pill.Node.Scale);

        profile.Data.Coins = 1250;
        GameEvents.RaiseCoinsChanged();
        // The pop is applied in the event itself, before any frame runs.
        Assert.Equal(new Vector2(1.12f), pill.Node.Scale);
        _ui.Game.Run(0.3);
        // Mid-count the exact figure depends on timing, so it need only lie strictly between the
        // two totals. Thousands commas are removed before parsing.
        Assert.InRange(int.Parse(label.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture), 1201, 1249);
        _ui.Game.Run(0.35);
        Assert.Equal("1,250", label.Text);
        Assert.Equal(Vector2.One, pill.Node.Scale);
    }

    [Fact]
    public void Every_coin_fly_scatters_its_first_coin_86_units_out_at_66_degrees()
    {
        var state = Xorshift.Step(CoinFly.Seed);
        // The seed is fixed, so the first draw is too: 46 as the remainder by 50, and 66 by 360,
        // the angle in the test's name.
        Assert.Equal((46u, 66u), (state % 50, state % 360));

        var layer = _ui.Ui.SafeRoot;
        CoinFly.Burst(layer, Vector2.Zero, 0, 0);
        Assert.Null(layer.Node.Find("Coin"));
        CoinFly.Burst(layer, Vector2.Zero, 3, 0.2f);
        Assert.Equal(3, layer.Node.Children.Count(c => c.Name == "Coin"));
        // Follows the last of three coins: 0.2 s before the start, two gaps of 0.05 s, then 0.61 s
        // of flight, 0.91 s in all.
        _ui.Game.Run(0.2 + 0.05 * 2 + 0.61);
        Assert.Null(layer.Node.Find("Coin"));
        // One vibration for each coin.
        Assert.Equal(3, _ui.Vibrator.Calls.Count);
    }

    [Fact]
    public void A_burst_repeats_its_pattern_and_an_empty_one_removes_itself()
    {
        var burst = UiBurst.Play(_ui.Ui.SafeRoot, Vector2.Zero, 0, 0);
        // Every burst starts from the same seed, so its first random number is known.
        Assert.Equal(0.1434f, burst.Rand(), 4);
        _ui.Game.Step().Step();
        Assert.True(burst.Node.IsDestroyed);
    }

    /// <summary>
    /// Five stars light only three, and the unlit ones make up the rest, so the text holds three
    /// stars whatever the input.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void Stars_take_the_on_colour_for_the_first_few_of_three(int stars, int lit)
    {
        var text = Widgets.StarsText(stars, Widgets.StarGold, Widgets.Red);
        Assert.Equal(lit, CountOf(text, "<color=#FFB800FF>\u2605</color>"));
        Assert.Equal(3 - lit, CountOf(text, "<color=#E5484DFF>\u2605</color>"));
    }

    [Fact]
    public void Tiers_and_values_take_their_colours_and_glyphs()
    {
        Assert.Equal(UiKit.P.Track, Widgets.TierColor(BadgeTier.None));
        Assert.Equal(Widgets.TierGold, Widgets.TierColor(BadgeTier.Gold));
        Assert.Equal((Icons.ArrowForward, "#2ED3A0"), (TipLooks.Of(ArrowTip.Normal).Icon, Fmt.Hex(TipLooks.Of(ArrowTip.Normal).Colour)));
        Assert.Null(TipLooks.Of(ArrowTip.Normal).Card);
        Assert.Equal("#E5484D", Fmt.Hex(GameVisuals.IdeaColor(IdeaCard.MiniBoss)));
        Assert.Equal("#38BDF8", Fmt.Hex(GameVisuals.IdeaColor(IdeaCard.TipIce)));
        Assert.Equal(TipLooks.Of(ArrowTip.Ice).Icon, GameVisuals.IdeaIcon(IdeaCard.TipIce));
        // The hex form leaves alpha out: half-transparent red gives the same text as solid red.
        Assert.Equal("#FF0000", Fmt.Hex(new Color(1, 0, 0, 0.5f)));
        Assert.EndsWith(" 0", Fmt.Coins(0), StringComparison.Ordinal);
        Assert.Equal(Fmt.Coin + " 1,234,567", Fmt.Coins(1234567));
        // TargetCount is 7 but there are three opponents, and the text must say 3: a gauntlet's
        // goal counts its opponents.
        var gauntlet = new LevelDef { Goal = GoalKind.Gauntlet, TargetCount = 7, Opponents = new OpponentSpec[3] };
        Assert.Equal(Loc.F("goal_gauntlet", 3), GameVisuals.GoalText(gauntlet));
    }

    [Fact]
    public void Explicit_sizes_keep_what_is_not_given_and_a_spacer_only_flexes()
    {
        var e = UiKit.Rect(_ui.Ui.SafeRoot, "E");
        // A width of -1 means not given, so both widths stay 0. The height of 40 sets the minimum
        // as well as the preferred height, and the last argument sets only the horizontal flex.
        var s = UiKit.Size(e, -1, 40, 1);
        Assert.Equal((0f, 0f, 40f, 40f, 1f, -1f), (s.PreferredWidth, s.MinWidth, s.PreferredHeight, s.MinHeight, s.FlexWidth, s.FlexHeight));
        var spacer = UiKit.Spacer(_ui.Ui.SafeRoot).Node.Get<LayoutSize>()!;
        Assert.Equal((0f, 0f, 1f, 1f), (spacer.PreferredWidth, spacer.PreferredHeight, spacer.FlexWidth, spacer.FlexHeight));
        Assert.Same(ShapeSprites.White, UiKit.Box(e, "Plain", Color.White, 0).Sprite);
        // Two calls with the same radius must return one cached sprite, even for a radius as small
        // as 0.1.
        Assert.Same(ShapeSprites.RoundedRect(0.1f), UiKit.Box(e, "Round", Color.White, 0.1f).Sprite);
    }

    [Fact]
    public void A_badge_grid_fills_its_width_with_its_columns_once_per_width()
    {
        var e = UiKit.Rect(_ui.Ui.SafeRoot, "Badges").At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 200));
        var grid = UiKit.Grid(e, new Vector2(50, 60), new Vector2(10, 10), 6);
        grid.Padding = new Padding(8, 8, 0, 0);
        e.Node.Add<BadgeGridFitter>();
        _ui.Game.Step().Step();
        // Padding takes 16 of the 600 and five gaps take 50, leaving 534, or 89 for each of six
        // columns. The height is left alone.
        Assert.Equal(new Vector2(89, 60), grid.CellSize);
        // At zero width the same sum would give a negative cell, so the last good size is kept.
        e.SizeDelta = new Vector2(0, 200);
        _ui.Game.Step().Step();
        Assert.Equal(new Vector2(89, 60), grid.CellSize);
    }

    [Fact]
    public void A_title_shadow_and_a_live_label_follow_their_text_and_a_soft_shadow_draws_behind()
    {
        var root = _ui.Ui.SafeRoot;
        var front = UiKit.ShadowLabel(root, "Win", FontRole.Display, 30, Color.White, Color.Black, 3);
        var back = front.Node.Parent!.Find("Shadow")!.Get<UiLabel>()!;
        (front.Text, front.Size, front.Enabled) = ("Victory", 40, false);
        // The shadow copies the front label's text, size and enabled state on a frame, not at the
        // moment they are set.
        _ui.Game.Step();
        Assert.Equal(("Victory", 40f, false), (back.Text, back.Size, back.Enabled));

        var round = 1;
        var label = UiKit.Label(root, "", FontRole.Body, 14, Color.White, name: "Round");
        // The function is called again as frames pass, so a change to the captured variable shows
        // without another Bind.
        label.Node.Add<LiveLabel>().Bind(() => "Round " + round);
        _ui.Game.Step();
        Assert.Equal("Round 1", label.Text);
        round = 2;
        _ui.Game.Step();
        Assert.Equal("Round 2", label.Text);

        var card = UiKit.Card(root, "Card");
        UiKit.SoftShadow(card.Element, Color.Black, 22, 8, 4);
        // The shadow is added last but must come first among the children to be drawn behind the
        // border.
        Assert.Equal(["Shadow", "Border"], card.Node.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Counts matches by the length they remove: two matches of a 26-character part shorten the
    /// text by 52, and 52 / 26 = 2. The part must not be empty.
    /// </summary>
    private static int CountOf(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;
}
