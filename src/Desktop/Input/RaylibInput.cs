using Hedgefire.Desktop.Windowing;
using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Input;

/// <summary>Reads the mouse and keyboard for one frame, in game-view pixels.</summary>
public sealed class RaylibInput : IDisposable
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
        (KeyboardKey.W, Key.W, true), (KeyboardKey.A, Key.A, true), (KeyboardKey.S, Key.S, true), (KeyboardKey.D, Key.D, true),
        (KeyboardKey.H, Key.H, false), (KeyboardKey.P, Key.P, false),
        (KeyboardKey.Y, Key.Y, true), (KeyboardKey.Z, Key.Z, true),
    ];

    private static readonly (KeyboardKey Left, KeyboardKey Right, KeyModifiers Modifier)[] Modifiers =
    [
        (KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyModifiers.Control),
        (KeyboardKey.LeftShift, KeyboardKey.RightShift, KeyModifiers.Shift),
        (KeyboardKey.LeftAlt, KeyboardKey.RightAlt, KeyModifiers.Alt),
    ];

    // The face buttons by place (A is the bottom one), the d-pad, Start and Select, the two upper shoulders.
    private static readonly (GamepadButton Raylib, PadButton Engine)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    ];

    /// <summary>Gamepads looked at; the first one connected plays.</summary>
    private const int MaxPads = 4;

    private readonly InputFrame frame = new();
    private readonly IKeyboard keyboard;
    private readonly IGamepad gamepad;
    private readonly ClickLatch clicks = new();
    private X11PointerButtons? presses;

    public RaylibInput(IKeyboard? keyboard = null, IGamepad? gamepad = null)
    {
        this.keyboard = keyboard ?? new RaylibKeyboard();
        this.gamepad = gamepad ?? new RaylibGamepad();
    }

    /// <summary>Starts counting the button's presses as the X server sends them; called once the window is open.</summary>
    public void ListenForPresses() => presses ??= X11PointerButtons.Open();

    /// <summary>This frame's pointer, keys and typed characters; the world empties the frame when it applies it.</summary>
    public InputFrame Read(LetterboxView view)
    {
        frame.PointerPosition = WindowLetterbox.WindowToView(Raylib.GetMousePosition(), view);
        // The state alone misses a click that began and ended between two frames; the counted presses catch it.
        // Only presses while the pointer is over the window are the game's (the count sees every window's).
        int counted = presses?.Take().Presses ?? 0;
        if (!Raylib.IsCursorOnScreen()) counted = 0;
        frame.PointerHeld = clicks.Next(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left), counted);
        ReadKeys(frame);
        ReadPad(frame);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && c != 127 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) frame.TypedText.Append(char.ConvertFromUtf32(c));
        return frame;
    }

    /// <summary>
    /// Adds this frame's key presses to <paramref name="into"/>. A key tapped between two frames is down and up again
    /// before the frame looks at its state, so the presses come from the window's queue of key-down events; the
    /// state still supplies the repeats of held editing keys. A modifier counts with a key when it is held now, was
    /// held at the last frame, or went down ahead of the key in this frame's queue: a quick Ctrl+S lets go of Ctrl
    /// before the frame looks.
    /// </summary>
    public void ReadKeys(InputFrame into)
    {
        KeyModifiers ahead = KeyModifiers.None, chord = KeyModifiers.None;
        for (int code = keyboard.NextQueuedPress(); code != 0; code = keyboard.NextQueuedPress())
        {
            if (ModifierOf(code) is var m && m != KeyModifiers.None) { ahead |= m; continue; }
            foreach (var (rl, key, _) in Keys)
                if ((int)rl == code) { Add(into, key); chord |= ahead; }
        }
        foreach (var (rl, key, repeats) in Keys)
            if (keyboard.IsPressed(rl) || (repeats && keyboard.IsPressedRepeat(rl))) Add(into, key);
        var held = KeyModifiers.None;
        foreach (var (left, right, modifier) in Modifiers)
            if (keyboard.IsDown(left) || keyboard.IsDown(right)) held |= modifier;
        into.Modifiers = held | (into.KeysPressed.Count > 0 ? chord | heldAtLastRead : KeyModifiers.None);
        into.ShiftHeld = (into.Modifiers & KeyModifiers.Shift) != 0;
        heldAtLastRead = held;
    }

    private KeyModifiers heldAtLastRead;

    private static KeyModifiers ModifierOf(int code)
    {
        foreach (var (left, right, modifier) in Modifiers)
            if ((int)left == code || (int)right == code) return modifier;
        return KeyModifiers.None;
    }

    /// <summary>Adds the first connected gamepad's presses and its left stick to <paramref name="into"/>.</summary>
    public void ReadPad(InputFrame into)
    {
        into.LeftStick = Vector2.Zero;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!gamepad.IsAvailable(pad)) continue;
            foreach (var (rl, button) in PadButtons)
                if (gamepad.IsPressed(pad, rl) && !into.PadPressed.Contains(button)) into.PadPressed.Add(button);
            var stick = new Vector2(gamepad.Axis(pad, GamepadAxis.LeftX), gamepad.Axis(pad, GamepadAxis.LeftY));
            into.LeftStick = float.IsFinite(stick.X) && float.IsFinite(stick.Y) ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
            return;
        }
    }

    private static void Add(InputFrame into, Key key)
    {
        if (!into.KeysPressed.Contains(key)) into.KeysPressed.Add(key);
    }

    /// <summary>Closes the connection the presses are counted on.</summary>
    public void Dispose()
    {
        presses?.Dispose();
        presses = null;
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
