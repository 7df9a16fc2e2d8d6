/*
 * Tests how key presses and modifiers are read from two sources: the queue of presses since the
 * last frame, and the state of each key now. The queue catches taps shorter than a frame and keeps
 * their order, while the state gives held keys and repeats. Most tests fill a fake keyboard, call
 * ReadKeys once on an empty frame and look at the result. The last one reads several frames
 * through one RaylibInput, because the modifiers held in the previous frame matter there.
 */
using Hedgefire.Desktop.Input;
using Hedgefire.Desktop;
using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Input;

/// <summary>Key presses come from the window's event queue, so a tap shorter than a frame is not lost.</summary>
public class KeyQueueTests
{
    /// <summary>
    /// The queue empties as it is read, while the two state lists stay fixed for the keyboard's
    /// whole life.
    /// </summary>
    private sealed class FakeKeyboard(int[] queued, KeyboardKey[]? downNow = null, KeyboardKey[]? repeating = null) : IKeyboard
    {
        private readonly Queue<int> queue = new(queued);
        /// <summary>
        /// 0 marks the end of the queue, as in raylib, so a reader can loop until it gets one.
        /// </summary>
        public int NextQueuedPress() => queue.Count > 0 ? queue.Dequeue() : 0;
        /// <summary>
        /// Keys in downNow count both as just pressed and as held. In the F11 case the same press
        /// is therefore offered by the queue and by the state, and must be reported once.
        /// </summary>
        public bool IsPressed(KeyboardKey key) => downNow?.Contains(key) ?? false;
        public bool IsPressedRepeat(KeyboardKey key) => repeating?.Contains(key) ?? false;
        public bool IsDown(KeyboardKey key) => downNow?.Contains(key) ?? false;
    }

    private sealed class NoPads : IGamepad
    {
        public bool IsAvailable(int pad) => false;
        public bool IsPressed(int pad, GamepadButton button) => false;
        public float Axis(int pad, GamepadAxis axis) => 0f;
    }

    /// <summary>
    /// A new reader and a new frame per call, so a case cannot inherit keys or modifiers from
    /// another.
    /// </summary>
    private static List<Key> Read(FakeKeyboard keyboard)
    {
        var frame = new InputFrame();
        new RaylibInput(keyboard, new NoPads()).ReadKeys(frame);
        return [.. frame.KeysPressed];
    }

