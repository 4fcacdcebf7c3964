using System.Numerics;
using Larkspire.Engine;
using SkiaSharp;

namespace Larkspire.Harness;

/// <summary>
/// Runs real scenes with no window on a stepped clock. Frames are not drawn unless a picture is asked for, so
/// minutes of play take moments. Pointer and keys go in through the same queue as the window's.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    /// <summary>The frame time of each step unless told otherwise.</summary>
    public const double FrameSeconds = 1.0 / 60;

    private double _time;

    /// <summary>A data folder given here is the caller's: it is kept when the runner ends.</summary>
    public HeadlessRunner(string? contentRoot = null, string? dataFolder = null)
    {
        Platform = new HeadlessPlatform(() => _time, dataFolder);
        Loop = new GameLoop(Platform, new Assets(contentRoot ?? Assets.DefaultRoot, Platform.Log));
    }

    public HeadlessPlatform Platform { get; }

    public GameLoop Loop { get; }

    /// <summary>Real seconds stepped so far.</summary>
    public double Time => _time;

    public IReadOnlyList<SoundPlayed> Sounds => Platform.Audio.Played;

    public IReadOnlyList<Vibration> Vibrations => Platform.Device.FakeVibrator?.Log ?? [];

    public IReadOnlyList<string> Warnings => Platform.Log.Warnings;

    /// <summary>Where the pointer was last put, in screen points.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Runs one frame of the given real time.</summary>
    public HeadlessRunner Step(double seconds = FrameSeconds)
    {
        _time += seconds;
        Loop.RunFrame(seconds);
        return this;
    }

    public HeadlessRunner Frames(int count, double seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Step(seconds);
        }
        return this;
    }

    /// <summary>Runs frames of the given time until at least that many real seconds have passed.</summary>
    public HeadlessRunner Run(double seconds, double frame = FrameSeconds)
    {
        var end = _time + seconds - 1e-9;
        while (_time < end)
        {
            Step(frame);
        }
        return this;
    }

    /// <summary>Runs frames until the condition holds; false when it has not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds = 30)
    {
        var end = _time + limitSeconds;
        while (!condition())
        {
            if (_time >= end)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    /// <summary>Puts the pointer down at a screen point; it takes effect in the next frame.</summary>
    public HeadlessRunner Press(Vector2 at)
    {
        Pointer = at;
        Loop.Input.Push(InputEvent.Down(at));
        return this;
    }

    public HeadlessRunner MoveTo(Vector2 at)
    {
        Pointer = at;
        Loop.Input.Push(InputEvent.Move(at));
        return this;
    }

    public HeadlessRunner Release()
    {
        Loop.Input.Push(InputEvent.Up(Pointer));
        return this;
    }

    /// <summary>Press, a frame, release, a frame: a tap at a screen point.</summary>
    public HeadlessRunner Click(Vector2 at) => Press(at).Step().Release().Step();

    /// <summary>Presses at from, moves to to over the given frames, releases there, a frame each.</summary>
    public HeadlessRunner Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from).Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames)).Step();
        }
        return Release().Step();
    }

    /// <summary>A key press, then a frame.</summary>
    public HeadlessRunner Key(Key key, bool shift = false)
    {
        Loop.Input.Push(InputEvent.KeyPress(key, shift));
        return Step();
    }

    /// <summary>The platform's back button, then a frame.</summary>
    public HeadlessRunner PressBack() => Key(Engine.Key.Escape);

    /// <summary>Typed text, then a frame.</summary>
    public HeadlessRunner Type(string text)
    {
        Loop.Input.Push(InputEvent.Typed(text));
        return Step();
    }

    /// <summary>Draws the current frame on the CPU.</summary>
    public Picture Picture()
    {
        var d = Platform.Display;
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, d.Width), Math.Max(1, d.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            Loop.Draw(canvas);
        }
        return new Picture(bitmap);
    }

    public void Dispose() => Platform.Dispose();
}
