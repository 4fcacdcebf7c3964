/*
 * Boots the shell without a window, on empty home and match scenes, and lets a test open screens
 * and click through them in chained calls. Open, Push, Click and Back each end in Settle, which
 * runs the loop for 0.4 s, so state read afterwards is past short transitions. Shell and rig state
 * is static and outlives an instance, so it is reset on construction and again on disposal.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Screens.Tests;

/// <summary>The booted game on the baked content with one menu interface, driven by clicks on named elements.</summary>
public sealed class CollectionGame : IDisposable
{
    public CollectionGame()
    {
        ShellStatics.ResetAll();
        ArtLibrary.ResetRigs();
        Runner = new HeadlessRunner();
        // The scenes are registered as bare nodes before the manager starts, so a change of scene
        // finds a root without building the real one.
        Runner.Loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot"));
        Runner.Loop.Scenes.Register(SceneNames.Match, _ => new Node("MatchRoot"));
        GameManager.Ensure();
        Runner.Step();
        Ui = UIManager.Create("HomeUI");
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public UIManager Ui { get; }

    public Profile Profile => ServiceLocator.Profile!;

    public SaveData Save => Profile.Data;

    public CollectionGame Open(UiScreen screen)
    {
        Ui.ResetTo(screen);
        return Settle();
    }

    public CollectionGame Push(UiScreen screen)
    {
        Ui.Push(screen);
        return Settle();
    }

    public CollectionGame Click(string name)
    {
        Runner.Click(name);
        return Settle();
    }

    public CollectionGame Back()
    {
        Runner.PressBack();
        return Settle();
    }

    public CollectionGame Run(double seconds)
    {
        Runner.Run(seconds);
        return this;
    }

    /// <summary>The visible label texts under a root, in tree order.</summary>
    public static List<string> Texts(UiElement? root)
    {
        var texts = new List<string>();
        if (root is null)
        {
            return texts;
        }
        Walk(root.Node, n =>
        {
            // A hidden node adds no text, but the walk still goes on into its children.
            if (n.Get<UiLabel>() is { } l && n.ActiveInTree)
            {
                texts.Add(l.Text);
            }
        });
        return texts;
    }

    public static Node? Find(UiElement? root, string name)
    {
        Node? found = null;
        if (root is not null)
        {
            // The walk does not stop at a match; ??= keeps the first one, with parents tried
            // before their children. No match, or a null root, gives null.
            Walk(root.Node, n => found ??= n.Name == name && n.ActiveInTree ? n : null);
        }
        return found;
    }

    public void Dispose()
    {
        ArtLibrary.ResetRigs();
        ShellStatics.ResetAll();
        Runner.Dispose();
    }

    private CollectionGame Settle()
    {
        Runner.Run(0.4);
        return this;
    }

    /// <summary>
    /// Depth first, each node before its children. The visitor must not add or remove nodes, since
    /// the child lists are being enumerated.
    /// </summary>
    private static void Walk(Node n, Action<Node> visit)
    {
        visit(n);
        foreach (var c in n.Children)
        {
            Walk(c, visit);
        }
    }
}