    /// <summary>
    /// Columns: description, queued key codes, keys down now, keys repeating, and the presses
    /// expected in order.
    /// </summary>
    public static TheoryData<string, int[], KeyboardKey[], KeyboardKey[], Key[]> Cases() => new()
    {
        // Down and up again between two frames: its state says nothing, the queue has it.
        { "a tap within one frame", [(int)KeyboardKey.Escape], [], [], [Key.Escape] },
        { "two taps in one frame, in order", [(int)KeyboardKey.F11, (int)KeyboardKey.Escape], [], [], [Key.F11, Key.Escape] },
        { "queued and still down counts once", [(int)KeyboardKey.F11], [KeyboardKey.F11], [], [Key.F11] },
        { "a held editing key repeats", [], [], [KeyboardKey.Backspace], [Key.Backspace] },
        { "keys the game does not use are left out", [(int)KeyboardKey.Q, (int)KeyboardKey.Enter], [], [], [Key.Enter] },
        { "the letters that steer, hint and pause", [(int)KeyboardKey.W, (int)KeyboardKey.A, (int)KeyboardKey.S, (int)KeyboardKey.D, (int)KeyboardKey.H, (int)KeyboardKey.P], [], [], [Key.W, Key.A, Key.S, Key.D, Key.H, Key.P] },
        { "the keypad's enter is enter", [(int)KeyboardKey.KpEnter], [], [], [Key.Enter] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Presses_are_read_from_the_queue_and_the_state(string why, int[] queued, KeyboardKey[] down, KeyboardKey[] repeating, Key[] expected)
    {
        // Order counts here: F11 then Escape must not come out the other way round.
        Assert.True(expected.SequenceEqual(Read(new FakeKeyboard(queued, down, repeating))), why);
    }

    [Fact]
    public void Shift_is_read_from_the_state_for_shift_tab()
    {
        var frame = new InputFrame();
        // Shift is only in the state, not in the queue, yet it must be seen, and it must not
        // appear among the pressed keys.
        new RaylibInput(new FakeKeyboard([(int)KeyboardKey.Tab], [KeyboardKey.LeftShift]), new NoPads()).ReadKeys(frame);
        Assert.True(frame.ShiftHeld);
        Assert.Equal([Key.Tab], frame.KeysPressed);
    }

    [Theory]
    [InlineData(new KeyboardKey[0], KeyModifiers.None)]
    [InlineData(new[] { KeyboardKey.LeftControl }, KeyModifiers.Control)]
    [InlineData(new[] { KeyboardKey.RightControl, KeyboardKey.LeftShift }, KeyModifiers.Control | KeyModifiers.Shift)]
    public void A_shortcut_carries_the_modifiers_held_with_it(KeyboardKey[] held, KeyModifiers expected)
    {
        var frame = new InputFrame();
        // Z is the queued key in every case and the modifiers are only held, so the modifiers are
        // the one thing that varies. Left and right keys give the same modifier.
        new RaylibInput(new FakeKeyboard([(int)KeyboardKey.Z], held), new NoPads()).ReadKeys(frame);
        Assert.Equal([Key.Z], frame.KeysPressed);
        Assert.Equal(expected, frame.Modifiers);
    }

    /// <summary>
    /// Chords where the queue's order decides: a modifier queued ahead of a key belongs to it, so
    /// Ctrl then S gives Control, while S then Ctrl gives None. A modifier queued alone and no
    /// longer down gives nothing.
    /// </summary>
    public static TheoryData<string, int[], KeyboardKey[], KeyModifiers> SubFrameChords() => new()
    {
        { "Ctrl down, S tapped, Ctrl up, all between two frames", [(int)KeyboardKey.LeftControl, (int)KeyboardKey.S], [], KeyModifiers.Control },
        { "Ctrl and Shift ahead of Z", [(int)KeyboardKey.RightControl, (int)KeyboardKey.LeftShift, (int)KeyboardKey.Z], [], KeyModifiers.Control | KeyModifiers.Shift },
        { "a quick Shift+Tab", [(int)KeyboardKey.RightShift, (int)KeyboardKey.Tab], [], KeyModifiers.Shift },
        { "Ctrl after the key is not its chord", [(int)KeyboardKey.S, (int)KeyboardKey.LeftControl], [], KeyModifiers.None },
        { "Ctrl alone, let go, carries nothing", [(int)KeyboardKey.LeftControl], [], KeyModifiers.None },
        { "Ctrl still held counts as ever", [(int)KeyboardKey.Z], [KeyboardKey.LeftControl], KeyModifiers.Control },
    };

    [Theory]
    [MemberData(nameof(SubFrameChords))]
    public void A_chord_shorter_than_a_frame_keeps_its_modifiers(string why, int[] queued, KeyboardKey[] down, KeyModifiers expected)
    {
        var frame = new InputFrame();
        new RaylibInput(new FakeKeyboard(queued, down), new NoPads()).ReadKeys(frame);
        Assert.True(expected == frame.Modifiers, $"{why}: {frame.Modifiers}");
        // ShiftHeld must agree with the Shift bit, also when Shift was seen only in the queue and
        // is up by now.
        Assert.Equal((expected & KeyModifiers.Shift) != 0, frame.ShiftHeld);
    }

    /// <summary>
    /// A keyboard whose queue and held keys can be changed between frames, which the fixed fake
    /// does not allow.
    /// </summary>
    private sealed class SwitchingKeyboard : IKeyboard
    {
        public Queue<int> Queue { get; } = new();
        public HashSet<KeyboardKey> Down { get; } = [];
        public int NextQueuedPress() => Queue.Count > 0 ? Queue.Dequeue() : 0;
        public bool IsPressed(KeyboardKey key) => false;
        public bool IsPressedRepeat(KeyboardKey key) => false;
        public bool IsDown(KeyboardKey key) => Down.Contains(key);
    }

    [Fact]
    public void Ctrl_held_over_one_frame_and_let_go_with_the_key_in_the_next_still_makes_the_chord()
    {
        var keyboard = new SwitchingKeyboard();
        // One reader for all three frames, since it has to remember what was held at the end of
        // the one before.
        var input = new RaylibInput(keyboard, new NoPads());
        keyboard.Down.Add(KeyboardKey.LeftControl);
        var first = new InputFrame();
        // Ctrl is down in this frame but is not itself reported as a pressed key.
        input.ReadKeys(first);
        Assert.Empty(first.KeysPressed);
        // Between the frames S went down and up, and Ctrl up after it.
        keyboard.Down.Clear();
        keyboard.Queue.Enqueue((int)KeyboardKey.S);
        var second = new InputFrame();
        input.ReadKeys(second);
        Assert.Equal([Key.S], second.KeysPressed);
        // Neither the queue nor the state shows Ctrl in this frame, so it can only come from the
        // frame before.
        Assert.Equal(KeyModifiers.Control, second.Modifiers);
        // The frame after has neither.
        var third = new InputFrame();
        // The same S again, now with no Ctrl in the frame before either: the remembered modifier
        // lasts one frame and no longer.
        keyboard.Queue.Enqueue((int)KeyboardKey.S);
        input.ReadKeys(third);
        Assert.Equal(KeyModifiers.None, third.Modifiers);
    }
}
