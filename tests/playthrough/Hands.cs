using System.Numerics;
using Larkspire.Harness;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Playthrough.Tests;

/// <summary>
/// What a player's hands do to the game: taps by name or by what a button reads, back, and patience, each through
/// the real hit testing; a wait that runs out says where the game stood.
/// </summary>
public sealed class Hands(BootedGame game)
{
    public const double Patience = 60;
    private readonly DateTime _startedAt = game.Runner.Platform.WallClock.UtcNow;

    private HeadlessRunner Runner => game.Runner;

    public Vector2 Centre => new(Runner.Platform.Display.Width * 0.5f, Runner.Platform.Display.Height * 0.5f);

    public void Tap(string name)
    {
        KeepTime();
        Runner.Click(name);
        Runner.Run(0.6);
    }

    public void Tap(Vector2 at)
    {
        KeepTime();
        Runner.Click(at);
    }

    /// <summary>Taps the element of that name inside the named holder.</summary>
    public void TapWithin(string holder, string name)
    {
        Runner.Click(UiClicks.PointOf(Runner.Loop, name, holder));
        Runner.Run(0.3);
    }

    /// <summary>Waits for a button that reads so, lets it finish popping in, and taps it.</summary>
    public void TapLabel(string label)
    {
        Until(() => Clickables.Find(Runner.Loop).Any(c => c.Label == label), $"a button reading \"{label}\"", 5);
        Runner.Run(1.5);
        Tap(Clickables.Find(Runner.Loop).First(c => c.Label == label).At);
        Runner.Run(0.6);
    }

    public void Back()
    {
        Runner.PressBack();
        Runner.Run(0.6);
    }

    /// <summary>Reads and leaves every dialog over the screen, as a player would.</summary>
    public void CloseDialogs(UIManager ui)
    {
        for (var tries = 0; ui.HasModal; tries++)
        {
            if (tries > 8) throw new InvalidOperationException($"a dialog would not close: {ui.TopModal!.GetType().Name}");
            Runner.Run(0.5);
            switch (ui.TopModal)
            {
                case IdeaCardModal:
                    Tap("GotIt");
                    break;
                case UnlockModal:
                    Tap("Later");
                    break;
                default:
                    Back();
                    break;
            }
        }
    }

    public void Until(Func<bool> condition, string what, double limit = Patience)
    {
        if (!Runner.RunUntil(condition, limit)) throw new InvalidOperationException($"waited {limit} s for {what}: {Where()}");
    }

    public string Where()
    {
        var ui = game.Menus ?? game.Match?.Ui;
        return $"scene {Runner.Loop.Scenes.Active.Name}, screen {ui?.Current?.GetType().Name ?? "none"}, "
            + $"dialog {ui?.TopModal?.GetType().Name ?? "none"}, phase {game.Match?.CurrentPhase}, at {Runner.Time:F1} s";
    }

    // The wall clock moves on with play, as a player's does, so a retried level is dealt anew.
    private void KeepTime() => Runner.Platform.WallClock.UtcNow = _startedAt + TimeSpan.FromSeconds(Runner.Time);
}
