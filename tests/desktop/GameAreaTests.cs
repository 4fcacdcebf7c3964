/*
 * Checks how a window is divided into game area and bars, and how window pixels map into that
 * area.
 */
using System.Numerics;

namespace Larkspire.Desktop.Tests;

public sealed class GameAreaTests
{
    /// <summary>
    /// At 3000 x 900 the width stops at 900 * 22 / 9 = 2200, leaving 400 a side. At 1200 x 900 the
    /// height is 675, and half of the spare 225 rounds down to 112.
    /// </summary>
    [Theory]
    [InlineData(1266, 585, 0, 0, 1266, 585)]
    [InlineData(1600, 900, 0, 0, 1600, 900)]
    [InlineData(2200, 900, 0, 0, 2200, 900)]
    [InlineData(3000, 900, 400, 0, 2200, 900)]
    [InlineData(1200, 900, 0, 112, 1200, 675)]
    [InlineData(0, 500, 0, 0, 0, 500)]
    [InlineData(-5, 0, 0, 0, 0, 0)]
    public void The_game_area_keeps_between_16_9_and_22_9_centred_with_bars(int w, int h, int x, int y, int gw, int gh)
    {
        Assert.Equal(new GameArea(x, y, gw, gh), GameArea.Fit(w, h));
    }

    [Fact]
    public void A_window_pixel_becomes_a_point_from_the_game_areas_bottom_left()
    {
        var area = GameArea.Fit(3000, 900);
        Assert.Equal(new Vector2(0, 900), area.ToPoint(400, 0));
        Assert.Equal(new Vector2(100, 0), area.ToPoint(500, 900));
    }
}
