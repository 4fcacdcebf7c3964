using Larkspire.Engine;
using SkiaSharp;
using SDL;
using static SDL.SDL3;

namespace Larkspire.Desktop;

/// <summary>The window's icon: the baked logo when the content has one, else a drawn bow and arrow in the game's colours.</summary>
internal static unsafe class Icon
{
    private const int Size = 128;

    public static void Apply(SDL_Window* window, string contentRoot, ILog log)
    {
        using var bitmap = Load(Path.Combine(contentRoot, "Art", "Icon", "logo.png"), log) ?? Draw();
        var surface = SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null)
        {
            return;
        }
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    private static SKBitmap? Load(string path, ILog log)
    {
        // A folder in the logo's place is the logo damaged, as it is for any other content file.
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
        byte[] bytes;
        try
        {
            // Read to the length the file system gives, so a device in its place reads as empty, not forever.
            if (new FileInfo(path).Length == 0)
            {
                // A pipe is not opened: that would wait until something writes to it.
                bytes = [];
            }
            else
            {
                using var stream = File.OpenRead(path);
                bytes = stream.Length <= Assets.MaxFileBytes ? new byte[stream.Length] : [];
                stream.ReadExactly(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
        }
        // The window system takes straight alpha: a premultiplied icon would show dark fringes.
        var bitmap = ImageFile.DecodeBitmap(bytes, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (bitmap is null)
        {
            log.Warning("Unreadable asset Art/Icon/logo");
        }
        return bitmap;
    }

    /// <summary>A round plum badge with a wooden bow drawn, an arrow on its string and a red fletching.</summary>
    private static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var plum = new SKColor(0x2A, 0x1B, 0x30);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = plum;
        canvas.DrawCircle(64, 64, 62, paint);
        paint.Color = new SKColor(0x5B, 0xC2, 0x5A);
        canvas.DrawCircle(64, 64, 55, paint);
        paint.Color = new SKColor(0x8E, 0xDB, 0x6A);
        canvas.DrawCircle(56, 54, 40, paint);

        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var bow = new SKRect(18, 22, 86, 106);
        Line(canvas, stroke, plum, 15, c => c.DrawArc(bow, -70, 140, false, stroke));
        Line(canvas, stroke, new SKColor(0xC9, 0x8A, 0x4B), 8, c => c.DrawArc(bow, -70, 140, false, stroke));
        Line(canvas, stroke, plum, 3, c => c.DrawLine(64, 25, 64, 103, stroke));
        Line(canvas, stroke, plum, 10, c => c.DrawLine(40, 64, 108, 64, stroke));
        Line(canvas, stroke, new SKColor(0xF4, 0xE9, 0xD4), 4, c => c.DrawLine(40, 64, 102, 64, stroke));

        using var head = new SKPathBuilder();
        head.MoveTo(116, 64);
        head.LineTo(100, 55);
        head.LineTo(100, 73);
        head.Close();
        using var headPath = head.Detach();
        paint.Color = plum;
        canvas.DrawPath(headPath, paint);
        paint.Color = new SKColor(0xE8, 0x4A, 0x5F);
        using var feather = new SKPathBuilder();
        feather.MoveTo(44, 64);
        feather.LineTo(30, 52);
        feather.LineTo(24, 56);
        feather.LineTo(34, 64);
        feather.LineTo(24, 72);
        feather.LineTo(30, 76);
        feather.Close();
        using var featherPath = feather.Detach();
        canvas.DrawPath(featherPath, paint);
        return bitmap;
    }

    private static void Line(SKCanvas canvas, SKPaint stroke, SKColor color, float width, Action<SKCanvas> draw)
    {
        stroke.Color = color;
        stroke.StrokeWidth = width;
        draw(canvas);
    }
}
