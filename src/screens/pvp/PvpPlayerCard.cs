/*
 * Draws the setup card of player n and writes the player's choices straight into the PvpSettings
 * shared with the setup screen. Build adds the name field, then Archers for the archer row and
 * Skins for the swatches and the handicap stepper. Archer, skin and handicap clicks change the
 * settings through the private properties and then refresh the screen, while a typed name is also
 * stored in the profile data.
 */
using System.Globalization;
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>One player's card on the two-player setup: name, archer, skin and hit-point handicap.</summary>
public sealed class PvpPlayerCard(PvpSetupScreen screen, PvpSettings s, int n)
{
    /// <summary>
    /// This property and the ones below choose player one's or player two's field by n; a value
    /// other than 1 means player two. The discard is there because C# does not allow a conditional
    /// expression as a statement by itself.
    /// </summary>
    private string Archer { get => n == 1 ? s.Archer1 : s.Archer2; set => _ = n == 1 ? s.Archer1 = value : s.Archer2 = value; }

    private string? SkinId { get => n == 1 ? s.Skin1 : s.Skin2; set => _ = n == 1 ? s.Skin1 = value : s.Skin2 = value; }

    private double Handicap { get => n == 1 ? s.Handicap1 : s.Handicap2; set => _ = n == 1 ? s.Handicap1 = value : s.Handicap2 = value; }

    private string Name => (n == 1 ? s.Name1 : s.Name2) ?? "";

    /// <summary>The handicap after a step, kept within 0.7 to 1.3 and to one decimal.</summary>
    public static double Stepped(double handicap, double delta) =>
        Math.Round(Math.Min(PvpSettings.MaxHandicap, Math.Max(PvpSettings.MinHandicap, handicap + delta)), 1, MidpointRounding.ToEven);

    public void Build(UiElement players)
    {
        var p = UiKit.P;
        var profile = ServiceLocator.Profile!;
        var card = UiKit.Card(players, "P" + n, 22).Element;
        UiKit.Column(card, 7, Alignment.UpperLeft, expandWidth: true, pad: new Padding(14, 14, 12, 12));
        var head = Sized.Box(card, "Head", -1, 36);
        UiKit.Row(head, 8, Alignment.MiddleLeft);
        Widgets.Chip(head, Loc.F("pvp_player", n), UiKit.Hex(n == 1 ? 0xE83E8Cu : 0x6D4AFFu), Color.White, 13, 8);
        NameField.Create(head, Name, Loc.T("pvp_name"), PvpSettings.MaxNameLength, 16, 34, EndName);
        Archers(card, profile);
        Skins(card, profile);
    }

    /// <summary>
    /// Stores the cleaned name twice: in the settings for this series, and in the profile data,
    /// from which the setup screen's constructor reads it next time. The other choices on this card
    /// go only into the settings.
    /// </summary>
    private void EndName(string typed)
    {
        var name = Typed.CleanName(typed, "P" + n);
        var data = ServiceLocator.Profile!.Data;
        if (n == 1)
        {
            (s.Name1, data.PvpName1) = (name, name);
        }
        else
        {
            (s.Name2, data.PvpName2) = (name, name);
        }
        ServiceLocator.Save?.MarkDirty();
    }

    private void Archers(UiElement card, Profile profile)
    {
        var row = Sized.Box(card, "Archers", -1, 60);
        UiKit.Row(row, 8, Alignment.MiddleLeft);
        // Only owned archers get a button, in the order of HeroIds.
        foreach (var id in ArcherTable.HeroIds.Where(profile.OwnsArcher))
        {
            var selected = id == Archer;
            var accent = UiKit.Hex(ArcherLooks.Color(id));
            var b = SelectionRing.Round(Button3D.Create(row, id, accent, new Color(accent.R, accent.G, accent.B, 0.6f), radius: 28,
                depth: 3, press: 2));
            var e = b.Node.Get<UiElement>()!;
            UiKit.Size(e, 56, 56);
            // The portrait wears the skin that PvpSetupScreen.Skin gives for the archer, not the
            // swatch picked on this card.
            RoundPortrait.Face(b.Body, id, PvpSetupScreen.Skin(profile, id), selected ? "happy" : "normal", 2, "Face");
            if (selected)
            {
                SelectionRing.Around(e, radius: 28, thickness: 3.5f, outside: 3);
            }
            b.OnClick(() =>
            {
                Archer = id;
                // A skin belongs to one archer, so the skin must change together with the archer.
                // Tapping the selected archer again also drops a swatch picked here and goes back
                // to this skin.
                SkinId = PvpSetupScreen.Skin(profile, id);
                screen.Ui?.Refresh();
            });
        }
        Sized.Flex(row, ArcherTable.Hero(Archer).Name, FontRole.Display, 15, UiKit.P.Ink, TextAlign.Left, 30);
    }

