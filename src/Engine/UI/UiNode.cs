namespace Hedgefire.Engine;

/// <summary>
/// One object of a canvas tree that carries graphics, as laid out this frame: its rect, its space to
/// canvas units for hits (<see cref="Layout"/>) and for drawing (<see cref="Visual"/>, with button press
/// feedback), the tint of its groups and buttons, and whether it may be hit.
/// </summary>
internal readonly record struct UiNode(GameObject GameObject, Rect Rect, Matrix3x2 Layout, Matrix3x2 Visual, Color Tint, bool Raycastable);
