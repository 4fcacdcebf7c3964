using Larkspire.Engine;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The SDL window "Larkspire" and its drawing surface: GL when it can be had, the CPU otherwise.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    public const int PreferredWidth = 1266;
    public const int PreferredHeight = 585;
    public const int MinimumWidth = 844;
    public const int MinimumHeight = 390;

    private DesktopWindow(SDL_Window* handle, WindowSurface surface)
    {
        Handle = handle;
        Surface = surface;
    }

    public SDL_Window* Handle { get; }

    public WindowSurface Surface { get; }

    public bool Shown { get; private set; }

    /// <summary>Opens the window hidden (it shows with its first frame); none when no window can be made.</summary>
    public static DesktopWindow? Open(ILog log)
    {
        var (w, h) = StartSize();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        const SDL_WindowFlags common = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Larkspire", w, h, common | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null)
        {
            var gl = GlSurface.Create(window);
            if (gl is not null)
            {
                return Finish(window, gl);
            }
            log.Warning($"No GL, drawing on the CPU: {SDL_GetError()}");
            SDL_DestroyWindow(window);
        }
        window = SDL_CreateWindow("Larkspire", w, h, common);
        return window is null ? null : Finish(window, new CpuSurface(window));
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

    private static DesktopWindow Finish(SDL_Window* window, WindowSurface surface)
    {
        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        Icon.Apply(window, Assets.DefaultRoot);
        return new DesktopWindow(window, surface);
    }

    /// <summary>1266 x 585 points, smaller when the screen's usable area is, never below 844 x 390.</summary>
    private static (int, int) StartSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
        {
            return (PreferredWidth, PreferredHeight);
        }
        var k = Math.Min(1f, Math.Min(usable.w * 0.95f / PreferredWidth, usable.h * 0.9f / PreferredHeight));
        return (Math.Max(MinimumWidth, (int)(PreferredWidth * k)), Math.Max(MinimumHeight, (int)(PreferredHeight * k)));
    }
}
