/*
 * Checks the arena's backdrop: which palette each time of day and theme gives, what the sky holds,
 * how clouds wrap round, and how leaves, wind streaks and fireflies behave. The palettes are
 * compared directly, while the rest is read from the nodes of an arena built on a headless Stage,
 * found by names such as Cloud0 or Leaf0. Where movement matters, a test sets the wind, runs
 * frames and then calls Place with the view, and only then reads positions.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Views.Arena;

namespace Larkspire.Views.Tests.Arena;

public sealed class SkyWeatherTests
{
    [Fact]
    public void Day_under_the_dark_theme_is_the_dark_dusk_and_night_is_the_same_in_both_themes()
    {
        Assert.Equal(SkyPalette.DuskDark, SkyPalette.For(TimeOfDay.Day, darkTheme: true));
        Assert.Equal(SkyPalette.DuskDark, SkyPalette.For(TimeOfDay.Dusk, darkTheme: true));
        Assert.Equal(SkyPalette.Dusk, SkyPalette.For(TimeOfDay.Dusk, darkTheme: false));
        Assert.Equal(SkyPalette.Night, SkyPalette.For(TimeOfDay.Night, darkTheme: true));
        Assert.Equal(SkyPalette.Night, SkyPalette.For(TimeOfDay.Night, darkTheme: false));
        // Pins one colour by its channels, so a palette changed by accident is noticed even if the
        // comparisons above still agree.
        Assert.Equal(new Color(0x8F / 255f, 0xD3 / 255f, 1), SkyPalette.Day.Top);
    }

    [Theory]
    [InlineData(TimeOfDay.Day, false, false, true, 0.92f)]
    [InlineData(TimeOfDay.Dusk, false, false, true, 0.92f)]
    [InlineData(TimeOfDay.Day, true, true, false, 0.16f)]
    [InlineData(TimeOfDay.Night, false, true, false, 0.16f)]
    public void The_sky_shows_stars_and_moon_or_sun_rays_with_clouds_faint_after_dark(TimeOfDay time, bool dark, bool stars, bool rays, float cloudAlpha)
    {
        using var stage = new Stage();
        var sky = stage.Arena(Stage.Island(6), time, dark).Sky.Node;
        Assert.Equal(stars, sky.Find("Star0") is not null);
        Assert.Equal(stars ? "moon" : "sun", sky.Find(stars ? "moon" : "sun")?.Name);
        // The sun's two rays are nodes named "star" in lower case, while the night's stars are
        // named "Star0" and so on. Renaming either kind would upset these checks.
        Assert.Equal(rays ? 2 : 0, sky.Children.Count(c => c.Name == "star"));
        Assert.All(Enumerable.Range(0, SkyLayer.CloudCount), i => Assert.Equal(cloudAlpha, sky.Find("Cloud" + i)!.Get<SpriteRenderer>()!.Color.A));
    }

    [Fact]
    public void A_cloud_leaving_its_band_comes_back_at_the_other_end_on_the_same_frame()
    {
        using var stage = new Stage();
        var arena = stage.Arena(Stage.Island(6));
        var sky = arena.Sky;
        // Just 0.0001 inside the band's end at 1.25, so the smallest drift to the right carries
        // the cloud out.
        sky.SetCloudPosition(0, new Vector2(1.2499f, 0.5f));
        sky.SetWind(5);
        stage.Frames(1);
        sky.Place(Vector2.Zero, 4.4f, 2, 0.1f);
        // Compared exactly: the cloud lands on the far end itself, without the distance it
        // overshot being carried over.
        Assert.Equal(-1.25f, sky.CloudPosition(0).X);
        sky.SetCloudPosition(1, new Vector2(-1.2499f, 0.5f));
        sky.SetWind(-5);
        // No frame runs between setting the cloud and this call, so the wrap to the other end must
        // be done by the time Place returns.
        sky.Place(Vector2.Zero, 4.4f, 2, 0.1f);
        Assert.Equal(1.25f, sky.CloudPosition(1).X);
    }

    [Fact]
    public void Without_wind_no_streak_shows_and_leaves_fall_from_above_the_view()
    {
        using var stage = new Stage();
        var arena = stage.Arena(Stage.Island(6));
        arena.SetWind(0);
        stage.Frames(1);
        arena.Place(new Vector2(0, 2), 4.4f, 2);
        var weather = arena.Weather.Node;
        Assert.All(Enumerable.Range(0, WeatherFx.Streaks), i => Assert.Equal(0, weather.Find("Streak" + i)!.Get<SpriteRenderer>()!.Color.A));
        // The view is centred at y = 2 and reaches 4.4 up, so its top is at 6.4. The leaves wait
        // 0.45 to 0.5 above that, out of sight.
        Assert.All(Enumerable.Range(0, WeatherFx.Leaves), i => Assert.InRange(weather.Find("Leaf" + i)!.Position.Y, 6.85f, 6.9f));
        Assert.Equal(WeatherFx.Leaves, arena.Weather.ActiveLeaves);
        arena.SetWind(-3);
        for (var f = 0; f < 120; f++)
        {
            stage.Frames(1);
            arena.Place(new Vector2(0, 2), 4.4f, 2);
        }
        Assert.Equal(8, Enumerable.Range(0, WeatherFx.Streaks).Count(i => weather.Find("Streak" + i)!.Get<SpriteRenderer>()!.Color.A > 0));
        // A wind to the left is drawn by mirroring the streak, hence the negative scale.
        Assert.True(weather.Find("Streak0")!.Scale.X < 0);
    }

    [Fact]
    public void Every_weather_has_the_same_leaves_whatever_the_match_and_fireflies_only_after_sunset()
    {
        using var stage = new Stage();
        // Joins the scale and colour of each leaf into one text to compare. Positions are left
        // out, as they may differ between arenas.
        static string Leaves(ArenaView a) => string.Join(";", Enumerable.Range(0, WeatherFx.Leaves)
            .Select(i => a.Weather.Node.Find("Leaf" + i)!).Select(n => $"{n.Scale} {n.Get<SpriteRenderer>()!.Color}"));
        var day = stage.Arena(Stage.Island(6), TimeOfDay.Day, seed: 1);
        // Island width, time of day and seed all differ from the first arena, so leaves that drew
        // on any of them would come out different.
        var dusk = stage.Arena(Stage.Island(14), TimeOfDay.Dusk, seed: 99);
        Assert.Equal(Leaves(day), Leaves(dusk));
        Assert.Null(day.Weather.Node.Find("Firefly0"));
        Assert.NotNull(dusk.Weather.Node.Find("Firefly15"));
    }
}
