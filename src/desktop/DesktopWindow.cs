using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The SDL window "Larkspire" and its drawing surface: GL when it can be had, the CPU otherwise.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private DesktopWindow(SDL_Window* handle, WindowSurface surface, float contentScale)
    {
        Handle = handle;
        Surface = surface;
        ContentScale = contentScale;
    }

    public SDL_Window* Handle { get; }

    public WindowSurface Surface { get; }

    public bool Shown { get; private set; }

    /// <summary>The content scale of the display the window opened on (1 at 100 %, 2 at 200 %).</summary>
    public float ContentScale { get; }

    /// <summary>Opens the window hidden (it shows with its first frame); none when no window can be made.</summary>
    public static DesktopWindow? Open(ILog log)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = SDL_GetDisplayContentScale(display);
        var (w, h) = StartSize(display, scale);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        const SDL_WindowFlags common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Larkspire", w, h, common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null)
        {
            var gl = GlSurface.Create(window);
            if (gl is not null)
            {
                return Finish(window, gl, scale, log);
            }
            log.Warning($"No GL, drawing on the CPU: {SDL_GetError()}");
            SDL_DestroyWindow(window);
        }
        window = SDL_CreateWindow("Larkspire", w, h, common);
        return window is null ? null : Finish(window, new CpuSurface(window), scale, log);
    }

    /// <summary>The window's size in pixels (more than its size in points on a high-density screen).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per window point, for mouse positions.</summary>
    public float Density => Math.Max(0.1f, SDL_GetWindowPixelDensity(Handle));

    public bool Minimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void ShowOnce()
    {
        if (!Shown)
        {
            SDL_ShowWindow(Handle);
            Shown = true;
        }
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static DesktopWindow Finish(SDL_Window* window, WindowSurface surface, float contentScale, ILog log)
    {
        SDL_SetWindowMinimumSize(window, WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        Icon.Apply(window, Assets.DefaultRoot, log);
        return new DesktopWindow(window, surface, contentScale);
    }

    /// <summary>
    /// The opening size in window coordinates. The content scale is the one meant for those coordinates: where they
    /// are pixels (Windows, X11) it carries the display's DPI setting, and where they are points (macOS) it stays 1
    /// and the pixel density does the rest, so the window is never scaled twice.
    /// </summary>
    private static (int, int) StartSize(SDL_DisplayID display, float scale)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable)
            ? WindowSize.Opening(scale, usable.w, usable.h)
            : WindowSize.Opening(scale, 0, 0);
    }
}
