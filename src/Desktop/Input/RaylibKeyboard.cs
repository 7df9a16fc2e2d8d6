/*
 * Passes each question from the input reader straight to Raylib's static calls, keeping no key
 * state or queue of its own.
 */
using Raylib_cs;

namespace Hedgefire.Desktop.Input;

/// <summary>The keyboard of the Raylib window.</summary>
public sealed class RaylibKeyboard : IKeyboard
{
    public int NextQueuedPress() => Raylib.GetKeyPressed();
    public bool IsPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool IsPressedRepeat(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);
}
