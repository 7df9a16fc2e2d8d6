namespace Hedgefire.Engine;

/// <summary>
/// A slot: an attachment of shapes in a bone's local space. A rig's slots are listed in draw order
/// (back to front).
/// </summary>
public sealed record SlotData(string Name, int Index, int Bone, IReadOnlyList<Shape> Shapes, bool Visible);
