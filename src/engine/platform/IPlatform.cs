namespace Larkspire.Engine;

/// <summary>Everything the engine needs from the machine it runs on; the window and the test harness each supply one.</summary>
public interface IPlatform
{
    IDisplay Display { get; }

    IAudioOutput Audio { get; }

    IDeviceServices Device { get; }

    IWallClock WallClock { get; }

    ILog Log { get; }

    /// <summary>The app's private, persistent folder.</summary>
    DataFolder Data { get; }

    /// <summary>Shows or hides the typed-text input (an on-screen keyboard where there is one).</summary>
    void SetTextInput(bool on);

    /// <summary>Text on the system clipboard, or empty.</summary>
    string ClipboardText { get; }

    /// <summary>Asks the host to end the app after this frame.</summary>
    void Quit();
}
