using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Harness;

/// <summary>Finds UI elements by name and clicks them through the canvas's real hit testing.</summary>
public static class UiClicks
{
    /// <summary>Clicks the centre of the first shown element of that name that is not covered there.</summary>
    public static HeadlessRunner Click(this HeadlessRunner game, string name) =>
        game.Click(PointOf(game.Loop, name));

    /// <summary>
    /// The screen point at the centre of a shown, uncovered element of that name; with a holder named, only one
    /// inside that holder counts (many controls call their face "Button").
    /// </summary>
    public static Vector2 PointOf(GameLoop loop, string name, string? within = null)
    {
        var found = new List<UiElement>();
        foreach (var scene in new[] { loop.Scenes.Persistent, loop.Scenes.Active })
        {
            foreach (var root in scene.Roots) Collect(root, name, within, within is null, found);
        }
        string? covered = null;
        var hits = new List<UiGraphic>();
        foreach (var element in found)
        {
            var centre = element.ToScreen(element.Rect.Center);
            // The front canvas takes the press, so the topmost hit over every canvas decides.
            Canvas.RaycastAll(loop, centre, hits);
            var top = hits.Count > 0 ? hits[0].Element : null;
            if (top is not null && IsWithin(top, element)) return centre;
            covered ??= top is null ? "nothing there takes the pointer" : $"it is covered by \"{top.Node.Name}\"";
        }
        throw new InvalidOperationException(found.Count == 0
            ? $"No shown element is named \"{name}\"."
            : $"\"{name}\" cannot be clicked: {covered}.");
    }

    private static void Collect(Node node, string name, string? within, bool inside, List<UiElement> found)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (inside && node.Name == name && node.Get<UiElement>() is { } element) found.Add(element);
        inside |= node.Name == within;
        foreach (var child in node.Children) Collect(child, name, within, inside, found);
    }

    internal static bool IsWithin(UiElement hit, UiElement element)
    {
        for (var e = hit; e is not null; e = e.ParentElement)
            if (e == element) return true;
        // A label inside a button is clicked through the button's face.
        var handler = element.Handler<IPointerClickHandler>();
        return handler is not null && handler == hit.Handler<IPointerClickHandler>();
    }
}
