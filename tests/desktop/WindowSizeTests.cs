namespace Larkspire.Desktop.Tests;

public sealed class WindowSizeTests
{
    [Theory]
    // 100 % with room to spare, and a display that reports no usable area.
    [InlineData(1f, 1920, 1040, 1266, 585)]
    [InlineData(1f, 0, 0, 1266, 585)]
    // 125 %, 150 % and 200 % grow the window by the scale while it fits.
    [InlineData(1.25f, 2560, 1400, 1582, 731)]
    [InlineData(1.5f, 2560, 1400, 1899, 878)]
    [InlineData(2f, 3840, 2100, 2532, 1170)]
    [InlineData(2f, 0, 0, 2532, 1170)]
    // 200 % on a 1920 x 1080 laptop: held to 95 % of the usable width, the shape kept.
    [InlineData(2f, 1920, 1032, 1824, 843)]
    // A short usable area binds by its height instead.
    [InlineData(2f, 3840, 900, 1753, 810)]
    // A display too small for even the minimum gets the minimum.
    [InlineData(1f, 800, 600, 844, 390)]
    [InlineData(3f, 1024, 300, 844, 390)]
    // A scale that is missing or nonsense counts as 100 %.
    [InlineData(0f, 1920, 1040, 1266, 585)]
    [InlineData(-2f, 1920, 1040, 1266, 585)]
    [InlineData(float.NaN, 1920, 1040, 1266, 585)]
    [InlineData(float.PositiveInfinity, 1920, 1040, 1266, 585)]
    public void The_window_opens_at_the_preferred_size_times_the_content_scale_within_the_usable_area(
        float scale, int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Opening(scale, usableWidth, usableHeight));
    }

    [Theory]
    [InlineData(1.75f, 1920, 1032)]
    [InlineData(2f, 1366, 728)]
    [InlineData(2.5f, 2560, 1400)]
    public void A_window_shrunk_to_fit_keeps_the_preferred_shape(float scale, int usableWidth, int usableHeight)
    {
        var (w, h) = WindowSize.Opening(scale, usableWidth, usableHeight);
        Assert.True(w <= usableWidth && h <= usableHeight, $"{w} x {h} overflows {usableWidth} x {usableHeight}");
        Assert.Equal((double)WindowSize.PreferredWidth / WindowSize.PreferredHeight, (double)w / h, 2);
    }
}
