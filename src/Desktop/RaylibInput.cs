using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop;

/// <summary>Reads the mouse and keyboard for one frame, in game-view pixels.</summary>
public sealed class RaylibInput
{
    // Editing and moving keys repeat while held, as they do in any text field.
    private static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape, false), (KeyboardKey.Enter, Key.Enter, false), (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true), (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true), (KeyboardKey.Right, Key.Right, true), (KeyboardKey.Up, Key.Up, true), (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Home, Key.Home, false), (KeyboardKey.End, Key.End, false), (KeyboardKey.Tab, Key.Tab, true), (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.F1, Key.F1, false), (KeyboardKey.F2, Key.F2, false), (KeyboardKey.F3, Key.F3, false), (KeyboardKey.F4, Key.F4, false),
        (KeyboardKey.F5, Key.F5, false), (KeyboardKey.F6, Key.F6, false), (KeyboardKey.F7, Key.F7, false), (KeyboardKey.F8, Key.F8, false),
        (KeyboardKey.F9, Key.F9, false), (KeyboardKey.F10, Key.F10, false), (KeyboardKey.F11, Key.F11, false), (KeyboardKey.F12, Key.F12, false),
    ];

    private readonly InputFrame frame = new();
    private readonly IKeyboard keyboard;

    public RaylibInput(IKeyboard? keyboard = null) => this.keyboard = keyboard ?? new RaylibKeyboard();

    /// <summary>This frame's pointer, keys and typed characters; the world empties the frame when it applies it.</summary>
    public InputFrame Read(LetterboxView view)
    {
        frame.PointerPosition = WindowLetterbox.WindowToView(Raylib.GetMousePosition(), view);
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        ReadKeys(frame);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) frame.TypedText.Append(char.ConvertFromUtf32(c));
        return frame;
    }

    /// <summary>
    /// Adds this frame's key presses to <paramref name="into"/>. A key tapped between two frames is down and up again
    /// before the frame looks at its state, so the presses come from the window's queue of key-down events; the
    /// state still supplies the repeats of held editing keys.
    /// </summary>
    public void ReadKeys(InputFrame into)
    {
        for (int code = keyboard.NextQueuedPress(); code != 0; code = keyboard.NextQueuedPress())
            foreach (var (rl, key, _) in Keys)
                if ((int)rl == code) Add(into, key);
        foreach (var (rl, key, repeats) in Keys)
            if (keyboard.IsPressed(rl) || (repeats && keyboard.IsPressedRepeat(rl))) Add(into, key);
    }

    private static void Add(InputFrame into, Key key)
    {
        if (!into.KeysPressed.Contains(key)) into.KeysPressed.Add(key);
    }

    /// <summary>An input frame with nothing pressed, for runs that must not depend on where the mouse is.</summary>
    public InputFrame Idle()
    {
        frame.Clear();
        frame.PointerPosition = new Vector2(-1, -1);
        frame.PointerHeld = false;
        return frame;
    }
}
