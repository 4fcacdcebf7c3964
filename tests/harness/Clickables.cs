using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Harness;

/// <summary>One element a player could tap now: its name, the text it reads and the screen point at its centre.</summary>
public readonly record struct Clickable(string Name, string Label, Vector2 At);

/// <summary>Lists every shown element that answers a tap and is not covered at its centre.</summary>
public static class Clickables
{
    public static List<Clickable> Find(GameLoop loop)
    {
        var found = new List<UiElement>();
        foreach (var scene in new[] { loop.Scenes.Persistent, loop.Scenes.Active })
        {
            foreach (var root in scene.Roots) Collect(root, found);
        }
        var hits = new List<UiGraphic>();
        var shown = new List<Clickable>();
        foreach (var element in found)
        {
            var centre = element.ToScreen(element.Rect.Center);
            Canvas.RaycastAll(loop, centre, hits);
            if (hits.Count > 0 && UiClicks.IsWithin(hits[0].Element, element)) shown.Add(new Clickable(element.Node.Name, LabelOf(element.Node), centre));
        }
        return shown;
    }

    private static string LabelOf(Node node)
    {
        if (node.Get<UiLabel>() is { } label) return label.Text;
        foreach (var child in node.Children)
        {
            if (child.Active && LabelOf(child) is { Length: > 0 } text) return text;
        }
        return "";
    }

    private static void Collect(Node node, List<UiElement> found)
    {
        if (!node.Active || node.IsDestroyed) return;
        if (node.Get<UiElement>() is { } element && node.Components.Any(c => c is IPointerClickHandler or TextField))
            found.Add(element);
        foreach (var child in node.Children) Collect(child, found);
    }
}
