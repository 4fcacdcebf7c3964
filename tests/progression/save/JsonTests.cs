/*
 * Fixes the behaviour of the JSON reader and writer, including the exact error messages and where
 * the reader is looser than standard JSON. Read turns text into JsonMap, JsonList, strings,
 * doubles, booleans and null, and reports bad text as FormatException. Write does the reverse,
 * with its own rules for layout, numbers and escapes. The last test joins the two by writing a
 * tree, reading it back and comparing the written forms.
 */
namespace Larkspire.Progression.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// Positions count from zero and point at the offending character after any white space: in
    /// {"a" 1} the reader skips the space at 4 and reports 5. An opening bracket alone gives the
    /// plain "Unexpected end", because a value was still expected, while [1 ends inside the array.
    /// </summary>
    [Theory]
    [InlineData("", "Unexpected end")]
    [InlineData("  \t\n", "Unexpected end")]
    [InlineData("1 2", "Trailing characters at 2")]
    [InlineData("tru", "Unexpected token at 0")]
    [InlineData("[1, tru", "Unexpected token at 4")]
    [InlineData("NaN", "Unexpected character 'N' at 0")]
    [InlineData("{\"a\": 1,}", "Expected key at 8")]
    [InlineData("{\"a\" 1}", "Expected ':' at 5")]
    [InlineData("{\"a\": 1", "Unexpected end in object")]
    [InlineData("{\"a\": 1 \"b\"", "Expected ',' or '}' at 8")]
    [InlineData("[1 2]", "Expected ',' or ']' at 3")]
    [InlineData("[1,]", "Unexpected character ']' at 3")]
    [InlineData("[1", "Unexpected end in array")]
    [InlineData("[", "Unexpected end")]
    [InlineData("\"\\u00", "Bad \\u escape")]
    [InlineData("\"\\x\"", "Bad escape \\x")]
    [InlineData("\"abc", "Unterminated string")]
    [InlineData("\"abc\\", "Unterminated string")]
    public void Malformed_text_fails_with_the_format_error_and_its_message(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Json.Read(text));
        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("-")]
    [InlineData("1-2")]
    [InlineData("1e")]
    [InlineData("1.2.3")]
    [InlineData("\"\\uzzzz\"")]
    public void Bad_number_runs_fail_with_the_number_parsers_format_error(string text) =>
        Assert.Throws<FormatException>(() => Json.Read(text));

    /// <summary>
    /// Leading plus signs, leading zeros and a bare point at either end are accepted, and so is
    /// Unicode white space such as the no-break space.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("+5", 5)]
    [InlineData(".5", 0.5)]
    [InlineData("5.", 5)]
    [InlineData("007", 7)]
    [InlineData("-1.5e2", -150)]
    [InlineData("\u00a0\u30001\u2029", 1)]
    public void Numbers_read_as_doubles(string text, double expected) => Assert.Equal(expected, Json.Read(text));

    [Fact]
    public void Strings_read_their_escapes_and_keep_raw_control_characters()
    {
        // A lone surrogate written as an escape is kept as it is, not rejected or replaced.
        Assert.Equal("A/\"\\\b\f\n\r\t\ud800x", Json.Read("\"\\u0041\\/\\\"\\\\\\b\\f\\n\\r\\t\\uD800x\""));
        Assert.Equal("a\nb", Json.Read("\"a\nb\""));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_value()
    {
        var map = Assert.IsType<JsonMap>(Json.Read("{\"a\": 1, \"b\": 2, \"a\": 3}"));
        Assert.Equal(["a", "b"], map.Keys);
        Assert.Equal(3.0, map["a"]);
    }

    [Fact]
    public void A_word_is_read_without_looking_at_what_follows() =>
        Assert.Equal("Expected ',' or ']' at 5", Assert.Throws<FormatException>(() => Json.Read("[truex]")).Message);

    [Theory]
    [InlineData('[')]
    [InlineData('{')]
    public void Deep_nesting_fails_as_a_format_error_instead_of_overflowing_the_stack(char open)
    {
        var text = open == '[' ? new string('[', 100_000) : string.Concat(Enumerable.Repeat("{\"a\":", 100_000));
        // A FormatException can be caught by the caller, while a stack overflow would end the
        // process. Nesting of exactly MaxDepth is still accepted.
        Assert.StartsWith("Nesting too deep at ", Assert.Throws<FormatException>(() => Json.Read(text)).Message);
        var fine = new string('[', Json.MaxDepth) + new string(']', Json.MaxDepth);
        Assert.IsType<JsonList>(Json.Read(fine));
    }

    [Fact]
    public void Maps_are_indented_and_lists_stay_on_one_line()
    {
        var root = new JsonMap { ["a"] = new JsonList { 1, new JsonMap { ["b"] = true } } };
        // The list adds no line breaks but still counts as an indent level, so the key of the map
        // inside it sits six spaces in and its closing brace four.
        Assert.Equal("{\n  \"a\": [1, {\n      \"b\": true\n    }]\n}", Json.Write(root));
        Assert.Equal("{}", Json.Write(new JsonMap()));
        Assert.Equal("[]", Json.Write(new JsonList()));
    }

    /// <summary>
    /// JSON has no NaN or infinity, so these become 0, and negative zero loses its sign. 1e15 is
    /// still written out in digits, while 1e20 takes the exponent form.
    /// </summary>
    [Theory]
    [InlineData(3.0, "3")]
    [InlineData(-0.0, "0")]
    [InlineData(0.5, "0.5")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "0")]
    [InlineData(double.NegativeInfinity, "0")]
    [InlineData(999999999999999.0, "999999999999999")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.1, "0.1")]
    public void Doubles_are_written_as_integers_when_whole_and_otherwise_round_trip(double d, string text) =>
        Assert.Equal(text, Json.Write(d));

    [Fact]
    public void Integers_floats_and_escapes_are_written_plainly()
    {
        Assert.Equal("-7", Json.Write(-7));
        Assert.Equal("-9223372036854775808", Json.Write(long.MinValue));
        Assert.Equal("0.5", Json.Write(0.5f));
        Assert.Equal("\"\\t\\\"\\\\\\u001f\\u0008/\u007f\ud800\"", Json.Write("\t\"\\\u001f\b/\u007f\ud800"));
    }

    [Fact]
    public void An_unsupported_value_is_refused() =>
        Assert.Equal("Unsupported JSON value: System.Decimal (Parameter 'v')",
            Assert.Throws<ArgumentException>(() => Json.Write(1m)).Message);

    [Fact]
    public void Written_text_reads_back_as_an_equal_tree()
    {
        var root = new JsonMap
        {
            ["s"] = "x\u0001y\"", ["n"] = null, ["b"] = false, ["i"] = 12, ["l"] = 1L << 40, ["d"] = 0.1 + 0.2,
            ["list"] = new JsonList { new JsonList(), new JsonMap(), "é", double.NaN },
        };
        var back = Assert.IsType<JsonMap>(Json.Read(Json.Write(root)));
        Assert.Equal(Json.Write(root).Replace("NaN", "0"), Json.Write(back));
        // Exact equality holds because doubles are written with enough digits to read back as the
        // same value.
        Assert.Equal(0.1 + 0.2, back["d"]);
        // Integers come back as doubles. 2^40 is below 2^53, so it survives exactly.
        Assert.Equal((double)(1L << 40), back["l"]);
        Assert.Equal(0.0, ((JsonList)back["list"]!)[3]);
    }
}
