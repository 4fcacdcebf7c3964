using SkiaSharp;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>Where a frame is drawn: Skia on the window's GL context, or Skia's CPU canvas on the window's own pixels.</summary>
internal abstract unsafe class WindowSurface : IDisposable
{
    /// <summary>The canvas for this frame at the window's pixel size; none when the window has no pixels.</summary>
    public abstract SKCanvas? Begin(int width, int height);

    /// <summary>Shows what was drawn.</summary>
    public abstract void Present();

    public abstract string Kind { get; }

    public abstract void Dispose();
}

/// <summary>Skia over OpenGL: a GPU context made from the window's GL functions, with a surface on the default framebuffer.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _interface;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _width;
    private int _height;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface glInterface, GRContext context)
    {
        _window = window;
        _gl = gl;
        _interface = glInterface;
        _context = context;
    }

    public override string Kind => "GL";

    /// <summary>None when the window has no usable GL.</summary>
    public static GlSurface? Create(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }
        SDL_GL_MakeCurrent(window, gl);
        SDL_GL_SetSwapInterval(0);
        // Skia asks for EGL entry points it does not need here; answering none keeps it on plain GL.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (context is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(gl);
            return null;
        }
        return new GlSurface(window, gl, glInterface!, context);
    }

    public override SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }
        if (_surface is null || width != _width || height != _height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _width = width;
            _height = height;
        }
        return _surface?.Canvas;
    }

    public override void Present()
    {
        _surface?.Flush();
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public override void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.Dispose();
        _interface.Dispose();
        SDL_GL_DestroyContext(_gl);
    }
}

/// <summary>Skia's CPU canvas drawing straight into the window's pixel buffer.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : WindowSurface
{
    private SKSurface? _surface;
    private IntPtr _pixels;

    public override string Kind => "CPU";

    public override SKCanvas? Begin(int width, int height)
    {
        var s = SDL_GetWindowSurface(window);
        if (s is null || s->w <= 0 || s->h <= 0)
        {
            return null;
        }
        if (_surface is null || s->pixels != _pixels)
        {
            _surface?.Dispose();
            var type = s->format is SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
            var info = new SKImageInfo(s->w, s->h, type, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, s->pixels, s->pitch);
            _pixels = s->pixels;
        }
        return _surface?.Canvas;
    }

    public override void Present()
    {
        _surface?.Flush();
        SDL_UpdateWindowSurface(window);
    }

    public override void Dispose() => _surface?.Dispose();
}
