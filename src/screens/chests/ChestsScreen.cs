/*
 * Shows one card per chest, built from the profile's state at that moment. Build makes the cards
 * through Card, which also registers the picture of a ready chest in a shared array; Tick then
 * bobs whatever that array holds. Opening a chest changes the profile behind the cards, so the
 * modal is given a callback that refreshes the UI.
 */
namespace Larkspire.Screens;

/// <summary>The four campaign chests with their state; a ready chest floats and opens in the chest dialog.</summary>
public sealed class ChestsScreen : UiScreen
{
    /// <summary>
    /// Entry n - 1 belongs to chest n, so there must be one for each number up to Chests.Count;
    /// ChestOpenModal reads the same array.
    /// </summary>
    public static readonly string[] Art = ["chest_wood", "chest_silver", "chest_gold", "chest_forest"];

    private readonly UiElement?[] _float = new UiElement?[Chests.Count];
    private float _t;

    public override string? Title => Loc.T("title_chests");

    public override void Build(UiElement root)
    {
        // Drops the previous build's pictures, since a chest opened in the meantime gets no new
        // entry.
        Array.Clear(_float);
        var col = UiKit.Rect(root, "Col").Stretch(18, 64, 18, 16);
        UiKit.Column(col, 10, Alignment.UpperLeft);
        var grid = UiKit.Rect(col, "Grid");
        UiKit.Size(grid, -1, -1, 1, 1);
        UiKit.Row(grid, 14, Alignment.UpperLeft, true, true);
        for (var n = 1; n <= Chests.Count; n++)
        {
            Card(grid, n);
        }
        Sized.Label(col, Loc.T("chest_note"), FontRole.Body, size: 12, UiKit.P.InkMuted, TextAlign.Center, width: -1, height: 18,
            fit: 0.65f);
    }

    public override void Tick(float dt)
    {
        _t += dt;
        for (var i = 0; i < _float.Length; i++)
        {
            if (_float[i] is { IsDestroyed: false } art)
            {
                // Swings between 0 and 6 units every 2.2 seconds: the first chest reaches 6 at
                // 0.55 seconds. The 0.3 * i term keeps the chests out of step.
                art.AnchoredPosition = new Vector2(0, 3 + 3 * MathF.Sin(2 * MathF.PI * (_t + 0.3f * i) / 2.2f));
            }
        }
    }

    private void Card(UiElement grid, int n)
    {
        var p = ServiceLocator.Profile!;
        var ink = UiKit.P;
        var ready = p.ChestAvailable(n);
        var opened = p.Data.ChestsOpened.Contains(n);
        var card = UiKit.Card(grid, "Chest" + n, 22).Element;
        UiKit.Column(card, 6, Alignment.UpperCenter, pad: new Padding(12, 12, 14, 14));
        var box = UiKit.Rect(card, "ArtBox");
        UiKit.Size(box, -1, 96);
        var sprite = ArtLibrary.Get("ui", Art[n - 1] + (opened ? "_open" : ""));
        var art = Sized.Picture(box, "Art", sprite).Tint(opened ? new Color(1, 1, 1, 0.55f) : Color.White).Element;
        art.At(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(112, 96));
        if (ready)
        {
            _float[n - 1] = art;
        }
        Sized.Label(card, Loc.T("chest_" + n), FontRole.Display, size: 19, ink.Ink, TextAlign.Center, width: -1, height: 24, fit: 0.65f);
        var e = p.Economy;
        Sized.Paragraph(card, Loc.F("chest_contents", e.ChestCoinsMin, e.ChestCoinsMax), FontRole.BodyBold, 11.5f, ink.InkMuted, TextAlign.Top, 3, 34);
        UiKit.Spacer(card);
        // The 5 * n, 15 for chest 3, is only shown as text; ChestAvailable decides readiness.
        var button = ready
            ? Button3D.Styled(card, "Open", ButtonStyle.Gold, Loc.T("chest_open"), fontSize: 16, radius: 14, depth: 4, press: 3)
            : Button3D.Off(card, "Cta", opened ? Loc.T("chest_opened") : Loc.F("chest_clear", 5 * n), 15, 14);
        UiKit.Size(button.Node.Get<UiElement>()!, -1, 44);
        // The handler keeps ready and opened as they were at build time, so the card needs a
        // rebuild to change its answer.
        button.OnClick(() =>
        {
            if (ready)
            {
                Ui?.ShowModal(new ChestOpenModal(n, () => Ui?.Refresh()));
            }
            else
            {
                Ui?.Toast(opened ? Loc.T("map_chest_opened") : Loc.F("map_chest_locked", 5 * n));
            }
        });
    }
}
