namespace Hedgefire.Engine;

/// <summary>Keys the game and the engine care about.</summary>
public enum Key
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, Space, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, W, A, S, D, H, P,
    // Undo and redo in the level editor, with Ctrl.
    Y, Z,
}

/// <summary>Buttons of a gamepad, by place: the face buttons as the common layout names them.</summary>
public enum PadButton { None, A, B, X, Y, Start, Select, Up, Down, Left, Right, LeftShoulder, RightShoulder }

/// <summary>The modifier keys held with a frame's key presses.</summary>
[Flags]
public enum KeyModifiers { None = 0, Control = 1, Shift = 2, Alt = 4 }

/// <summary>What the host read from its devices for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in screen pixels of the game view, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public List<Key> KeysPressed { get; } = [];
    /// <summary>A Shift key is held (Shift+Tab goes back through the buttons).</summary>
    public bool ShiftHeld { get; set; }
    public List<PadButton> PadPressed { get; } = [];
    /// <summary>The first gamepad's left stick, each axis −1 … 1, y down as on the screen.</summary>
    public Vector2 LeftStick { get; set; }
    public System.Text.StringBuilder TypedText { get; } = new();
    /// <summary>The modifier keys held this frame (Shift among them, as <see cref="ShiftHeld"/> says).</summary>
    public KeyModifiers Modifiers { get; set; }
    public void Clear() { KeysPressed.Clear(); PadPressed.Clear(); TypedText.Clear(); ShiftHeld = false; Modifiers = KeyModifiers.None; }
}

/// <summary>
/// The primary pointer and keys, as of the current frame. A press is seen on exactly one frame
/// (<see cref="GetPointerDown"/>), a release likewise.
/// </summary>
public sealed class InputState
{
    /// <summary>How far the stick must lean to count as a push, and how far back it must come before the next one.</summary>
    private const float PushLean = 0.6f, RestLean = 0.35f;
    /// <summary>A stick held over starts repeating after this long, then repeats at this pace (seconds, real time).</summary>
    private const float StickRepeatDelay = 0.45f, StickRepeatEvery = 0.2f;

    private bool held, wasHeld;
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<PadButton> padPressed = [];
    private string typed = "";
    private readonly Queue<(Vector2 Position, bool Held)> synthetic = new();
    private Vector2 devicePointer;
    private bool devicePointerKnown, deviceHeld;
    private bool stickOut;
    private float stickRepeatIn;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PreviousPointerPosition { get; private set; }
    public bool GetPointerDown() => held && !wasHeld;
    public bool GetPointer() => held;
    public bool GetPointerUp() => !held && wasHeld;
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    /// <summary>Whether a Shift key is held this frame.</summary>
    public bool ShiftHeld { get; private set; }
    public bool GetPadDown(PadButton button) => padPressed.Contains(button);
    /// <summary>The left stick, each axis −1 … 1, y down.</summary>
    public Vector2 LeftStick { get; private set; }
    /// <summary>A push of the left stick this frame (once per lean, repeating while held), as a unit step; zero when none.</summary>
    public Vector2 StickPush { get; private set; }
    /// <summary>The modifier keys held this frame.</summary>
    public KeyModifiers Modifiers { get; private set; }
    /// <summary>The key was pressed this frame with exactly these modifiers held (Ctrl+Z is not Ctrl+Shift+Z).</summary>
    public bool GetKeyDown(Key key, KeyModifiers modifiers) => Modifiers == modifiers && pressed.Contains(key);
    /// <summary>Characters typed this frame, for text input fields.</summary>
    public string TypedText => typed;

    /// <summary>Some key or gamepad button was pressed, or the stick pushed, this frame.</summary>
    public bool KeyOrPadUsed { get; private set; }

    /// <summary>The device's pointer moved or pressed this frame (a press the keys made up does not count).</summary>
    public bool DevicePointerUsed { get; private set; }

    /// <summary>Whether this frame's pointer comes from <see cref="QueuePointer"/> rather than the device.</summary>
    public bool PointerIsSynthetic { get; private set; }

    /// <summary>Set by the UI when a press landed on a widget, so world taps can ignore it.</summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>
    /// Queues pointer states to be seen one per frame in place of the device's, from the next frame on: the keys and
    /// the gamepad press and drag through the very path a mouse does. The device's pointer comes back once the queue
    /// is empty.
    /// </summary>
    public void QueuePointer(Vector2 screen, bool pointerHeld) => synthetic.Enqueue((screen, pointerHeld));

    /// <summary>A press and a release at one point, on the next two frames.</summary>
    public void QueueTap(Vector2 screen)
    {
        QueuePointer(screen, true);
        QueuePointer(screen, false);
    }

    /// <summary>Whether made-up pointer states are still waiting to be seen.</summary>
    public bool HasQueuedPointer => synthetic.Count > 0;

    private Vector2? heldAt;

    /// <summary>
    /// Holds a made-up press at a point from the next frame on (after anything queued), as a finger resting there;
    /// called again it drags there. <see cref="LetGo"/> releases it where it is.
    /// </summary>
    public void HoldPointer(Vector2 screen) => heldAt = screen;

    /// <summary>Releases the made-up held press (on the next frame, where it last was).</summary>
    public void LetGo()
    {
        if (heldAt is not { } at) return;
        heldAt = null;
        QueuePointer(at, false);
    }

    /// <summary>Whether a made-up press is being held.</summary>
    public bool HoldsPointer => heldAt is not null;

