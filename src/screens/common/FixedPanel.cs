namespace Larkspire.Screens;

/// <summary>A dialog panel of a fixed size whose parts are placed by hand inside its "Body".</summary>
public static class FixedPanel
{
    public const float Radius = 26;

    public static UiElement Create(UiElement root, float width, float height)
    {
        UiElement? body = null;
        DialogPanel.Create(root, width, Radius, 0, Alignment.UpperLeft, default, panel => body = Sized.Box(panel, "Body", width, height));
        return body!;
    }
}
