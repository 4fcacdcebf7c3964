namespace Larkspire.Shell;

/// <summary>The player's choice of light or dark, or the system's.</summary>
public enum ThemeMode
{
    FollowSystem = 0,
    Light = 1,
    Dark = 2,
}
