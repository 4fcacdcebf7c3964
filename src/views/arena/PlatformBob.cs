namespace Larkspire.Views.Arena;

/// <summary>
/// The gentle rise and fall of a hovering platform on game time. It is the sum that a nudge of 0.0006 sin(2.2 t)
/// metres a frame reaches at 60 frames a second, taken in closed form, so every frame rate shows the same bob and
/// a paused game shows none.
/// </summary>
public static class PlatformBob
{
    public const float NudgePerFrame = 0.0006f;
    public const float Rate = 2.2f;
    public const float FramesPerSecond = 60;

    /// <summary>Height above the platform's place after t seconds of game time: 0 at first, at most 3.3 cm.</summary>
    public static float At(float t) => NudgePerFrame * FramesPerSecond / Rate * (1 - MathF.Cos(Rate * t));
}
