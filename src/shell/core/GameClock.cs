using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>The wall clock in UTC through the platform, so the harness's set clock reaches every seed and day.</summary>
public static class GameClock
{
    public static DateTime UtcNow => GameLoop.Current?.Platform.WallClock.UtcNow ?? DateTime.UtcNow;

    /// <summary>A match seed that no mode rule fixes: the current UTC time in ticks.</summary>
    public static ulong NewSeed() => (ulong)UtcNow.Ticks;
}
