using System.Numerics;

namespace Larkspire.Engine;

/// <summary>What kind of thing the player did.</summary>
public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>The pointer was lost (the window lost the mouse capture); a drag ends where it was.</summary>
    PointerCancel,
    Wheel,
    KeyDown,
    Text,
}

/// <summary>One thing the player did, in screen points (bottom-left origin of the game area).</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position, Key Key = Key.None, bool Shift = false, float Wheel = 0, string? Text = null)
{
    public static InputEvent Down(Vector2 p) => new(InputKind.PointerDown, p);

    public static InputEvent Move(Vector2 p) => new(InputKind.PointerMove, p);

    public static InputEvent Up(Vector2 p) => new(InputKind.PointerUp, p);

    public static InputEvent Cancel(Vector2 p) => new(InputKind.PointerCancel, p);

    /// <summary>Positive scrolls the content up (the wheel turned away from the player).</summary>
    public static InputEvent Scroll(Vector2 p, float amount) => new(InputKind.Wheel, p, Wheel: amount);

    public static InputEvent KeyPress(Key key, bool shift = false) => new(InputKind.KeyDown, default, key, shift);

    public static InputEvent Typed(string text) => new(InputKind.Text, default, Text: text);
}
