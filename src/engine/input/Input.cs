using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Pointer and keys as of this frame: the host queues events between frames, the loop takes them in at the frame's start.</summary>
public sealed class Input
{
    private readonly List<InputEvent> _queue = new(64);
    private readonly List<InputEvent> _frame = new(64);

    /// <summary>This frame's events in the order they happened.</summary>
    public IReadOnlyList<InputEvent> Events => _frame;

    /// <summary>Where the pointer is, in screen points.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>A pointing device exists (a mouse, or a finger on the screen).</summary>
    public bool HasPointer { get; set; } = true;

    /// <summary>The button or finger is down now.</summary>
    public bool Held { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>The platform's back button (Escape) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Queues an event for the next frame. Called by the host, between frames.</summary>
    public void Push(in InputEvent e) => _queue.Add(e);

    /// <summary>Marks the back press of this frame as used (an edit field ended by Escape takes it).</summary>
    public void ConsumeBack() => BackPressed = false;

    internal void BeginFrame()
    {
        _frame.Clear();
        _frame.AddRange(_queue);
        _queue.Clear();
        Pressed = Released = BackPressed = false;
        foreach (var e in _frame)
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    Position = e.Position;
                    Held = Pressed = true;
                    break;
                case InputKind.PointerMove:
                    Position = e.Position;
                    break;
                case InputKind.PointerUp:
                    Position = e.Position;
                    Held = false;
                    Released = true;
                    break;
                case InputKind.PointerCancel:
                    Held = false;
                    break;
                case InputKind.KeyDown when e.Key == Key.Escape:
                    BackPressed = true;
                    break;
            }
        }
    }
}
