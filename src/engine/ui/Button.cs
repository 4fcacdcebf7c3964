namespace Larkspire.Engine.Ui;

/// <summary>
/// A clickable element: press and release on it runs <see cref="Clicked"/>. It also tells when it is pressed, released,
/// and left or re-entered while pressed, so a control can sink and rise.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler
{
    /// <summary>A button that is not interactable neither presses nor clicks.</summary>
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;
    public event Action? Entered;
    public event Action? Exited;

    public void OnPointerDown(in PointerEvent e)
    {
        if (Interactable) Pressed?.Invoke();
    }

    public void OnPointerUp(in PointerEvent e) => Released?.Invoke();

    public void OnPointerClick(in PointerEvent e)
    {
        if (Interactable) Clicked?.Invoke();
    }

    public void OnPointerEnter(in PointerEvent e) => Entered?.Invoke();

    public void OnPointerExit(in PointerEvent e) => Exited?.Invoke();

    /// <summary>Runs the click as if the player had made it.</summary>
    public void Click()
    {
        if (Interactable && IsLive) Clicked?.Invoke();
    }
}
