namespace Larkspire.Engine;

/// <summary>The keys the game answers.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Tab,
    /// <summary>Select all (Ctrl+A).</summary>
    SelectAll,
    /// <summary>Copy (Ctrl+C).</summary>
    Copy,
    /// <summary>Paste (Ctrl+V).</summary>
    Paste,
    /// <summary>Cut (Ctrl+X).</summary>
    Cut,
}
