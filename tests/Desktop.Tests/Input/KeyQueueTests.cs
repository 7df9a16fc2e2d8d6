using Hedgefire.Desktop;
using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Input;

/// <summary>Key presses come from the window's event queue, so a tap shorter than a frame is not lost.</summary>
public class KeyQueueTests
{
    private sealed class FakeKeyboard(int[] queued, KeyboardKey[]? downNow = null, KeyboardKey[]? repeating = null) : IKeyboard
    {
        private readonly Queue<int> queue = new(queued);
        public int NextQueuedPress() => queue.Count > 0 ? queue.Dequeue() : 0;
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

    private static List<Key> Read(FakeKeyboard keyboard)
    {
        var frame = new InputFrame();
        new RaylibInput(keyboard, new NoPads()).ReadKeys(frame);
        return [.. frame.KeysPressed];
    }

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
        Assert.True(expected.SequenceEqual(Read(new FakeKeyboard(queued, down, repeating))), why);
    }

    [Fact]
    public void Shift_is_read_from_the_state_for_shift_tab()
    {
        var frame = new InputFrame();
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
        new RaylibInput(new FakeKeyboard([(int)KeyboardKey.Z], held), new NoPads()).ReadKeys(frame);
        Assert.Equal([Key.Z], frame.KeysPressed);
        Assert.Equal(expected, frame.Modifiers);
    }
}
