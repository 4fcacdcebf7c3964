namespace Larkspire.Shell;

/// <summary>Returns every process-wide facade of the shell to its start; the host runs it once before the first scene.</summary>
public static class ShellStatics
{
    public static void ResetAll()
    {
        ServiceLocator.ResetStatics();
        GameEvents.ResetStatics();
        GameConfig.ResetStatics();
        Loc.ResetStatics();
        SceneFlow.ResetStatics();
        Tween.ResetStatics();
        FontLibrary.ResetStatics();
        GameManager.ResetStatics();
        TimeScaleDriver.ResetStatics();
        ScreenShake.ResetStatics();
        FxSystem.ResetStatics();
        ArtLibrary.ResetStatics();
        ShapeSprites.ResetStatics();
    }
}
