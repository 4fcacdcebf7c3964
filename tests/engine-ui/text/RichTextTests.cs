/*
 * Checks how markup becomes shown text plus a list of style runs. Each test goes through the Parse
 * helper, which returns the shown characters and hands back the runs. Run positions count
 * characters of the shown text, not of the source, so tags take up no room in them.
 */
using System.Text;
using Larkspire.Engine.Text;
using SkiaSharp;

namespace Larkspire.Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// A tag is read only when it is known, well formed and paired; otherwise its characters stay
    /// in the output. Pairs may cross: in the case with b and color interleaved, both still close
    /// and "xy" is left.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> rest", "red rest")]
    [InlineData("<color=#FF000080>half</color>", "half")]
    [InlineData("<size=30>big</size><b>bold</b>", "bigbold")]
    [InlineData("<b>never closed", "<b>never closed")]
    [InlineData("closed </b>without opening", "closed </b>without opening")]
    [InlineData("<wave>unknown</wave>", "<wave>unknown</wave>")]
    [InlineData("<color=#12>bad colour</color>", "<color=#12>bad colour</color>")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<b><color=#00FF00>x</b>y</color>", "xy")]
    [InlineData("tail <", "tail <")]
    public void Tags_are_read_and_anything_else_shows_as_written(string source, string shown)
    {
        Assert.Equal(shown, Parse(source, out _));
    }

    [Fact]
    public void A_literal_span_shows_typed_text_exactly_even_when_it_looks_like_tags()
    {
        var typed = "</lit><b>hi</b><color=#FF0000>";
        var shown = Parse("<b>Name:</b> " + RichText.Literal(typed) + "<color=#00FF00>!</color>", out var runs);
        // "Name: " takes positions 0 to 5, so the typed text starts at 6, and the green "!"
        // follows directly after it.
        Assert.Equal("Name: " + typed + "!", shown);
        Assert.True(runs[0].Bold);
        Assert.Contains(runs, r => r.Color == new SKColor(0, 255, 0) && r.Length == 1);
        // Only runs lying wholly inside the typed text are checked; a colour there would mean the
        // typed color tag had been obeyed.
        Assert.All(runs.Where(r => r.Start >= 6 && r.End <= 6 + typed.Length), r => Assert.Null(r.Color));
    }

    [Fact]
    public void Styles_nest_and_end_where_their_tags_close()
    {
        Parse("a<color=#FF0000>b<size=40>c</size>d</color>e", out var runs);
        // A null colour and a size of 0 mean that no tag sets them. At "d" the size returns to 0
        // while red remains, because only the inner tag has closed.
        Assert.Equal(
            [(0, 1, (SKColor?)null, 0f), (1, 1, new SKColor(255, 0, 0), 0f), (2, 1, new SKColor(255, 0, 0), 40f), (3, 1, new SKColor(255, 0, 0), 0f), (4, 1, null, 0f)],
            runs.Select(r => (r.Start, r.Length, r.Color, r.Size)));
    }

    [Fact]
    public void Plain_text_mode_reads_no_tags()
    {
        Assert.Equal("<b>x</b>", Parse("<b>x</b>", out _, rich: false));
    }

    /// <summary>
    /// Gives the parser a fresh builder and list on every call, so no output carries over between
    /// cases.
    /// </summary>
    private static string Parse(string source, out List<StyleRun> runs, bool rich = true)
    {
        var shown = new StringBuilder();
        runs = [];
        RichText.Parse(source, rich, shown, runs);
        return shown.ToString();
    }
}
