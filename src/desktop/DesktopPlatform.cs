/*
 * Hands the engine the host's services through one object: the display, audio, log and data folder
 * come from the caller, while the device services and clock are made here.
 */
using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The machine as the window sees it.</summary>
internal sealed unsafe class DesktopPlatform(SDL_Window* window, DesktopDisplay display, SdlAudio audio, ConsoleLog log, DataFolder data) : IPlatform
{
    public IDisplay Display => display;

    public IAudioOutput Audio => audio;

    public IDeviceServices Device { get; } = new DesktopDevice();

    public IWallClock WallClock { get; } = new SystemWallClock();

    public ILog Log => log;

    public DataFolder Data => data;

    public bool QuitRequested { get; private set; }

    public string ClipboardText => SDL_GetClipboardText() ?? "";

    public void SetTextInput(bool on)
    {
        if (on)
        {
            SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// Only raises the flag, which nothing here lowers again; stopping is left to whoever reads
    /// QuitRequested.
    /// </summary>
    public void Quit() => QuitRequested = true;
}
