namespace Larkspire.Engine.Ui;

/// <summary>Pointer events of an element as plain callbacks, for controls such as a slider that follow the pointer.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IDragOptional
{
    public Action<PointerEvent>? Down { get; set; }
    public Action<PointerEvent>? Up { get; set; }
    public Action<PointerEvent>? Click { get; set; }
    public Action<PointerEvent>? Drag { get; set; }

    /// <summary>Takes drags itself (a slider) instead of leaving them to a scroll view.</summary>
    public bool HandlesDrag => Drag is not null;

    public void OnPointerDown(in PointerEvent e) => Down?.Invoke(e);

    public void OnPointerUp(in PointerEvent e) => Up?.Invoke(e);

    public void OnPointerClick(in PointerEvent e) => Click?.Invoke(e);

    public void OnBeginDrag(in PointerEvent e)
    {
    }

    public void OnDrag(in PointerEvent e) => Drag?.Invoke(e);

    public void OnEndDrag(in PointerEvent e)
    {
    }
}
