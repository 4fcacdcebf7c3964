namespace Larkspire.Desktop;

/// <summary>Which of SDL's video drivers to try, so that a machine without a display gets one plain line, not a library's noise.</summary>
internal static class VideoDrivers
{
    // Drivers SDL uses only when named; naming them would open an invisible window instead of failing.
    private static readonly string[] OnDemand = ["offscreen", "dummy", "evdev"];

    /// <summary>
    /// The drivers to name in SDL's hint, or none to leave SDL its own order: Wayland is left out when it cannot be
    /// reached, since its library prints an error line of its own before failing.
    /// </summary>
    public static string? Hint(Func<string, string?> environment, IEnumerable<string> compiled)
    {
        if (WaylandReachable(environment))
        {
            return null;
        }
        var kept = compiled.Where(d => d != "wayland" && !OnDemand.Contains(d)).ToArray();
        return kept.Length == 0 ? null : string.Join(',', kept);
    }

    private static bool WaylandReachable(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("WAYLAND_SOCKET")))
        {
            return true;
        }
        var display = environment("WAYLAND_DISPLAY");
        return Path.IsPathRooted(display) || !string.IsNullOrEmpty(environment("XDG_RUNTIME_DIR"));
    }
}
