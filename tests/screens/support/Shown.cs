/*
 * Searches the live node tree so that tests can check what is on show. The public methods share
 * one depth-first walk, parent before children, and differ only in what they collect from each
 * visited node.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Screens.Tests;

/// <summary>What the interface shows now: its texts and its named elements.</summary>
public static class Shown
{
    /// <summary>
    /// The list follows tree order and keeps duplicates and blank texts.
    /// </summary>
    public static List<string> Texts(Node root)
    {
        var texts = new List<string>();
        Walk(root, n =>
        {
            if (n.Get<UiLabel>() is { } l)
            {
                texts.Add(l.Block.ShownText);
            }
        });
        return texts;
    }

    public static List<Node> Named(Node root, string name)
    {
        var found = new List<Node>();
        Walk(root, n =>
        {
            if (n.Name == name)
            {
                found.Add(n);
            }
        });
        return found;
    }

    /// <summary>The element of the one label that shows exactly this text.</summary>
    public static UiElement Labelled(Node root, string text)
    {
        // The walk does not stop at a match, so if several labels show the text the last one
        // visited is returned.
        UiElement? found = null;
        Walk(root, n =>
        {
            if (n.Get<UiLabel>() is { } l && l.Block.ShownText == text)
            {
                found = l.Element;
            }
        });
        return found ?? throw new InvalidOperationException($"no label shows \"{text}\"");
    }

    private static void Walk(Node node, Action<Node> visit)
    {
        // Returning here skips the whole subtree, so a child that is itself active under an
        // inactive parent does not count as shown.
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        visit(node);
        foreach (var child in node.Children)
        {
            Walk(child, visit);
        }
    }
}
