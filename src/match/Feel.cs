using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>Sounds, vibration and the motion setting as the match's overlays and feedback reach them; every service may be absent.</summary>
internal static class Feel
{
    public static void Sound(string id, float volume = 1, float pitch = 1) => ServiceLocator.Audio?.Play(id, volume, pitch);

    public static void Haptic(HapticId id) => ServiceLocator.Haptics?.Play(id);

    public static bool ReduceMotion => ServiceLocator.Settings is { } s && ServiceLocator.Profile is not null && s.ReduceMotion;
}
