namespace Hedgefire.Engine;

/// <summary>Keys the game and the engine care about.</summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12 }

/// <summary>What the host read from its devices for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in screen pixels of the game view, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public List<Key> KeysPressed { get; } = [];
    public System.Text.StringBuilder TypedText { get; } = new();
    public void Clear() { KeysPressed.Clear(); TypedText.Clear(); }
}

/// <summary>
/// The primary pointer and keys, as of the current frame. A press is seen on exactly one frame
/// (<see cref="GetPointerDown"/>), a release likewise.
/// </summary>
public sealed class InputState
{
    private bool held, wasHeld;
    private readonly HashSet<Key> pressed = [];
    private string typed = "";

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PreviousPointerPosition { get; private set; }
    public bool GetPointerDown() => held && !wasHeld;
    public bool GetPointer() => held;
    public bool GetPointerUp() => !held && wasHeld;
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    /// <summary>Characters typed this frame, for text input fields.</summary>
    public string TypedText => typed;

    /// <summary>Set by the UI when a press landed on a widget, so world taps can ignore it.</summary>
    public bool PointerOverUi { get; internal set; }

    internal void Apply(InputFrame frame)
    {
        wasHeld = held;
        held = frame.PointerHeld;
        PreviousPointerPosition = PointerPosition;
        PointerPosition = frame.PointerPosition;
        pressed.Clear();
        foreach (var k in frame.KeysPressed) pressed.Add(k);
        typed = frame.TypedText.ToString();
        frame.Clear();
    }

    /// <summary>Forgets the current press, so nothing else reacts to it this frame.</summary>
    public void ConsumePointer() => wasHeld = held;
}
