/*
 * Checks the shell's small widgets and its coin and paper effects on a bare canvas. The
 * constructor boots a game with a tiny sprite atlas and a coin sound, then creates the canvas on
 * that game's loop. Tests build a widget under the canvas root, advance time in frames of known
 * length, and read back node names, colours, scales or text.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using SkiaSharp;

namespace Larkspire.Shell.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Both rectangles must fit the 64 by 32 bitmap painted in the constructor: the coin covers x 0
    /// to 31 and the confetti x 32 to 47.
    /// </summary>
    private const string FxTable = """
        {"sprites": {"coin": {"x": 0, "y": 0, "w": 32, "h": 32}, "confetti": {"x": 32, "y": 0, "w": 16, "h": 24}}}
        """;

    private readonly Booted _game;
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        _game = new Booted(p =>
        {
            using var bitmap = new SKBitmap(64, 32);
            bitmap.Erase(SKColors.Gold);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            p.AddContent("Art/Sprites/fx.png", png.ToArray());
            p.AddContent("Art/Sprites/fx.json", System.Text.Encoding.UTF8.GetBytes(FxTable));
            p.AddContent("Audio/Generated/sfx_coin.wav", Wav.Silence());
        });
        _canvas = Canvas.Create("UI", 10, _game.Loop);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private int Named(string name) => Count(_canvas.Node, name);

    /// <summary>
    /// Walks the whole subtree. A destroyed node that is still attached is not counted, though its
    /// children are still visited.
    /// </summary>
    private static int Count(Node n, string name) => (n.Name == name && !n.IsDestroyed ? 1 : 0) + n.Children.Sum(c => Count(c, name));

    [Fact]
    public void The_cosmetic_generator_starts_where_every_burst_starts()
    {
        var state = Xorshift.Step(0x2545F491);
        Assert.Equal((46u, 66u), (state % 50, state % 360));
        // A burst without pieces uses up no numbers, so Rand returns the first of the sequence. A
        // changed seed or step fails here.
        var burst = UiBurst.Play(_canvas.Root, Vector2.Zero, 0, 0);
        Assert.Equal(0.1434f, burst.Rand(), 4);
    }

    [Fact]
    public void Flying_coins_leave_one_after_another_and_land_in_the_pill_corner()
    {
        CoinFly.Burst(_canvas.Root, Vector2.Zero, 0, 0);
        Assert.Equal(0, Named("Coin"));

        CoinFly.Burst(_canvas.Root, Vector2.Zero, 3, 0.1f);
        Assert.Equal(3, Named("Coin"));
        // Frames of 0.01 s are fine enough to part the landings: one coin is gone by 0.72 s, the
        // next by 0.77 s and the last by 0.83 s.
        _game.Run(0.69, 0.01);
        Assert.Equal(3, Named("Coin"));
        _game.Run(0.03, 0.01);
        Assert.Equal(2, Named("Coin"));
        _game.Run(0.05, 0.01);
        Assert.Equal(1, Named("Coin"));
        _game.Run(0.06, 0.01);
        Assert.Equal(0, Named("Coin"));
        // Idle voices are left out. The ranges for the first and third sound meet at 1.05, so the
        // pitch has to rise from coin to coin.
        var pitches = _game.Platform.FakeAudio.Voices.Where(v => v.Starts > 0).Select(v => v.Pitch).ToList();
        Assert.Equal(3, pitches.Count);
        Assert.InRange(pitches[2], 1.05f, 1.15f);
        Assert.InRange(pitches[0], 0.95f, 1.05f);
    }

    [Fact]
    public void The_coin_pill_counts_up_to_a_new_total_and_pops()
    {
        // Earned before the pill exists, so the label starts at the total without counting.
        ServiceLocator.Profile!.Earn(1200);
        var pill = Widgets.CoinPill(_canvas.Root);
        var label = pill.Node.Find("Label")!.Get<UiLabel>()!;
        Assert.Equal("1,200", label.Text);

        ServiceLocator.Profile.Earn(50);
        ServiceLocator.CommitProfile();
        // The pop is at its full size straight after the commit, before a frame has run.
        Assert.Equal(new Vector2(1.12f), pill.Node.Scale);
        _game.Run(0.3);
        // The label groups its digits, so the comma is removed before parsing. The range leaves
        // out both 1200 and 1250 to prove that the count is under way.
        Assert.InRange(int.Parse(label.Text.Replace(",", "", StringComparison.Ordinal)), 1201, 1249);
        _game.Run(0.35);
        Assert.Equal("1,250", label.Text);
        Assert.Equal(Vector2.One, pill.Node.Scale);

        // The odd scale is a marker: a commit with an unchanged total must not pop, and a pop
        // would overwrite the 2 with 1.12.
        pill.Node.Scale = new Vector2(2);
        ServiceLocator.CommitProfile();
        Assert.Equal(new Vector2(2), pill.Node.Scale);
    }

    [Fact]
    public void A_burst_throws_paper_in_six_colours_and_untinted_coins_then_removes_itself()
    {
        var empty = UiBurst.Play(_canvas.Root, Vector2.Zero, 0, 0);
        _game.Step();
        Assert.True(empty.Node.IsDestroyed);

        var burst = UiBurst.Play(_canvas.Root, Vector2.Zero, coins: 2, paper: 7);
        var pieces = burst.Pieces;
        Assert.Equal(9, pieces.Count);
        // Paper comes first in the list, at 0 to 6, and the coins follow at 7 and 8. Six colours
        // repeat, so piece 6 has the colour of piece 0.
        Assert.Equal(pieces[0].Img.Color, pieces[6].Img.Color);
        Assert.NotEqual(pieces[0].Img.Color, pieces[1].Img.Color);
        _game.Run(0.3);
        Assert.Equal(1f, pieces[7].Rt.Node.Scale.X);
        Assert.Equal(Color.White, pieces[8].Img.Color);
        Assert.True(pieces[7].Img.PreserveAspect);
        _game.Run(2.5);
        Assert.True(burst.Node.IsDestroyed);
    }

    [Fact]
    public void Medals_stars_and_chips_take_their_colours()
    {
        Assert.Equal(UiKit.P.Track, Widgets.TierColor(BadgeTier.None));
        Assert.Equal(Widgets.TierGold, Widgets.TierColor(BadgeTier.Gold));
        var medal = Widgets.Medal(_canvas.Root, Icons.Star, BadgeTier.None, 40, dim: true);
        Assert.Equal(UiKit.P.InkMuted, medal.Node.Find("Icon")!.Get<UiLabel>()!.Color);
        Assert.Equal(0.5f, medal.Node.Get<FadeGroup>()!.Alpha);

        var on = new Color(1, 0, 0);
        var off = new Color(0, 0, 1, 0.5f);
        // Builds the rich text of one star. The colour is eight hex digits with alpha last: 0.5 of
        // 255 rounds to 128, which is 80.
        string Star(string rgba) => "<color=#" + rgba + ">\u2605</color>";
        Assert.Equal(Star("0000FF80") + Star("0000FF80") + Star("0000FF80"), Widgets.Stars(_canvas.Root, 0, 20, on, off).Text);
        // Five is more than the row holds, so it is cut to three lit stars.
        Assert.Equal(Star("FF0000FF") + Star("FF0000FF") + Star("FF0000FF"), Widgets.Stars(_canvas.Root, 5, 20, on, off).Text);

        var back = Widgets.BackButton(_canvas.Root, () => { });
        Assert.Equal(SoundId.UiBack, back.Sound);
        var icon = Widgets.IconButton(_canvas.Root, Icons.Settings, () => { }, dot: true, 44);
        Assert.NotNull(icon.Body.Node.Find("Dot"));
        Assert.Equal("NEW", Widgets.Chip(_canvas.Root, "NEW", Widgets.Red, Color.White, 12, 8).Text);
    }
}
