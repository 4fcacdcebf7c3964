/*
 * Covers the whole screen between two turns on a shared device until the next player confirms.
 * Build lays a pink picture over the modal's holder and puts the player's name and a button on
 * top; a tap on either runs Ready. Ready closes the modal and then hands over through the callback
 * given at construction, while the back action goes to a second callback. Tick only bobs the phone
 * glyph.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The pass-and-play handover: a pink screen that hides the last aim, names the next player and waits for a tap.</summary>
public sealed class PassModal(string playerName, Action ready, Action back) : UiModal
{
    private static readonly Vector2 Centre = new(0.5f);

    private readonly string _name = playerName;
    private readonly Action _ready = ready;
    private readonly Action _back = back;
    private UiElement? _phone;
    private float _t;
    /// <summary>
    /// Set by the first Ready, so a second tap cannot start the turn twice.
    /// </summary>
    private bool _done;

    /// <summary>
    /// Fully transparent, since the pink picture does the covering.
    /// </summary>
    public override Color Dim => new(0, 0, 0, 0);

    internal float PhoneY => _phone?.Node.Children[0].Get<UiElement>()?.AnchoredPosition.Y ?? 0;

    public override bool TapOutsideCloses => false;

    public override void Build(UiElement root)
    {
        // The pink goes into the parent when there is one, so that it covers that whole area and
        // not just the modal's own root.
        var holder = root.ParentElement ?? root;
        var pink = UiKit.Picture(holder, "Pink", ShapeSprites.Radial(UiKit.Hex(0xFF7FB6), UiKit.Hex(0xE83E8C), cx: 0.5f, cy: 0.45f,
            reach: 0.7f));
        pink.Element.Stretch();
        pink.CatchesPointer = true;
        // Moves the pink from last place, where it was just added, to second among the holder's
        // children, so siblings after it are not covered by it.
        pink.Node.SiblingIndex = 1;
        pink.Node.Add<Button>().Clicked += Ready;

        var col = UiKit.Rect(root, "Col").At(Centre, Centre, Vector2.Zero, new Vector2(700, 300));
        UiKit.Column(col, 10, Alignment.MiddleCenter);
        _phone = UiKit.Rect(col, "Phone");
        UiKit.Size(_phone, -1, 60);
        var glyph = UiKit.Glyph(_phone, Icons.PhoneAndroid, 52, Color.White);
        glyph.Element.At(Centre, Centre, Vector2.Zero, new Vector2(60));
        Line(col, Loc.T("pass_title"), 14, 20);
        var turn = UiKit.Rect(col, "Turn");
        UiKit.Size(turn, -1, 54);
        // The name is player text, so it passes through RichText.Literal to be shown as typed and
        // not read as markup.
        UiKit.Fit(UiKit.ShadowLabel(turn, Loc.F("pass_turn", RichText.Literal(_name)), FontRole.Display, 44, Color.White,
            new Color(0, 0, 0, 0.15f), 4), 0.55f);
        turn.Node.Children[0].Get<UiElement>()!.Stretch();
        Line(col, Loc.T("pass_hidden"), 13, 20);
        var buttonHolder = UiKit.Rect(col, "Holder");
        UiKit.Size(buttonHolder, -1, 68);
        var button = Button3D.Create(buttonHolder, "Ready", Color.White, new Color(0, 0, 0, 0.18f), radius: 18, depth: 5, press: 4);
        button.Node.Get<UiElement>()!.At(Centre, Centre, new Vector2(0, 4), new Vector2(220, 54));
        button.AddLabel(Loc.T("pass_ready"), FontRole.Display, 22, UiKit.Hex(0xC92A73));
        button.Sound = SoundId.UiConfirm;
        button.OnClick(Ready).PopIn(0.1f);
        Feedback.Sound(SoundId.TurnStart);
    }

    public void Ready()
    {
        if (_done)
        {
            return;
        }
        // The flag is set before Close and the callback, so a call to Ready from within either
        // returns at once.
        _done = true;
        Close();
        _ready();
    }

    /// <summary>
    /// Does not call Close: what happens to the modal is left to the callback. Returning true
    /// reports the back action as handled.
    /// </summary>
    public override bool OnBack()
    {
        _back();
        return true;
    }

    public override void Tick(float dt)
    {
        _t += dt;
        if (_phone is null || Feedback.ReduceMotion)
        {
            return;
        }
        // The glyph moves inside its holder, because the column lays out the holder itself. It
        // must stay the first child, which PhoneY relies on as well.
        var glyph = _phone.Node.Children[0].Get<UiElement>()!;
        // A sine of two seconds per cycle, 6 units each way: +6 at 0.5 s, 0 at 1 s, -6 at 1.5 s.
        glyph.AnchoredPosition = new Vector2(glyph.AnchoredPosition.X, 6 * MathF.Sin(MathF.PI * _t));
    }

    private static void Line(UiElement col, string text, float size, float height)
    {
        var label = UiKit.Label(col, text, FontRole.BodyBold, size, new Color(1, 1, 1, 0.95f), TextAlign.Center);
        UiKit.Size(label.Element, -1, height);
    }
}
