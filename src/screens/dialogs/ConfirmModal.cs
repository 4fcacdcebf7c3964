/*
 * Lays out an optional icon, a title, an optional text and two buttons side by side in a dialog.
 * Either button closes it, and only the risky one then runs the callback; the home screen uses
 * this to confirm quitting.
 */
namespace Larkspire.Screens;

/// <summary>Asks before something risky: a safe button that only closes and a risky one that closes and acts.</summary>
public sealed class ConfirmModal(string icon, string title, string body, string safe, string risky, ButtonStyle riskyStyle,
    Action? onRisky) : UiModal
{
    public override void Build(UiElement root) =>
        DialogPanel.Create(root, width: 340, radius: 26, spacing: 8, Alignment.UpperCenter, new Padding(22, 22, 20, 20), panel =>
        {
            var p = UiKit.P;
            // An empty icon, like an empty body below, adds no element, so it leaves no gap in the
            // column.
            if (!string.IsNullOrEmpty(icon))
            {
                Sized.Glyph(panel, icon, 40, p.Ink, 46);
            }
            Sized.Label(panel, title, FontRole.Display, 22, p.Ink, TextAlign.Center, -1, 30, fit: 0.65f);
            if (!string.IsNullOrEmpty(body))
            {
                Sized.Paragraph(panel, body, FontRole.BodyBold, 13, p.InkMuted, TextAlign.Top, 0, 40);
            }
            var buttons = DialogPanel.Holder(panel, "Buttons", 50);
            UiKit.Row(buttons, 10, Alignment.MiddleCenter, expandWidth: true, expandHeight: true, new Padding(0, 0, 4, 4));
            Button3D.Styled(buttons, "Safe", ButtonStyle.Success, safe, 17).OnClick(Close);
            Button3D.Styled(buttons, "Risky", riskyStyle, risky, 17).OnClick(() =>
            {
                // Closes first, so anything the callback opens comes after this dialog's Close. A
                // null callback just closes.
                Close();
                onRisky?.Invoke();
            });
        });
}
