/*
 * Draws one campaign level as a round button with a caption and handles its tap. MapScreen calls
 * Build once per level; Build takes colours, size and icon from the level's record and unlock
 * state, and asks the map to pulse the current node. A tap opens the loadout for an unlocked
 * level, or shows a toast and shakes the node.
 */
namespace Larkspire.Screens;

/// <summary>One level's round node on the map, its caption, and what a tap on it does.</summary>
public static class MapNode
{
    public const string WardenCaption = "Forest Warden";

    public static void Build(MapScreen map, UiElement content, int i, int current, Profile profile)
    {
        var n = i + 1;
        var record = profile.Level(n);
        var cleared = record.Cleared;
        var unlocked = profile.IsLevelUnlocked(n);
        var boss = n == Profile.CampaignLevels;
        // The order matters: a cleared or unlocked boss takes the same colours as other levels,
        // and only a locked boss gets its own.
        var (face, edge) = cleared ? (0x12A67Au, 0x0B7555u)
            : unlocked ? (0xF0641Eu, 0xB8460Fu)
            : boss ? (0x8B84B8u, 0x7D78A3u) : (0xA9A4C9u, 0x7D78A3u);
        float size = boss ? 72 : 54;
        var pos = MapPath.NodePos(i);
        var holder = UiKit.Rect(content, "Level" + n);
        holder.At(new Vector2(0, 1), new Vector2(0.5f), MapPath.Place(pos), new Vector2(size));
        var b = SelectionRing.Round(Button3D.Create(holder, "Node", UiKit.Hex(face), UiKit.Hex(edge), size / 2, 5, 3));
        b.Node.Get<UiElement>()!.Stretch();
        var ring = UiKit.Rect(b.Body, "Ring").Node.Add<UiImage>();
        (ring.Sprite, ring.Mode) = (ShapeSprites.Outline(size / 2, 4), ImageMode.Sliced);
        ring.Element.Stretch();
        if (boss)
        {
            b.AddIcon(Icons.Crown, 34, Color.White);
        }
        else if (unlocked)
        {
            b.AddLabel(n.ToString(System.Globalization.CultureInfo.InvariantCulture), FontRole.Display, 20, Color.White);
        }
        else
        {
            b.AddIcon(Icons.Lock, 22, Color.White);
        }
        if (!cleared && unlocked && n == current)
        {
            map.Pulse(holder);
        }
        // The caption is a child of content, not of holder, so pulsing or shaking the node leaves
        // it still. An uncleared level other than the boss passes null and gets none.
        Caption(content, pos, size, cleared ? Stars(record.Stars) : boss ? WardenCaption : null, cleared);
        b.OnClick(() =>
        {
            if (unlocked)
            {
                map.Ui?.Push(LoadoutScreen.Campaign(n));
                return;
            }
            map.Ui?.Toast(Loc.F("map_locked_level", n - 1));
            Shake(holder);
        });
    }

    /// <summary>Three stars, the first n solid and the rest translucent white.</summary>
    public static string Stars(int n)
    {
        var s = "";
        // No clamp is needed: 0 or less gives three translucent stars, 3 or more three solid ones.
        for (var k = 0; k < 3; k++)
        {
            s += k < n ? "\u2605" : "<color=#FFFFFF80>\u2605</color>";
        }
        return s;
    }

    /// <summary>Three fading side-to-side swings over 0.4 s; a new shake first puts the node back where it rests.</summary>
    public static void Shake(UiElement e)
    {
        Tween.KillTarget(e.Node, complete: true);
        var rest = e.AnchoredPosition;
        Tween.Value(from: 0, to: 1, duration: 0.4f, k =>
        {
            if (!e.IsDestroyed)
            {
                // The sine makes three full periods as k goes from 0 to 1, while 1 - k shrinks the
                // 6-unit swing: at k = 1/12 the offset is 5.5, at k = 1 it is 0.
                e.AnchoredPosition = new Vector2(rest.X + (1 - k) * 6 * MathF.Sin(6 * MathF.PI * k), rest.Y);
            }
        }, EaseType.Linear, delay: 0, unscaled: true, () =>
        {
            if (!e.IsDestroyed)
            {
                e.AnchoredPosition = rest;
            }
        }, e.Node);
    }

    private static void Caption(UiElement content, Vector2 pos, float size, string? text, bool stars)
    {
        if (text is null)
        {
            return;
        }
        var label = UiKit.Label(content, text, FontRole.Display, stars ? 15 : 12, Widgets.StarGold, TextAlign.Center, "Caption");
        label.CharSpacing = stars ? 3 : 0;
        label.OutlineWidth = 0.18f;
        label.OutlineColor = new Color(0, 0, 0, 60 / 255f);
        // Half the node's size plus 7 puts the caption's top edge just below the circle: 34 units
        // under the centre for a size of 54, 43 for 72.
        label.Element.At(new Vector2(0, 1), new Vector2(0.5f, 1), MapPath.Place(pos + new Vector2(0, size / 2 + 7)), new Vector2(110, 18));
    }
}
