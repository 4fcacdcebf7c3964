namespace Larkspire.Engine;

/// <summary>The game area and what the screen can do. Screen points are pixels from the game area's bottom-left corner.</summary>
public interface IDisplay
{
    /// <summary>Width of the game area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the game area in pixels.</summary>
    int Height { get; }

    /// <summary>The refresh rates, in hertz, that the screen offers, the current one included.</summary>
    IReadOnlyList<double> RefreshRates { get; }

    /// <summary>Frames a second the host should hold; vertical sync stays off so the host's timer paces the frames.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Landscape only, and the screen sleeps when the system says so (nothing to do in a window).</summary>
    void KeepLandscape();
}
