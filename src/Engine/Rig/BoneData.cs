namespace Hedgefire.Engine;

/// <summary>
/// One bone's setup pose, relative to its parent: position, rotation in degrees (counter-clockwise) and scale.
/// Bones are listed parents first; <see cref="Parent"/> is -1 for a root.
/// </summary>
public sealed record BoneData(string Name, int Index, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
