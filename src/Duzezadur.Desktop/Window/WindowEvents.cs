/*
 * Drains SDL's event queue and turns what it finds into calls on the game loop, its input, the
 * window and the gamepads. Pump takes events in the order they came and passes each to Handle,
 * which translates positions into screen points and keys into the game's own, and ignores what
 * matches no case. Touches go on to HandleTouch, which makes one pointer out of several fingers.
 * The finger that leads is remembered between events, so the result depends on their order.
 */
using Duzezadur.Engine;
using Duzezadur.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Hands the window's events to the game.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, GameLoop loop, Gamepads gamepads)
{
    /// <summary>
    /// The finger that drives the pointer, or null when none does; moves and lifts of other fingers
    /// are ignored.
    /// </summary>
    private SDL_FingerID? leadingFinger;

    public void Pump()
    {
        SDL_Event received;
        while (SDL_PollEvent(&received))
            Handle(received);
    }

    // By place on the keyboard, so that A and D are under the same fingers in every layout.
    private static Key? KeyOf(SDL_Scancode code) => code switch
    {
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_O => Key.O,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_F1 => Key.F1,
        SDL_SCANCODE_F2 => Key.F2,
        SDL_SCANCODE_F3 => Key.F3,
        _ => null,
    };

    /// <summary>
    /// The shoulder buttons double the directional pad, so both report the same key.
    /// </summary>
    private static Key? KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_DPAD_LEFT or SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT or SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRight,
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadConfirm,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadCancel,
        _ => null,
    };

    private void Handle(in SDL_Event received)
    {
        var type = (SDL_EventType)received.type;
        switch (type)
        {
            case SDL_EVENT_QUIT:
                loop.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                // Minimising drops the focus and then pauses; restoring undoes the two in reverse
                // order. A plain change of focus leaves the pause as it is.
                loop.SetFocus(false);
                loop.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                loop.SetPaused(false);
                loop.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // A pointer that leaves is put at (-1, -1), outside the screen, so that it rests over
            // nothing. While it is held the event is dropped, and a drag keeps its last position.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !loop.Input.PointerHeld:
                loop.Input.ReportPointerMove(-Vector2.One);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                loop.Input.ReportPointerMove(window.ToScreen(received.motion.x, received.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when received.button.Button == SDLButton.SDL_BUTTON_LEFT:
                loop.Input.ReportPointerButton(window.ToScreen(received.button.x, received.button.y), received.button.down);
                break;
            // The range relies on SDL numbering the finger events in a row: down, up, motion,
            // cancelled. The window turns off SDL's own mouse events for touches, so a touch does
            // not arrive a second time as a mouse.
            case >= SDL_EVENT_FINGER_DOWN and <= SDL_EVENT_FINGER_CANCELED when loop.Host.SimulateMouseWithTouches:
                HandleTouch(type, received.tfinger);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                loop.Input.ReportWheel(received.wheel.y);
                break;
            // A held key repeats its down event, which would flip full screen back and forth. The
            // repeats fall through to the next case, where F11 has no key and is ignored.
            case SDL_EVENT_KEY_DOWN when received.key.scancode == SDL_SCANCODE_F11 && !received.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(received.key.scancode) is { } key:
                loop.Input.ReportKey(key, received.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                loop.Input.ReportText(received.text.GetText() ?? "");
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when KeyOf(received.gbutton.Button) is { } button:
                loop.Input.ReportKey(button, received.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                gamepads.Open(received.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                gamepads.Close(received.gdevice.which);
                break;
        }
    }

    // Two thumbs chop in turn, so a finger that comes down takes the pointer over from one that has not lifted yet.
    private void HandleTouch(SDL_EventType type, in SDL_TouchFingerEvent touch)
    {
        var point = window.TouchToScreen(touch.x, touch.y);
        if (type == SDL_EVENT_FINGER_DOWN && (leadingFinger is null || loop.Host.MultiTouch))
        {
            leadingFinger = touch.fingerID;
            // The old press ends where the pointer was before the new one begins, so the game sees
            // two presses and not a jump. With finger 1 held at A and finger 2 landing at B, it
            // gets a release at A and a press at B; finger 1 lifting later changes nothing.
            loop.Input.ReportPointerButton(loop.Input.Pointer, down: false);
            loop.Input.ReportPointerButton(point, down: true);
        }
        else if (touch.fingerID == leadingFinger && type == SDL_EVENT_FINGER_MOTION)
        {
            loop.Input.ReportPointerMove(point);
        }
        else if (touch.fingerID == leadingFinger)
        {
            // What remains is a lift or a cancelled touch, and both release the pointer. A finger
            // still down does not take over; the next one to land does.
            leadingFinger = null;
            loop.Input.ReportPointerButton(point, down: false);
        }
    }
}
