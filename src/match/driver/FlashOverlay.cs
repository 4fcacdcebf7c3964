/*
 * Keeps one stretched image, clear at rest, and tweens its alpha down; Play stores the colour that
 * Fade reads back on each step.
 */
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The full-screen flash of big moments: a colour that fades to clear, started as often as asked without allocating.</summary>
internal sealed class FlashOverlay
{
    private readonly UiImage _image;
    private readonly Action<float> _fade;
    private Color _colour;

    public FlashOverlay(UiElement parent)
    {
        _image = UiKit.Box(parent, "Flash", Color.White.WithAlpha(0), 0);
        UiKit.Stretch(_image.Node.Get<UiElement>()!);
        _image.CatchesPointer = false;
        _fade = Fade;
    }

    public void Play(Color colour, float seconds)
    {
        if (MatchSettings.Current?.ReduceMotion == true)
        {
            colour = colour.WithAlpha(colour.A * 0.4f);
        }
        // The running fade has to go first, or two tweens would both write the image's alpha.
        Tween.KillTarget(_image, false);
        _colour = colour;
        Tween.Value(colour.A, 0, seconds, _fade, EaseType.OutQuad, 0, true, null, _image);
    }

    private void Fade(float alpha)
    {
        // A step that arrives after the image is destroyed is dropped.
        if (!_image.IsDestroyed)
        {
            _image.Color = _colour.WithAlpha(alpha);
        }
    }
}
