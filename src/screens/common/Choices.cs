namespace Larkspire.Screens;

/// <summary>The option buttons the setup screens repeat: chips on a coloured card, picked tiles, segmented tracks.</summary>
public static class Choices
{
    /// <summary>A flat white option on a coloured card: opaque when chosen, faint otherwise.</summary>
    public static Button3D OnCard(UiElement parent, string name, bool chosen, float height = -1)
    {
        var b = Button3D.Create(parent, name, new Color(1, 1, 1, chosen ? 1 : 0.22f), Color.Clear, radius: 10, depth: 0, press: 2);
        if (height > 0)
        {
            UiKit.Size(b.Node.Get<UiElement>()!, -1, height);
        }
        return b;
    }

    /// <summary>A tile of the loadout: solid with a gold border when picked, a card with a faint line otherwise.</summary>
    public static Button3D Tile(UiElement parent, string name, bool picked)
    {
        var p = UiKit.P;
        var b = Button3D.Create(parent, name, picked ? p.Solid : p.Card, Color.Clear, radius: 14, depth: 0, press: 2);
        var border = picked ? UiKit.Border(b.Face.Element, Widgets.TierGold, 14, 3) : UiKit.Border(b.Face.Element, p.Line, 14, 1.5f);
        UiKit.Decoration(border);
        return b;
    }

    /// <summary>A track with one option per text, the selected one raised in the solid colour; returns the row.</summary>
    public static UiElement Segmented(UiElement parent, string name, IReadOnlyList<string> options, int selected,
        float height, float trackRadius, float optionRadius, float spacing, float pad, float fontSize, Action<int> pick,
        string optionPrefix = "Opt")
    {
        var p = UiKit.P;
        var seg = UiKit.Rect(parent, name);
        UiKit.Size(seg, -1, height);
        var track = UiKit.Box(seg, "Track", p.Track, trackRadius);
        track.Element.Stretch();
        UiKit.Decoration(track);
        UiKit.Row(seg, spacing, Alignment.MiddleLeft, expandWidth: true, expandHeight: true, new Padding(pad, pad, pad, pad));
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var b = Button3D.Create(seg, optionPrefix + OptionName(options, i, optionPrefix), i == selected ? p.Solid : Color.Clear,
                Color.Clear, optionRadius, 0, 1);
            b.AddLabel(options[i], FontRole.Display, fontSize, p.Ink, TextAlign.Center);
            b.OnClick(() =>
            {
                if (index != selected)
                {
                    pick(index);
                }
            });
        }
        return seg;
    }

    private static string OptionName(IReadOnlyList<string> options, int i, string prefix) =>
        prefix == "Opt" ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : options[i];
}
