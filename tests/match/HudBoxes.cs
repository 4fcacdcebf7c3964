using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

/// <summary>A box on the screen in pixels from the bottom-left corner, with what it is.</summary>
internal readonly record struct ScreenBox(string Name, Vector2 Min, Vector2 Max)
{
    public bool Overlaps(in ScreenBox o, float touch = 1) =>
        Min.X < o.Max.X - touch && Max.X > o.Min.X + touch && Min.Y < o.Max.Y - touch && Max.Y > o.Min.Y + touch;

    public bool Inside(Vector2 screen, float touch = 1) => Min.X >= -touch && Min.Y >= -touch && Max.X <= screen.X + touch && Max.Y <= screen.Y + touch;

    public override string ToString() => $"{Name} {Min.X:0}..{Max.X:0} x {Min.Y:0}..{Max.Y:0}";
}

/// <summary>
/// What the match shows on screen, measured where it is drawn: the HUD's controls and captions, the coaching's bubble
/// and Skip button, the toast and the floating texts (each by the box its glyphs and outline cover).
/// </summary>
internal static class HudBoxes
{
    // The HUD's pieces a player reads or uses, by the names the HUD gives them.
    private static readonly string[] Pieces = ["Pause", "Panel0", "Panel1", "Chip", "Timer", "Wind", "Goal", "TurnLabel", "FoeMarker"];

    // Rows whose pieces are their icons and dots, not the row's own box.
    private static readonly string[] Rows = ["Status0", "Status1", "Gauntlet"];

    public static Vector2 Screen(MatchGame game) => new(game.Runner.Platform.Display.Width, game.Runner.Platform.Display.Height);

    /// <summary>Every piece of the HUD shown now, and the coaching's bubble and Skip button while they are up.</summary>
    public static List<ScreenBox> Controls(MatchGame game)
    {
        var boxes = new List<ScreenBox>();
        if (game.Root.Hud is not { Root: { } root })
        {
            return boxes;
        }
        Collect(root.Node, boxes);
        if (game.Root.Tutorial is { IsDestroyed: false } coach && coach.Node.ActiveInTree)
        {
            foreach (var name in new[] { "Bubble", "Skip" })
            {
                if (Find(coach.Node, name)?.Get<UiElement>() is { } e)
                {
                    boxes.Add(Box(name, e));
                }
            }
        }
        return boxes;
    }

    private static void Collect(Node node, List<ScreenBox> into)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (Array.IndexOf(Pieces, node.Name) >= 0 && node.Get<UiElement>() is { } e && Seen(node))
        {
            into.Add(Box(node.Name, e));
            return;
        }
        // The tray by its glass behind the slots, the ability block by its disc and its name.
        var parts = node.Name switch { "Slots" => new[] { "Tray" }, "Ability" => ["Base", "Name"], _ => null };
        if (parts is not null)
        {
            foreach (var part in parts)
            {
                if (node.Children.FirstOrDefault(c => c.Name == part && c.Active) is { } p && p.Get<UiElement>() is { } pe && Seen(p))
                {
                    into.Add(Box(node.Name == "Ability" ? "Ability " + part : part, pe));
                }
            }
            return;
        }
        if (Array.IndexOf(Rows, node.Name) >= 0)
        {
            foreach (var child in node.Children)
            {
                if (child.Active && child.Get<UiElement>() is { } c)
                {
                    into.Add(Box(node.Name + "/" + child.Name, c));
                }
            }
            return;
        }
        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }

    // A piece faded out entirely shows nothing.
    private static bool Seen(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Get<FadeGroup>() is { Alpha: <= 0.01f })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The floating texts shown now, each by the box its glyphs and outline cover.</summary>
    public static List<ScreenBox> Floating(MatchGame game)
    {
        var boxes = new List<ScreenBox>();
        foreach (var node in game.Root.Numbers.Node.Children)
        {
            if (node.Active && node.Get<UiLabel>() is { } label && label.Color.A > 0.05f && label.Text.Length > 0)
            {
                boxes.Add(Ink(label));
            }
        }
        return boxes;
    }

    /// <summary>The toast while it shows, else null.</summary>
    public static ScreenBox? Toast(UIManager ui)
    {
        var layer = ui.Toasts;
        return layer.Shown && layer.Node.Children.Count > 0 && layer.Node.Children[0].Get<UiElement>() is { } box
            ? Box("toast \"" + layer.Text + "\"", box)
            : null;
    }

    public static ScreenBox Ink(UiLabel label)
    {
        var r = label.InkRect;
        var (a, b) = (label.Element.ToScreen(r.Min), label.Element.ToScreen(r.Max));
        return new ScreenBox("\"" + label.Text + "\"", Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static ScreenBox Box(string name, UiElement e)
    {
        var (a, b) = (e.ToScreen(e.Rect.Min), e.ToScreen(e.Rect.Max));
        return new ScreenBox(name, Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static Node? Find(Node node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
