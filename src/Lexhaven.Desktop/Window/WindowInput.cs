/*
 * Polls the window once per call of Forward and turns what it finds into presses, releases,
 * movement and text for the game's feed. The mouse goes first, then new key presses with their
 * characters, then releases and repeats of keys held. Between calls it remembers the button's
 * state and the held keys, so that the feed hears of changes and not of states. Clicks come from
 * the X11 queue where there is one, and otherwise from the button's polled state.
 */
using System.Collections.Frozen;
using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Passes the window's mouse and keyboard events on to the game.</summary>
internal sealed class WindowInput
{
    private static readonly FrozenDictionary<KeyboardKey, Key> Keys = new Dictionary<KeyboardKey, Key>
    {
        [KeyboardKey.Escape] = Key.Back,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    }.ToFrozenDictionary();

    /// <summary>
    /// Listening needs the window's display, so this object must be created after the window has
    /// opened.
    /// </summary>
    private readonly bool hasClickQueue = X11Clicks.TryListen();
    /// <summary>
    /// Holds nothing but keys found in Keys, which is why ForwardHeldKeys can index that table
    /// without a check.
    /// </summary>
    private readonly HashSet<KeyboardKey> held = [];
    private bool isButtonDown;

    private static ReadOnlySpan<KeyboardKey> CommandKeys =>
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    public void Forward(InputFeed feed)
    {
        ForwardMouse(feed);
        // Presses go before releases, so a key tapped within one frame is added to the held ones
        // here and let go by the next call.
        ForwardKeyPresses(feed);
        ForwardHeldKeys(feed);
    }

    private void ForwardMouse(InputFeed feed)
    {
        // The pointer moves to where each click happened before the button changes, so a press and
        // release within one frame both arrive, in the right place.
        while (X11Clicks.TryTake(out var click))
        {
            feed.MovePointer(GameWindow.ToScreen(click.Position));
            SetButton(feed, click.IsDown);
        }

        feed.MovePointer(GameWindow.ToScreen(Raylib.GetMousePosition()));
        if (!hasClickQueue)
            SetButton(feed, Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            feed.TurnWheel(notches);
    }

    private void SetButton(InputFeed feed, bool isDown)
    {
        // Repeated states are dropped: down, down, up gives one press and one release.
        if (isDown && !isButtonDown)
            feed.PressPointer();
        else if (!isDown && isButtonDown)
            feed.ReleasePointer();
        isButtonDown = isDown;
    }

    private void ForwardKeyPresses(InputFeed feed)
    {
        var isCommand = IsCommandHeld();
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            // A command key in the same queue counts from here on, so Ctrl and V pressed within
            // one frame still paste.
            isCommand |= CommandKeys.Contains(pressed);
            if (Keys.TryGetValue(pressed, out var key))
            {
                feed.PressKey(key);
                held.Add(pressed);
            }
            else if (isCommand && pressed == KeyboardKey.V)
                feed.Type(Raylib.GetClipboardText_() ?? "");
            else if (pressed < KeyboardKey.Escape)
                // Keys and characters come in two queues; taking them in step keeps a fast typist's order.
                ForwardCharacter(feed);
        }

        // Takes the characters that no new key press accounts for, such as the repeats of a letter
        // held down.
        while (ForwardCharacter(feed)) { }
    }

    private void ForwardHeldKeys(InputFeed feed)
    {
        foreach (var key in held)
        {
            // Back is left out of the repeats, so holding Escape goes back just once.
            if (Raylib.IsKeyUp(key) && held.Remove(key))
                feed.ReleaseKey(Keys[key]);
            else if (Raylib.IsKeyPressedRepeat(key) && Keys[key] != Key.Back)
                feed.PressKey(Keys[key]);
        }
    }

    private static bool ForwardCharacter(InputFeed feed)
    {
        var character = Raylib.GetCharPressed();
        // A character beyond U+FFFF becomes a string of two chars, hence text and not a single
        // char.
        if (character != 0)
            feed.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }

    // One let go since the last frame counts too, or a quick Ctrl+V that straddles two frames would be missed.
    private static bool IsCommandHeld()
    {
        foreach (var key in CommandKeys)
        {
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key))
                return true;
        }
        return false;
    }
}
