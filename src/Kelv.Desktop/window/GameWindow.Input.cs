/*
 * Carries SDL's events into the game and keeps SDL's text input in step with the focused field.
 * Handle deals with window and sound events itself and sends what Translate makes of the others to
 * Input. Letterbox links the two coordinate systems: ToScreen goes from the window, where y grows
 * downwards, to the game's screen, where it grows upwards, and FollowInputField goes the other
 * way.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kelv.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// The field that text input was last started for, or null while it is off; a difference from
    /// InputField.Focused reveals a change of focus.
    /// </summary>
    InputField? editedField;

    /// <summary>Where the game's screen lies in the window, in the window's coordinates.</summary>
    Rect Letterbox
    {
        get
        {
            int width,
                height;
            // Asked anew on each use, so a resize needs no handling. These are window coordinates,
            // like those of the mouse events, not pixels, which can differ on dense displays.
            SDL_GetWindowSize(surface.Window, &width, &height);
            return Screen.FitInto(new Vector2(width, height));
        }
    }

    void Handle(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Close();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restoring and maximizing both count as not minimized; SetMinimized ignores the
                // event when nothing changes, as when a visible window is maximized.
                SetMinimized(happening.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                App.NotifyFocused(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Recording devices are passed over, so plugging in a microphone does not disturb the
            // output.
            case SDL_EVENT_AUDIO_DEVICE_ADDED
            or SDL_EVENT_AUDIO_DEVICE_REMOVED
            or SDL_EVENT_AUDIO_DEVICE_FORMAT_CHANGED:
                if (!happening.adevice.recording)
                    SoundOutputChanged?.Invoke();
                break;
            default:
                if (Translate(happening) is { } input)
                    Input.Send(input);
                break;
        }
    }

    /// <summary>
    /// Null means that the game gets nothing: other mouse buttons, keys that KeyOf does not know
    /// and other kinds of event end there.
    /// </summary>
    InputEvent? Translate(SDL_Event e) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.PointerDown(
                ToScreen(e.button.x, e.button.y)
            ),
            SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new InputEvent.PointerUp(
                ToScreen(e.button.x, e.button.y)
            ),
            SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(ToScreen(e.motion.x, e.motion.y)),
            SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(
                ToScreen(e.wheel.mouse_x, e.wheel.mouse_y),
                new Vector2(e.wheel.x, e.wheel.y)
            ),
            SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key => new InputEvent.KeyDown(key, ModifiersOf(e.key.mod)),
            SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key => new InputEvent.KeyUp(key),
            SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(e.text.GetText() ?? ""),
            SDL_EVENT_TEXT_EDITING => new InputEvent.Composing(e.edit.GetText() ?? ""),
            _ => null,
        };

    /// <summary>
    /// Each mask covers the left and the right key, so one shared bit is enough. The GUI key counts
    /// as Control, which lets Command work for shortcuts on a Mac keyboard.
    /// </summary>
    static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | (
            (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
                ? KeyModifiers.Control
                : KeyModifiers.None
        );

    /// <summary>
    /// Letters for writing arrive as typed text instead, so a key missing here can still enter its
    /// character.
    /// </summary>
    static InputKey? KeyOf(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => InputKey.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => InputKey.Enter,
            SDL_Keycode.SDLK_BACKSPACE => InputKey.Backspace,
            SDL_Keycode.SDLK_DELETE => InputKey.Delete,
            SDL_Keycode.SDLK_LEFT => InputKey.Left,
            SDL_Keycode.SDLK_RIGHT => InputKey.Right,
            SDL_Keycode.SDLK_HOME => InputKey.Home,
            SDL_Keycode.SDLK_END => InputKey.End,
            SDL_Keycode.SDLK_A => InputKey.A,
            SDL_Keycode.SDLK_C => InputKey.C,
            SDL_Keycode.SDLK_V => InputKey.V,
            SDL_Keycode.SDLK_X => InputKey.X,
            _ => null,
        };

    /// <summary>
    /// Subtracting y from the box's lower edge turns the axis over. With a box 640 wide starting at
    /// x 100 and a screen 1280 wide, x 420 becomes (420 - 100) * 2 = 640. Points in the bars beside
    /// the picture fall outside the screen's range.
    /// </summary>
    Vector2 ToScreen(float x, float y)
    {
        Rect box = Letterbox;
        return new Vector2(x - box.X, box.YMax - y) * (Screen.Width / box.Width);
    }

    void SetMinimized(bool minimized)
    {
        // The field is set before the game is notified, and a repeated state notifies nobody.
        if (minimized != isMinimized)
            App.NotifyPaused(isMinimized = minimized);
    }

    /// <summary>Switches the input method on for the field being edited, with its candidates beside the field.</summary>
    void FollowInputField()
    {
        if (InputField.Focused != editedField)
        {
            editedField = InputField.Focused;
            // The old field's unfinished composition is dropped and its input stopped first, so
            // that neither carries over to the next field.
            SDL_ClearComposition(surface.Window);
            SDL_StopTextInput(surface.Window);
            if (editedField is not null)
                StartTextInput(editedField);
        }
        if (editedField is null)
            return;

        // Reached even when the focus has not changed, so the candidates follow a field that moves
        // or a window that is resized.
        Rect box = Letterbox;
        Rect place = Camera.Of(editedField.Node).ScreenRectOf(editedField.Node);
        float scale = box.Width / Screen.Width;
        // The reverse of ToScreen. The field's upper edge is its YMax, which becomes the smallest
        // y in the window: with a box ending at 720, a scale of 0.5 and a YMax of 200, y is 720 -
        // 100 = 620.
        SDL_Rect area = new()
        {
            x = (int)(box.X + place.X * scale),
            y = (int)(box.YMax - place.YMax * scale),
            w = (int)(place.Width * scale),
            h = (int)(place.Height * scale),
        };
        SDL_SetTextInputArea(surface.Window, &area, 0);
    }

    void StartTextInput(InputField field)
    {
        // The first match wins, so a password field stays hidden whatever its keyboard.
        SDL_TextInputType type = field switch
        {
            { IsPassword: true } => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_PASSWORD_HIDDEN,
            { Keyboard: KeyboardType.Ascii } => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_USERNAME,
            { Keyboard: KeyboardType.PhonePad } => SDL_TextInputType.SDL_TEXTINPUT_TYPE_NUMBER,
            _ => SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT,
        };
        // Made for this one start and destroyed after it; otherwise each newly focused field would
        // leave a set behind.
        SDL_PropertiesID properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)type);
        SDL_SetBooleanProperty(properties, SDL_PROP_TEXTINPUT_MULTILINE_BOOLEAN, field.Multiline);
        SDL_StartTextInputWithProperties(surface.Window, properties);
        SDL_DestroyProperties(properties);
    }
}
