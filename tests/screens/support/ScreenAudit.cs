using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Larkspire.Engine;
using Larkspire.Engine.Ui;

namespace Larkspire.Screens.Tests;

/// <summary>
/// Walks everything shown and lists what a player would see as broken: a bare text key, a character no font draws,
/// a picture without its sprite, a label cut or running past its box, or text outside the window.
/// </summary>
public static partial class ScreenAudit
{
    /// <summary>The faults of what the loop shows now; empty when all is well.</summary>
    public static List<string> Faults(GameLoop loop)
    {
        var faults = new List<string>();
        var window = new Vector2(loop.Platform.Display.Width, loop.Platform.Display.Height);
        foreach (var scene in new[] { loop.Scenes.Persistent, loop.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                Walk(root, faults, window, clipped: false);
            }
        }
        return faults;
    }

    /// <summary>Fails with every fault found, naming the screen or dialog being checked.</summary>
    public static void Check(GameLoop loop, string what)
    {
        var faults = Faults(loop);
        Assert.True(faults.Count == 0, what + ":\n  " + string.Join("\n  ", faults));
    }

    private static void Walk(Node node, List<string> faults, Vector2 window, bool clipped)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }
        if (node.Get<UiLabel>() is { IsLive: true } label && node.Get<FadeGroup>() is not { Alpha: <= 0 })
        {
            Label(label, faults, window, clipped);
        }
        if (node.Get<UiImage>() is { IsDestroyed: false } image && image.Sprite is null && image.Color.A > 0)
        {
            faults.Add($"\"{Path(node)}\" has no sprite");
        }
        clipped |= node.Get<UiMask>() is not null;
        foreach (var child in node.Children)
        {
            Walk(child, faults, window, clipped);
        }
    }

    private static void Label(UiLabel label, List<string> faults, Vector2 window, bool clipped)
    {
        var shown = label.Block.ShownText;
        if (string.IsNullOrWhiteSpace(shown))
        {
            return;
        }
        var where = $"\"{shown}\" ({Path(label.Node)})";
        if (BareKey().IsMatch(shown.Trim()))
        {
            faults.Add(where + " is a bare text key");
        }
        for (var i = 0; i < shown.Length; i += char.IsSurrogatePair(shown, i) ? 2 : 1)
        {
            var cp = char.ConvertToUtf32(shown, i);
            if (!char.IsWhiteSpace(shown, i) && cp != 0x2026 && !label.Font.Covers(cp))
            {
                faults.Add(where + $" has U+{cp.ToString("X4", CultureInfo.InvariantCulture)}, which no font draws");
            }
        }
        var rect = label.Element.Rect;
        if (label.Block.Cut)
        {
            faults.Add(where + " is cut short");
        }
        else if (!label.Wrap && label.Block.ShownSize > 0 && label.PreferredWidth * label.Block.ShownSize / label.Size > rect.Width + 1.5f)
        {
            faults.Add(where + $" needs {label.PreferredWidth * label.Block.ShownSize / label.Size:0} units but has {rect.Width:0}");
        }
        if (!clipped && rect.Width > 0)
        {
            var (min, max) = Bounds(label.Element);
            if (min.X < -1 || min.Y < -1 || max.X > window.X + 1 || max.Y > window.Y + 1)
            {
                faults.Add(where + " leaves the window");
            }
            // A text that reaches past the button it sits on overlaps what stands beside it.
            if (Holder(label.Node) is { } button)
            {
                var (bmin, bmax) = Bounds(button);
                var slack = 2 * (label.Element.Canvas?.ScaleFactor ?? 1);
                if (label.PreferredWidth > 0 && (min.X < bmin.X - slack || max.X > bmax.X + slack))
                {
                    faults.Add(where + $" reaches past its button \"{button.Node.Name}\"");
                }
            }
        }
    }

    private static UiElement? Holder(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.Get<Larkspire.Shell.Button3D>() is not null)
            {
                return n.Get<UiElement>();
            }
        }
        return null;
    }

    /// <summary>Where an element lies on the screen, in pixels from the bottom-left corner.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(UiElement e)
    {
        var r = e.Rect;
        var a = e.ToScreen(new Vector2(r.X, r.Y));
        var b = e.ToScreen(new Vector2(r.X + r.Width, r.Y + r.Height));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static string Path(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null && parts.Count < 4; n = n.Parent)
        {
            parts.Add(n.Name);
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-zA-Z0-9]+)+$")]
    private static partial Regex BareKey();
}
