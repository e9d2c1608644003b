/*
 * Turns SDL's window events into calls on InputFeed and tells SDL where text is being edited.
 * GameWindow hands Handle the events it does not deal with itself, then calls FollowTextEntry once
 * the queue is empty. Both convert between SDL's window units, counted down from the top, and
 * screen pixels, counted up from the bottom.
 */
using SDL;
using static SDL.SDL3;

namespace Korvan.Desktop;

/// <summary>Passes the window's mouse, keys and input method on to the engine.</summary>
internal sealed unsafe class WindowInput(SDL_Window* window)
{
    /// <summary>
    /// The area last reported to SDL, null while text input is off.
    /// </summary>
    private Rect? _textEntryArea;

    /// <summary>
    /// Pixels per window unit, asked for at each use because it can change while the window is
    /// open.
    /// </summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    public void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.Press(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.Release(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.Move(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            // A key that KeyOf maps to null fails this guard and is ignored here; typed characters
            // come as text input events instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                InputFeed.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Keeps the input method on, and its candidate list beside the field, for as long as a field is being edited.</summary>
    public void FollowTextEntry()
    {
        // This runs after each round of events, so SDL is only called when the area appears, moves
        // or goes.
        if (Input.TextEntryArea == _textEntryArea)
        {
            return;
        }

        _textEntryArea = Input.TextEntryArea;
        if (_textEntryArea is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        // The rectangle starts at its top edge, hence YMax: with a height of 1440, YMax 400 and
        // density 2, y is (1440 - 400) / 2 = 520.
        var rect = new SDL_Rect
        {
            x = (int)(area.X / Density),
            y = (int)((Screen.Height - area.YMax) / Density),
            w = (int)(area.Width / Density),
            h = (int)(area.Height / Density),
        };
        SDL_SetTextInputArea(window, &rect, 0);
        SDL_StartTextInput(window);
    }

    private static Key? KeyOf(SDL_KeyboardEvent e)
    {
        // Shortcuts go by Command on macOS and by Ctrl elsewhere.
        bool isShortcut = (e.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        // Holding Escape gives one Back, while the other keys repeat. A has a meaning with and
        // without the modifier; C, X and V only with it.
        return e.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !e.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A => isShortcut ? Key.SelectAll : Key.A,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// The half aims at the middle of the unit: at density 2 and height 1440, (10, 20) becomes (21,
    /// 1399).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new((x + 0.5f) * Density, Screen.Height - (y + 0.5f) * Density);
}
