/*
 * Builds one row of the loadout: a wide button for the equipped archer and a card of arrow trail
 * swatches. Both read the profile when built. The archer button leaves for another screen, while a
 * tap on an owned trail writes to the profile directly and refreshes the screen, which redraws the
 * selection. The trail is therefore not part of LoadoutChoices and does not wait for Start.
 */
namespace Larkspire.Screens;

/// <summary>The equipped archer with a way to the archers screen, and the arrow trail picked from the owned ones.</summary>
public sealed class ArcherRow(LoadoutScreen screen)
{
    /// <summary>
    /// Ids without a colour of their own fall to the last, grey case.
    /// </summary>
    public static Color TrailColor(string id) => UiKit.Hex(id switch
    {
        "trail_sparkle" => 0xFFD23F,
        "trail_rainbow" => 0xFF5FA2,
        "trail_comet" => 0x38BDF8,
        _ => 0xC9D2DC,
    });

    public void Build(UiElement column)
    {
        var p = UiKit.P;
        // A loaded profile is required; with none, the next line throws.
        var profile = ServiceLocator.Profile!;
        var archer = profile.Data.EquippedArcher;
        var row = Sized.Box(column, "ArcherRow", -1, 58);
        UiKit.Row(row, 8, Alignment.MiddleLeft, expandHeight: true);
        var b = Button3D.Create(row, "Archer", p.Solid, p.Shadow, radius: 14, depth: 3, press: 2);
        // The button and the trail card both start from width 0 and share the spare width 1.4 to
        // 1, so the button gets about 58% of it.
        UiKit.Size(b.Node.Get<UiElement>()!, 0, 54, flexWidth: 1.4f);
        var inner = UiKit.Rect(b.Body, "Row").Stretch(6, 4, 10, 4);
        UiKit.Row(inner, 8, Alignment.MiddleLeft);
        RoundPortrait.Create(inner, "Disc", archer, RoundPortrait.Skin(profile, archer), "normal", 44, 0);
        var words = Sized.Box(inner, "Words", 0, 44);
        UiKit.Size(words, -1, -1, flexWidth: 1);
        UiKit.Column(words, 0, Alignment.MiddleLeft, expandWidth: true);
        // The level is rich text inside the name's label, so both stay on one line and shrink
        // together when space is short.
        var level = "  <size=11><color=" + Fmt.Hex(p.InkMuted) + ">" + Loc.F("ld_tip_lv", profile.ArcherLevel(archer)) + "</color></size>";
        Sized.Label(words, ArcherTable.Hero(archer).Name + level, FontRole.Display, 15, p.Ink, TextAlign.Left, -1, 20, fit: 0.65f);
        Sized.Label(words, Loc.T("ld_change"), FontRole.Body, 11, Sized.Link, TextAlign.Left, -1, 16, fit: 0.65f);
        b.OnClick(() => screen.Ui?.Push(Destinations.Archers(archer)));
        Trails(row, profile);
    }

    private void Trails(UiElement row, Profile profile)
    {
        var p = UiKit.P;
        var card = UiKit.Card(row, "Trails", 14).Element;
        UiKit.Size(card, 0, 54, flexWidth: 1);
        UiKit.Column(card, 2, Alignment.MiddleLeft, expandWidth: true, pad: new Padding(10, 8, 5, 5));
        Sized.Label(card, Loc.T("ld_trail"), FontRole.Body, 11, p.InkMuted, TextAlign.Left, -1, 14, fit: 0.65f);
        var swatches = Sized.Box(card, "Swatches", -1, 26);
        UiKit.Row(swatches, 6, Alignment.MiddleLeft);
        foreach (var trail in CosmeticCatalog.All.Where(x => x.Kind == CosmeticKind.Trail))
        {
            var id = trail.Id;
            // A trail from the default source counts as owned even when the profile does not list
            // it.
            var owned = profile.Owns(id) || trail.Source == CosmeticSource.Default;
            var b = SelectionRing.Round(Button3D.Create(swatches, id, TrailColor(id), Color.Clear, radius: 12, depth: 0, press: 1));
            UiKit.Size(b.Node.Get<UiElement>()!, 26, 26);
            if (id == profile.Data.EquippedTrail)
            {
                SelectionRing.Around(b.Node.Get<UiElement>()!, radius: 13, thickness: 3, outside: 2);
            }
            if (!owned)
            {
                b.AddIcon(Icons.Lock, 11, Color.White);
            }
            // The closure uses the ownership found at build time. An owned trail is equipped,
            // flagged for saving and redrawn; a locked one only raises a toast with its name and
            // the shop's title.
            b.OnClick(() =>
            {
                if (owned)
                {
                    profile.Data.EquippedTrail = id;
                    ServiceLocator.Save?.MarkDirty();
                    screen.Ui?.Refresh();
                }
                else
                {
                    screen.Ui?.Toast(Loc.T("cos_" + id) + " \u00b7 " + Loc.T("title_shop"));
                }
            });
        }
    }
}
