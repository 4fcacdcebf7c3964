/*
 * Builds small interface pieces with UiKit on a real canvas and checks the resulting nodes,
 * sprites and layout values. The constructor makes the canvas in a booted game and steps once, so
 * tests start from a laid-out root. Anything that follows another value, such as a fitted grid, a
 * shadow label or a live label, is updated by the loop, so those tests step the game between
 * change and check. The last two tests pin text fragments and the look of game values.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class UiKitTests : IDisposable
{
    private readonly Booted _game = new();
    private readonly Canvas _canvas;

    public UiKitTests()
    {
        _canvas = Canvas.Create("UI", 10, _game.Loop);
        _game.Step();
    }

    private UiElement Root => _canvas.Root;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_square_box_is_plain_and_any_radius_is_a_rounded_nine_slice()
    {
        var plain = UiKit.Box(Root, "Plain", Color.White, 0);
        Assert.Same(ShapeSprites.White, plain.Sprite);
        Assert.Equal(ImageMode.Simple, plain.Mode);
        // A radius of 0.1 is above zero, so the box is sliced, but it rounds to the same cached
        // sprite as radius 0.
        var round = UiKit.Box(Root, "Round", Color.White, 0.1f);
        Assert.Same(ShapeSprites.RoundedRect(0), round.Sprite);
        Assert.Equal(ImageMode.Sliced, round.Mode);
        Assert.False(round.CatchesPointer);
        Assert.True(UiKit.HitArea(plain.Element).CatchesPointer);
    }

    [Fact]
    public void Panels_put_their_outline_over_and_their_shadow_behind()
    {
        var card = UiKit.Card(Root, "Card");
        Assert.Equal(["Border"], card.Node.Children.Select(c => c.Name));
        Assert.Equal(UiKit.P.Card, card.Color);

        UiKit.Label(card.Element, "Hi", FontRole.Body, 20, Color.Black);
        var shadow = UiKit.SoftShadow(card.Element, Color.Black, 22, 8, 4);
        // Children draw in order, so the shadow has to be moved to index 0 even though border and
        // label were added first.
        Assert.Equal("Shadow", card.Node.Children[0].Name);
        // Without this flag a layout on the card would give the shadow a place of its own among
        // the content.
        Assert.True(shadow.Node.Get<LayoutSize>()!.IgnoreLayout);

        var face = UiKit.SolidCard(Root, "Solid", 16, depth: 6);
        Assert.Equal(["Edge", "Face"], face.Node.Parent!.Children.Select(c => c.Name));
        // With no depth there is no edge to show, so only the face is made.
        Assert.Equal(["Face"], UiKit.SolidCard(Root, "Flat", 16, depth: 0).Node.Parent!.Children.Select(c => c.Name));
    }

    [Fact]
    public void Explicit_sizes_follow_their_rules_and_a_spacer_only_shares_free_space()
    {
        // A size of -1 means not set. The width then has no minimum and lives on its flexible
        // share of 1, while the height of 40 is both preferred and minimum; the flexible height
        // stays -1.
        var s = UiKit.Size(UiKit.Rect(Root, "Sized"), -1, 40, 1);
        Assert.Equal((0f, 0f, 40f, 40f, 1f, -1f), (s.PreferredWidth, s.MinWidth, s.PreferredHeight, s.MinHeight, s.FlexWidth, s.FlexHeight));

        var spacer = UiKit.Spacer(Root).Node.Get<LayoutSize>()!;
        Assert.Equal((0f, 0f, 0f, 0f, 1f, 1f), (spacer.PreferredWidth, spacer.MinWidth, spacer.PreferredHeight, spacer.MinHeight, spacer.FlexWidth, spacer.FlexHeight));
    }

    /// <summary>
    /// Calling Row or Column again returns the existing layout with the new spacing, 8 here. Grid
    /// adds another component on each call, so it should be called once per element.
    /// </summary>
    [Fact]
    public void Rows_and_columns_are_reused_and_grids_are_added()
    {
        var e = UiKit.Rect(Root, "Box");
        Assert.Same(UiKit.Row(e, 4), UiKit.Row(e, 8));
        Assert.Equal(8, e.Node.Get<RowLayout>()!.Spacing);
        var other = UiKit.Rect(Root, "Other");
        Assert.Same(UiKit.Column(other, 4), UiKit.Column(other, 2));
        var g = UiKit.Rect(Root, "Grid");
        UiKit.Grid(g, new Vector2(10), Vector2.Zero, 3);
        UiKit.Grid(g, new Vector2(10), Vector2.Zero, 3);
        Assert.Equal(2, g.Node.Components.OfType<GridLayout>().Count());
    }

    [Fact]
    public void A_badge_grid_fills_its_width_with_whole_cells()
    {
        var e = UiKit.TopLeft(UiKit.Rect(Root, "Badges"), 0, 0, 600, 200);
        var grid = UiKit.Grid(e, new Vector2(50, 70), new Vector2(10, 10), 6);
        grid.Padding = new Padding(8, 8, 0, 0);
        e.Node.Add<BadgeGridFitter>();
        _game.Step().Step();
        // From 600, the padding takes 16 and five gaps of 10 take 50, leaving 534 / 6 = 89 per
        // cell. The height of 70 is untouched.
        Assert.Equal(new Vector2(89, 70), grid.CellSize);

        // The width of the element has not changed, so the fitter must leave this cell size alone;
        // it does not recompute on each frame.
        grid.CellSize = new Vector2(1, 70);
        _game.Step();
        Assert.Equal(1, grid.CellSize.X);
    }

    [Fact]
    public void A_shadowed_title_and_a_live_label_follow_their_text()
    {
        var front = UiKit.ShadowLabel(Root, "Level 1", FontRole.Display, 30, Color.White, Color.Black, 3);
        // The shadow is a separate label beside the front one, and it copies text and size during
        // a step.
        var back = front.Node.Parent!.Find("Shadow")!.Get<UiLabel>()!;
        front.Text = "Level 2";
        front.Size = 40;
        _game.Step();
        Assert.Equal(("Level 2", 40f), (back.Text, back.Size));

        var coins = 5;
        var label = UiKit.Label(Root, "", FontRole.Body, 20, Color.Black);
        // The label holds a function, not a value, so the later change to coins shows up without
        // another call.
        label.Node.Add<LiveLabel>().Bind(() => Fmt.Coins(coins));
        _game.Step();
        coins = 1234567;
        _game.Step();
        Assert.Equal(Fmt.Coin + " 1,234,567", label.Text);
    }

    [Fact]
    public void Formatting_builds_the_coin_star_and_colour_fragments()
    {
        Assert.Equal("<color=#FFB800>\uE263</color>", Fmt.Coin);
        Assert.EndsWith(" 0", Fmt.Coins(0), StringComparison.Ordinal);
        // Alpha is dropped: a half-transparent red still gives six digits.
        Assert.Equal("#FF0000", Fmt.Hex(new Color(1, 0, 0, 0.5f)));
        Assert.Equal("<color=#2ED3A0>go</color>", Fmt.Tint("go", GameVisuals.TipColor(ArrowTip.Normal)));
        Assert.Equal("<color=#FFB800>\u2605</color>", Fmt.Star);
    }

    [Fact]
    public void Game_values_have_their_glyphs_colours_and_goal_texts()
    {
        Assert.Equal(Icons.ArrowForward, GameVisuals.TipIcon(ArrowTip.Normal));
        // Normal is answered with the poison card, whereas Ice gets its own.
        Assert.Equal(IdeaCard.TipPoison, GameVisuals.TipCard(ArrowTip.Normal));
        Assert.Equal(IdeaCard.TipIce, GameVisuals.TipCard(ArrowTip.Ice));
        Assert.Equal(UiKit.Hex(0xE5484D), GameVisuals.IdeaColor(IdeaCard.Boss));
        Assert.Equal(UiKit.Hex(0xE5484D), GameVisuals.IdeaColor(IdeaCard.MiniBoss));
        Assert.Equal(UiKit.Hex(0x38BDF8), GameVisuals.IdeaColor(IdeaCard.TipIce));
        Assert.Equal(Icons.AcUnit, GameVisuals.IdeaIcon(IdeaCard.TipIce));
        // Values outside the enum get a default glyph instead of failing.
        Assert.Equal(Icons.Info, GameVisuals.IdeaIcon((IdeaCard)99));
        Assert.Equal(Icons.Favorite, GameVisuals.BoosterIcon((BoosterKind)9));

        // TargetCount is 7 but the text says 3, because a gauntlet counts its opponents.
        var gauntlet = new LevelDef { Goal = GoalKind.Gauntlet, TargetCount = 7, Opponents = [new(), new(), new()] };
        Assert.Equal("Beat 3 archers in a row", GameVisuals.GoalText(gauntlet));
        Assert.Equal("Knock out your opponent", GameVisuals.GoalText(new LevelDef { Goal = (GoalKind)42 }));
    }
}
