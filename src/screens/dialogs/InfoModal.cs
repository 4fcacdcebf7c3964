/*
 * Shows an icon, a title, a text and one button in the caller's colours; pressing it closes the
 * dialog and then runs the optional callback.
 */
namespace Larkspire.Screens;

/// <summary>Tells the player something and offers one button that closes and may act.</summary>
public sealed class InfoModal(string icon, string title, string body, string button, Color face, Color edge, Action? then)
    : UiModal
{
    public override void Build(UiElement root) =>
        DialogPanel.Create(root, width: 340, radius: 24, spacing: 6, Alignment.UpperCenter, new Padding(22, 22, 22, 22), panel =>
        {
            var p = UiKit.P;
            // Added without a test for empty text, unlike in ConfirmModal, so callers should pass
            // a real glyph.
            Sized.Glyph(panel, icon, 40, p.Ink, 46);
            Sized.Label(panel, title, FontRole.Display, 22, p.Ink, TextAlign.Center, -1, 30, fit: 0.65f);
            Sized.Paragraph(panel, body, FontRole.BodyBold, 13, p.InkMuted, TextAlign.Top, 4, 58);
            var row = DialogPanel.Holder(panel, "ButtonRow", 56);
            var ok = DialogPanel.Centred(Button3D.Create(row, "OK", face, edge, radius: 14, depth: 4, press: 3), 200, 44);
            ok.AddLabel(button, FontRole.Display, 17, Color.White);
            ok.OnClick(() =>
            {
                // Close runs before the callback, so a dialog opened by the callback follows this
                // one's closing.
                Close();
                then?.Invoke();
            });
        });
}