    /// <summary>A frame in which the device did nothing new (hosts that give no input).</summary>
    internal InputFrame DeviceUnchanged() =>
        devicePointerKnown ? new InputFrame { PointerPosition = devicePointer, PointerHeld = deviceHeld } : new InputFrame { PointerPosition = PointerPosition, PointerHeld = held };

    internal void Apply(InputFrame frame, float realDelta = 0f)
    {
        wasHeld = held;
        PreviousPointerPosition = PointerPosition;

        bool deviceMoved = devicePointerKnown && Vector2.DistanceSquared(frame.PointerPosition, devicePointer) > 4f;
        DevicePointerUsed = deviceMoved || (frame.PointerHeld && !deviceHeld);
        devicePointer = frame.PointerPosition;
        devicePointerKnown = true;
        deviceHeld = frame.PointerHeld;

        if (synthetic.Count > 0)
        {
            var (p, h) = synthetic.Dequeue();
            PointerPosition = p;
            held = h;
            PointerIsSynthetic = true;
        }
        else if (heldAt is { } at)
        {
            PointerPosition = at;
            held = true;
            PointerIsSynthetic = true;
        }
        else if (PointerIsSynthetic && held)
        {
            // A made-up press never outlives its queue.
            held = false;
            PointerIsSynthetic = false;
        }
        else
        {
            PointerIsSynthetic = false;
            held = frame.PointerHeld;
            PointerPosition = frame.PointerPosition;
        }

        pressed.Clear();
        foreach (var k in frame.KeysPressed) pressed.Add(k);
        padPressed.Clear();
        foreach (var b in frame.PadPressed) padPressed.Add(b);
        ShiftHeld = frame.ShiftHeld;
        ApplyStick(frame.LeftStick, realDelta);
        KeyOrPadUsed = pressed.Count > 0 || padPressed.Count > 0 || StickPush != Vector2.Zero;
        typed = frame.TypedText.ToString();
        Modifiers = frame.Modifiers;
        frame.Clear();
    }

    private void ApplyStick(Vector2 stick, float dt)
    {
        LeftStick = stick;
        StickPush = Vector2.Zero;
        float lean = stick.Length();
        if (!float.IsFinite(lean) || lean < RestLean)
        {
            stickOut = false;
            return;
        }
        if (!stickOut)
        {
            if (lean < PushLean) return;
            stickOut = true;
            stickRepeatIn = StickRepeatDelay;
            StickPush = stick / lean;
            return;
        }
        // Eased back short of a push: no repeats, and none until held over again for the delay.
        if (lean < PushLean)
        {
            stickRepeatIn = StickRepeatDelay;
            return;
        }
        stickRepeatIn -= dt;
        if (stickRepeatIn > 0f) return;
        stickRepeatIn += StickRepeatEvery;
        StickPush = stick / lean;
    }

    // ---- the moves every screen and board shares ----

    /// <summary>Set by the UI while a text field is being edited: letters then type, they do not steer.</summary>
    public bool TextEntryActive { get; internal set; }

    /// <summary>
    /// The direction asked for this frame, as a unit step in screen space (y down): the arrows, W A S D (not while
    /// typing), the d-pad or a push of the left stick; zero when none.
    /// </summary>
    public Vector2 NavDirection
    {
        get
        {
            var d = Vector2.Zero;
            bool letters = !TextEntryActive;
            if (GetKeyDown(Key.Up) || (letters && GetKeyDown(Key.W)) || GetPadDown(PadButton.Up)) d.Y -= 1;
            if (GetKeyDown(Key.Down) || (letters && GetKeyDown(Key.S)) || GetPadDown(PadButton.Down)) d.Y += 1;
            if (GetKeyDown(Key.Left) || (letters && GetKeyDown(Key.A)) || GetPadDown(PadButton.Left)) d.X -= 1;
            if (GetKeyDown(Key.Right) || (letters && GetKeyDown(Key.D)) || GetPadDown(PadButton.Right)) d.X += 1;
            if (d == Vector2.Zero) return StickPush;
            return Vector2.Normalize(d);
        }
    }

    /// <summary>Enter, Space or A: press what is chosen.</summary>
    public bool NavConfirm => GetKeyDown(Key.Enter) || (!TextEntryActive && GetKeyDown(Key.Space)) || GetPadDown(PadButton.A);
    /// <summary>Esc or B: back, close, put back.</summary>
    public bool NavBack => GetKeyDown(Key.Escape) || GetPadDown(PadButton.B);
    /// <summary>Tab or the right shoulder: the next in reading order.</summary>
    public bool NavNext => (GetKeyDown(Key.Tab) && !ShiftHeld) || GetPadDown(PadButton.RightShoulder);
    /// <summary>Shift+Tab or the left shoulder: the previous in reading order.</summary>
    public bool NavPrevious => (GetKeyDown(Key.Tab) && ShiftHeld) || GetPadDown(PadButton.LeftShoulder);
    /// <summary>P or Start (Esc pauses too where nothing else takes it back).</summary>
    public bool NavPause => (!TextEntryActive && GetKeyDown(Key.P)) || GetPadDown(PadButton.Start);
    /// <summary>H or Y: the hint.</summary>
    public bool NavHint => (!TextEntryActive && GetKeyDown(Key.H)) || GetPadDown(PadButton.Y);
    /// <summary>Backspace or B: one step back (the army's line).</summary>
    public bool NavStepBack => (!TextEntryActive && GetKeyDown(Key.Backspace)) || GetPadDown(PadButton.B);

    /// <summary>Forgets the current press, so nothing else reacts to it this frame.</summary>
    public void ConsumePointer() => wasHeld = held;
}