    private void Skins(UiElement card, Profile profile)
    {
        var p = UiKit.P;
        var row = Sized.Box(card, "Row", -1, 34);
        UiKit.Row(row, 6, Alignment.MiddleLeft);
        Sized.Hug(row, Loc.T("ld_skin"), FontRole.Body, 12, p.InkMuted, 20);
        foreach (var skin in CosmeticCatalog.SkinsFor(Archer))
        {
            // The default skin is listed without an ownership check; others need to be owned.
            if (skin.Source != CosmeticSource.Default && !profile.Owns(skin.Id))
            {
                continue;
            }
            var rig = ArtLibrary.Rig(ArcherLooks.ForHero(Archer, skin.Id));
            // The swatch takes the first colour of the skin's rig, or mid grey when there is no
            // rig or it has no swatches.
            var color = rig is { Swatches.Count: > 0 } ? rig.Swatches[0] : new Color(0.5f, 0.5f, 0.5f, 1);
            var id = skin.Id;
            var b = SelectionRing.Round(Button3D.Create(row, id, color, Color.Clear, radius: 12, depth: 0, press: 1));
            UiKit.Size(b.Node.Get<UiElement>()!, 26, 26);
            // A thin rim keeps a dark swatch visible on the dark theme's card.
            var rim = UiKit.Rect(b.Face.Element, "Rim").Node.Add<UiImage>();
            (rim.Sprite, rim.Mode, rim.Color) = (ShapeSprites.Outline(13, 1.5f), ImageMode.Sliced, UiKit.P.Line);
            rim.Element.Stretch();
            if (id == SkinId)
            {
                SelectionRing.Around(b.Node.Get<UiElement>()!, radius: 13, thickness: 3, outside: 2);
            }
            b.OnClick(() =>
            {
                SkinId = id;
                screen.Ui?.Refresh();
            });
        }
        UiKit.Spacer(row);
        // The handler reads Handicap when clicked, not when built. Stepped rounds away the drift
        // of binary fractions: 1.1 + 0.1 is 1.2000000000000002 and is stored as 1.2.
        Stepper(row, Loc.F("pvp_handicap", Handicap.ToString("0.0", CultureInfo.InvariantCulture)), delta =>
        {
            Handicap = Stepped(Handicap, delta);
            screen.Ui?.Refresh();
        });
    }

    /// <summary>
    /// The buttons only send -0.1 or 0.1 and know no limits; the range is kept by the caller
    /// through Stepped, so plus at 1.3 leaves 1.3.
    /// </summary>
    private static void Stepper(UiElement row, string label, Action<double> change)
    {
        var p = UiKit.P;
        Flat(row, "Minus", Icons.Remove, () => change(-0.1));
        Sized.Label(row, label, FontRole.Display, 14, p.Ink, TextAlign.Center, 66, 28, fit: 0.65f);
        Flat(row, "Plus", Icons.Add, () => change(0.1));
    }

    private static void Flat(UiElement row, string name, string glyph, Action click)
    {
        var p = UiKit.P;
        var b = Button3D.Create(row, name, p.Track, Color.Clear, radius: 9, depth: 0, press: 1);
        UiKit.Size(b.Node.Get<UiElement>()!, 28, 28);
        b.AddIcon(glyph, 16, p.Ink);
        b.OnClick(click);
    }
}
