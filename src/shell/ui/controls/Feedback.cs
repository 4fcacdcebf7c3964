namespace Larkspire.Shell;

/// <summary>Sounds and vibrations of the interface, each skipped while its service is absent.</summary>
public static class Feedback
{
    public static void Sound(string? id, float volume = 1, float pitch = 1)
    {
        if (id is not null)
        {
            ServiceLocator.Audio?.Play(id, volume, pitch);
        }
    }

    public static void Haptic(HapticId id) => ServiceLocator.Haptics?.Play(id);

    /// <summary>Reduced motion as the settings say; off without a settings service.</summary>
    public static bool ReduceMotion => ServiceLocator.Settings is { } s && ServiceLocator.Profile is not null && s.ReduceMotion;
}
