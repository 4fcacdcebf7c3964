/*
 * Gives the UI tests a running game, input helpers and screens that report on themselves. Each
 * helper pushes one input event and steps the game once, so the event has been processed when the
 * call returns, and returning the fixture lets calls chain into gestures. The log screen and modal
 * append to a list owned by the test, so the order of events across several of them reads as one
 * sequence.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Shell.Tests;

/// <summary>A booted shell with one UI manager, a vibrator that records, and pointer helpers in screen points.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(bool boot = true)
    {
        // Vibrator is already set here, since property initialisers run before the constructor
        // body.
        Game = new Booted(p => p.FakeDevice.FakeVibrator = Vibrator, boot);
        Game.Step();
        Ui = UIManager.Create("TestUI");
        Game.Step();
    }

    public Booted Game { get; }

    public UIManager Ui { get; }

    public FakeVibrator Vibrator { get; } = new();

    public GameLoop Loop => Game.Loop;

    /// <summary>
    /// The rectangle is in the element's own space, while input events carry screen points.
    /// </summary>
    public static Vector2 CentreOf(UiElement e) => e.ToScreen(e.Rect.Center);

    public UiFixture Press(Vector2 at) => Push(InputEvent.Down(at));

    public UiFixture Move(Vector2 to) => Push(InputEvent.Move(to));

    public UiFixture Release(Vector2 at) => Push(InputEvent.Up(at));

    /// <summary>
    /// The centre is worked out again for the release, after the press has stepped the game, so an
    /// element that moved meanwhile is still hit.
    /// </summary>
    public UiFixture Click(UiElement e) => Press(CentreOf(e)).Release(CentreOf(e));

    public UiFixture Escape() => Push(InputEvent.KeyPress(Key.Escape));

    public void Dispose() => Game.Dispose();

    private UiFixture Push(InputEvent e)
    {
        Loop.Input.Push(e);
        Game.Step();
        return this;
    }
}

/// <summary>A screen that writes what happens to it into a shared log.</summary>
public sealed class LogScreen(string name, List<string> log, string? title = null, string? subtitle = null) : UiScreen
{
    /// <summary>
    /// False means the screen did not handle the back action and leaves it to the manager.
    /// </summary>
    public Func<bool> Back { get; set; } = () => false;

    public override string? Title => title;

    public override string? Subtitle => subtitle;

    public override bool ShowCoins => false;

    public override void Build(UiElement root)
    {
        log.Add("build " + name);
        UiKit.Box(root, "Panel", Color.White, 8).Element.Stretch(40, 80, 40, 40);
    }

    public override void OnShow() => log.Add("show " + name);

    public override void OnHide() => log.Add("hide " + name);

    public override bool OnBack() => Back();
}

/// <summary>
/// A modal that logs its building and closing; with handlesBack true it swallows the back action
/// and stays open.
/// </summary>
public sealed class LogModal(string name, List<string> log, bool handlesBack = false) : UiModal
{
    public override void Build(UiElement root)
    {
        log.Add("build " + name);
        UiKit.Box(root, "Panel", Color.White, 8).Element.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 120));
    }

    public override bool OnBack() => handlesBack;

    public override void OnClose() => log.Add("close " + name);
}
