using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Shell.Tests.Feel;

public sealed class TextRoomTests
{
    private static readonly Rect Area = new(0, 0, 800, 400);

    public static TheoryData<string, Rect, Rect[], Vector2?, Vector2> Cases() => new()
    {
        { "clear and inside: stays", new Rect(100, 100, 80, 20), [new Rect(300, 300, 50, 50)], null, Vector2.Zero },
        { "past the left edge: just inside", new Rect(-30, 100, 80, 20), [], null, new Vector2(30, 0) },
        { "past the top: just under it", new Rect(100, 390, 80, 20), [], null, new Vector2(0, -10) },
        { "wider than the area: centred", new Rect(-100, 100, 1000, 20), [], null, new Vector2(0, 0) },
        // A text rising into a pill just above it steps down under it, the nearest way out.
        { "into a pill: under it", new Rect(100, 290, 200, 20), [new Rect(50, 300, 400, 30)], null, new Vector2(0, -10) },
        // Pushed down before, it keeps going down although stepping aside is nearer now.
        { "keeps to its side", new Rect(100, 280, 60, 20), [new Rect(150, 285, 400, 35)], new Vector2(0, -12), new Vector2(0, -15) },
        { "else the nearest side", new Rect(100, 280, 60, 20), [new Rect(150, 285, 400, 35)], null, new Vector2(-10, 0) },
        // Over the wind pill the timer, under it the goal pill: down past both.
        { "past two", new Rect(300, 325, 100, 20), [new Rect(200, 320, 400, 24), new Rect(250, 290, 300, 20), new Rect(280, 344, 240, 56)], null,
            new Vector2(0, -55) },
        // Hemmed in by the edge and a block: not cut at least.
        { "no way clear: inside", new Rect(-10, 0, 100, 20), [new Rect(0, 0, 800, 400)], null, new Vector2(10, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_moves_the_least_it_takes_to_stand_inside_and_clear(string what, Rect box, Rect[] clear, Vector2? last, Vector2 expected)
    {
        var shift = TextRoom.Fit(box, Area, clear, last);
        Assert.True(Vector2.Distance(shift, expected) < 0.05f, $"{what}: moved by {shift}, not {expected}");
    }
}
