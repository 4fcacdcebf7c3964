using System.Numerics;

namespace Larkspire.Engine.Ui;

/// <summary>A pointer event: where the pointer is in screen points and how far it moved since the last one.</summary>
public readonly record struct PointerEvent(Vector2 Screen, Vector2 Delta, Vector2 PressScreen);

/// <summary>Takes presses; a press goes to the nearest handler above the topmost catching element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in PointerEvent e);
}

/// <summary>Told when the press it took ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in PointerEvent e);
}

/// <summary>A press and a release on the same handler, with no drag between that took the press away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in PointerEvent e);
}

/// <summary>Told when the pointer, pressed on it, leaves it and comes back.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(in PointerEvent e);

    void OnPointerExit(in PointerEvent e);
}

/// <summary>Takes a drag once the pointer has moved far enough from the press.</summary>
public interface IDragHandler
{
    void OnBeginDrag(in PointerEvent e);

    void OnDrag(in PointerEvent e);

    void OnEndDrag(in PointerEvent e);
}

/// <summary>Takes the mouse wheel over it; amount is in canvas units, positive towards the start of the content.</summary>
public interface IScrollHandler
{
    void OnScroll(in PointerEvent e, float amount);
}

/// <summary>A drag handler that can decline drags, leaving them to a scroll view above it.</summary>
public interface IDragOptional
{
    bool HandlesDrag { get; }
}
