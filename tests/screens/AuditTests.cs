/*
 * Proves that ScreenAudit.Faults really reports faults, by showing a dialog that has four of them
 * on purpose and looking for a message about each. Without this, a checker that found nothing
 * would let the other screen tests pass.
 */
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Screens.Tests;

public sealed class AuditTests
{
    /// <summary>
    /// Each element breaks one rule: an untranslated key, a character no font can draw, a text
    /// wider than its 40 by 20 box, and a missing sprite.
    /// </summary>
    private sealed class Broken : UiModal
    {
        public override void Build(UiElement root)
        {
            var p = UiKit.P;
            Sized.Label(root, "ld_no_such_key", FontRole.Body, 14, p.Ink, TextAlign.Left, 200, 20).Element.Stretch(10, 10, 10, 300);
            Sized.Label(root, "a \U0001F9FF b", FontRole.Body, 14, p.Ink, TextAlign.Left, 200, 20).Element.Stretch(10, 40, 10, 270);
            UiKit.Label(root, "Far too long a line for so small a box", FontRole.Body, 14, p.Ink).Element.At(
                new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(40, 20));
            Sized.Picture(root, "Missing", ArtLibrary.Get(ArtLibrary.Ui, "no_such_sprite"));
        }
    }

    [Fact]
    public void The_checker_names_a_bare_key_a_glyph_no_font_draws_a_missing_sprite_and_a_label_too_long_for_its_box()
    {
        using var game = MenuGame.AtHome();
        game.Ui.ShowModal(new Broken());
        // Lets the dialog be built and laid out before the audit reads it.
        game.Run(0.3);
        var faults = ScreenAudit.Faults(game.Runner.Loop);
        Assert.Contains(faults, f => f.Contains("ld_no_such_key", StringComparison.Ordinal) && f.Contains("bare", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("U+1F9FF", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("Missing", StringComparison.Ordinal) && f.Contains("sprite", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("Far too long", StringComparison.Ordinal) && f.Contains("units", StringComparison.Ordinal));
    }
}
