/*
 * Boots the shell for a test and steps its loop by hand, clearing the shell's static state before
 * the boot and again on disposal so that one test does not leak into the next.
 */
using Larkspire.Engine;

namespace Larkspire.Shell.Tests;

/// <summary>The shell booted on a machine without a window, with frames stepped by hand.</summary>
public sealed class Booted : IDisposable
{
    public const double Frame = 1.0 / 60;

    public Booted(Action<FakePlatform>? prepare = null, bool boot = true)
    {
        ShellStatics.ResetAll();
        // Runs before the loop exists, so files and device settings are in place for the boot.
        prepare?.Invoke(Platform);
        Loop = Platform.Loop();
        Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
        Loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot"));
        if (boot)
        {
            Manager = GameManager.Ensure();
        }
    }

    public FakePlatform Platform { get; } = new();

    public GameLoop Loop { get; }

    public GameManager? Manager { get; }

    public Booted Step(double seconds = Frame)
    {
        Loop.RunFrame(seconds);
        return this;
    }

    public Booted Run(double seconds, double frame = Frame)
    {
        // The small slack keeps rounding in the sum from adding a frame at the end.
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            Loop.RunFrame(frame);
        }
        return this;
    }

    public void Dispose()
    {
        ShellStatics.ResetAll();
        Platform.Dispose();
    }
}
