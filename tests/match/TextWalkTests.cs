using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

public sealed class TextWalkTests
{
    // The narrowest game area with bigger buttons (a 1000 x 700 window), the widest, the reference shape left-handed
    // with bigger buttons, a small 16:9 area left-handed, and a large 16:9 one with bigger buttons (where the ability
    // button's charge ring rises above its block).
    private static readonly (int Width, int Height, bool Left, bool Big)[] Shapes =
        [(1000, 562, false, true), (1320, 540, false, false), (1266, 585, true, true), (800, 450, true, false), (1600, 900, false, true)];

    public static TheoryData<string, int, int, bool, bool> Cases()
    {
        var data = new TheoryData<string, int, int, bool, bool>();
        foreach (var (name, _) in FramingWalk.Arenas())
        {
            foreach (var (w, h, left, big) in Shapes)
            {
                data.Add(name, w, h, left, big);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_floating_text_is_cut_or_over_a_control_no_toast_covers_the_hud_and_no_piece_of_it_covers_another(
        string arena, int width, int height, bool leftHanded, bool big)
    {
        var request = FramingWalk.Arenas().First(a => a.Name == arena).Request;
        var faults = TextWalk.Walk(request, width, height, leftHanded, big, 60);
        Assert.True(faults.Counts.Count == 0, faults.ToString());
        Assert.True(faults.Texts > 0, "the walk floated no text");
    }

    [Theory]
    [InlineData(GameMode.Campaign, Lang.English, 1266, 585, false, false)]
    [InlineData(GameMode.Campaign, Lang.Hinglish, 1000, 562, false, true)]
    [InlineData(GameMode.Survival, Lang.Hinglish, 1000, 562, true, true)]
    [InlineData(GameMode.Survival, Lang.English, 1320, 540, false, false)]
    [InlineData(GameMode.TwoPlayer, Lang.Hinglish, 1000, 562, false, true)]
    [InlineData(GameMode.Training, Lang.Hinglish, 1000, 562, true, true)]
    [InlineData(GameMode.QuickDuel, Lang.Hinglish, 1369, 560, false, true)]
    public void Every_mode_in_either_language_keeps_its_texts_whole_and_its_hud_apart(GameMode mode, Lang lang, int width, int height,
        bool leftHanded, bool big)
    {
        // Played by hand: the first level with its coaching, or the mode as it starts.
        var request = new MatchRequest
        {
            Mode = mode, Level = 1, Seed = 5,
            Series = mode == GameMode.TwoPlayer ? new PvpSeries(new PvpSettings { Name1 = "Aaravnath Rao", Name2 = "Meenakshi S." }) : null,
        };
        var faults = TextWalk.Walk(request, width, height, leftHanded, big, 60, byHand: true, lang);
        Assert.True(faults.Counts.Count == 0, faults.ToString());
        Assert.True(faults.Texts > 0, faults.ToString());
    }
}
