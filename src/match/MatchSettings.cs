using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The player's settings as the match reads them: none unless the profile that holds them is there too.</summary>
internal static class MatchSettings
{
    public static SettingsManager? Current => ServiceLocator.Profile is null ? null : ServiceLocator.Settings;
}
