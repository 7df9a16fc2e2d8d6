/*
 * Tests how gamepad input becomes the engine's pad buttons and stick, with a fake pad in place of
 * the hardware. Each case connects one slot, reads a single frame through RaylibInput and compares
 * the buttons and the stick. The stick is limited on each axis separately, so (3, -2) becomes (1,
 * -1), and a NaN on one axis puts both at zero.
 */
using Hedgefire.Desktop.Input;
using Hedgefire.Desktop;
using Hedgefire.Engine;
using Raylib_cs;

namespace Hedgefire.Desktop.Tests.Input;

/// <summary>The first connected gamepad plays: its buttons by place and its left stick, held to −1 … 1.</summary>
public class GamepadReadTests
{
    private sealed class FakePads(int connected, GamepadButton[] pressed, float x, float y) : IGamepad
    {
        public bool IsAvailable(int pad) => pad == connected;
        public bool IsPressed(int pad, GamepadButton button) => pad == connected && pressed.Contains(button);
        /// <summary>
        /// A slot that is not connected reports 0.9, so reading the stick from the wrong slot gives
        /// a visibly wrong value instead of a harmless zero.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) => pad != connected ? 0.9f : axis == GamepadAxis.LeftX ? x : axis == GamepadAxis.LeftY ? y : 0f;
    }

    /// <summary>
    /// RaylibInput needs a keyboard too; this one reports nothing, and its 0 means the queue is
    /// empty.
    /// </summary>
    private sealed class NoKeys : IKeyboard
    {
        public int NextQueuedPress() => 0;
        public bool IsPressed(KeyboardKey key) => false;
        public bool IsPressedRepeat(KeyboardKey key) => false;
        public bool IsDown(KeyboardKey key) => false;
    }

    public static TheoryData<string, int, GamepadButton[], float, float, PadButton[], Vector2> Cases() => new()
    {
        { "the bottom face button is A, the right one B", 0, [GamepadButton.RightFaceDown, GamepadButton.RightFaceRight], 0, 0, [PadButton.A, PadButton.B], Vector2.Zero },
        { "d-pad, start and shoulders", 0, [GamepadButton.LeftFaceUp, GamepadButton.MiddleRight, GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1], 0, 0,
            [PadButton.Start, PadButton.Up, PadButton.LeftShoulder, PadButton.RightShoulder], Vector2.Zero },
        { "a pad in the second slot plays", 1, [GamepadButton.RightFaceUp], 0.5f, -0.25f, [PadButton.Y], new Vector2(0.5f, -0.25f) },
        { "the stick is held to its range", 0, [], 3f, -2f, [], new Vector2(1f, -1f) },
        { "a stick that reads nonsense rests", 0, [], float.NaN, 0.5f, [], Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Buttons_and_the_stick_are_read_from_the_first_connected_pad(string why, int pad, GamepadButton[] pressed, float x, float y, PadButton[] expected, Vector2 stick)
    {
        var frame = new InputFrame();
        new RaylibInput(new NoKeys(), new FakePads(pad, pressed, x, y)).ReadPad(frame);
        // Both sides are sorted, since the order in which buttons are reported is not part of the
        // rule.
        Assert.True(expected.Order().SequenceEqual(frame.PadPressed.Order()), why);
        Assert.Equal(stick, frame.LeftStick);
    }
}
