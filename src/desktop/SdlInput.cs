/*
 * Turns one SDL event at a time into at most one engine input event and queues it on the caller's
 * Input. Positions go from window points to pixels by the density, then through the game area to
 * y-up points; keys go through a fixed table. It keeps no state, and events it has no case for are
 * dropped.
 */
using Larkspire.Engine;
using SDL;

namespace Larkspire.Desktop;

/// <summary>SDL's mouse, wheel and key events as the engine's input, in screen points of the game area.</summary>
internal static class SdlInput
{
    /// <summary>Queues what the event means for the game; density turns window points into pixels.</summary>
    public static unsafe void Translate(in SDL_Event e, Input input, GameArea area, float density)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                // With density 2 and an area at (0, 0) 1080 high, a press at (100, 50) is pixel
                // (200, 100) and becomes (200, 980). Nothing is clamped, so a press on the bars
                // lies outside the area.
                input.Push(InputEvent.Down(area.ToPoint(e.button.x * density, e.button.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                input.Push(InputEvent.Up(area.ToPoint(e.button.x * density, e.button.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Push(InputEvent.Move(area.ToPoint(e.motion.x * density, e.motion.y * density)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amounts negated; the sign is turned back so
                // scrolling means the same either way.
                var dir = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                input.Push(InputEvent.Scroll(area.ToPoint(e.wheel.mouse_x * density, e.wheel.mouse_y * density), e.wheel.y * dir));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Utf8(e.text.text);
                if (text.Length > 0)
                {
                    input.Push(InputEvent.Typed(text));
                }
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = KeyOf(e.key.key, e.key.mod);
                if (key != Key.None)
                {
                    // Repeats of a held key are pushed too, as the event's repeat flag is not
                    // looked at.
                    input.Push(InputEvent.KeyPress(key, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0));
                }
                break;
        }
    }

    private static Key KeyOf(SDL_Keycode code, SDL_Keymod mod)
    {
        // The GUI modifier counts as Ctrl, so Command+C copies on macOS.
        var ctrl = (mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // A plain A, C, V or X falls through to None; typed letters arrive as text input instead.
        return code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_A when ctrl => Key.SelectAll,
            SDL_Keycode.SDLK_C when ctrl => Key.Copy,
            SDL_Keycode.SDLK_V when ctrl => Key.Paste,
            SDL_Keycode.SDLK_X when ctrl => Key.Cut,
            _ => Key.None,
        };
    }

    private static unsafe string Utf8(byte* p) => p is null ? "" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)p) ?? "";
}
