using Raylib_cs;

namespace Hedgefire.Desktop.Input;

/// <summary>The gamepads as the input reader sees them.</summary>
public interface IGamepad
{
    bool IsAvailable(int pad);
    bool IsPressed(int pad, GamepadButton button);
    float Axis(int pad, GamepadAxis axis);
}

/// <summary>The gamepads the window library sees.</summary>
public sealed class RaylibGamepad : IGamepad
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool IsPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);
    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
