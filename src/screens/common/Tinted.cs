namespace Larkspire.Screens;

/// <summary>Recolours a picture in the same breath as it is built.</summary>
public static class Tinted
{
    public static T Tint<T>(this T graphic, Color color)
        where T : UiGraphic
    {
        graphic.Color = color;
        return graphic;
    }
}
