/*
 * Checks which SDL video drivers are named for a given environment, with null meaning that no hint
 * is given.
 */
namespace Larkspire.Desktop.Tests;

public sealed class VideoDriverTests
{
    private static readonly string[] Compiled = ["x11", "wayland", "kmsdrm", "offscreen", "dummy", "evdev"];

    /// <summary>
    /// A bare name such as wayland-0 is not enough without a runtime folder, but a full path, the
    /// folder alone or a socket is.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "x11,kmsdrm")]
    [InlineData("wayland-0", null, null, "x11,kmsdrm")]
    [InlineData("/run/user/1000/wayland-0", null, null, null)]
    [InlineData(null, "/run/user/1000", null, null)]
    [InlineData(null, null, "5", null)]
    public void Wayland_is_tried_only_when_it_can_be_reached_and_no_invisible_driver_is_ever_named(
        string? waylandDisplay, string? runtimeDir, string? waylandSocket, string? expected)
    {
        // Stands in for the environment, so the machine's own display settings cannot sway the
        // result.
        string? Env(string name) => name switch
        {
            "WAYLAND_DISPLAY" => waylandDisplay,
            "XDG_RUNTIME_DIR" => runtimeDir,
            "WAYLAND_SOCKET" => waylandSocket,
            _ => null,
        };

        Assert.Equal(expected, VideoDrivers.Hint(Env, Compiled));
    }
}
