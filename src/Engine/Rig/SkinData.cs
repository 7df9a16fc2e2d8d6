namespace Hedgefire.Engine;

/// <summary>
/// A look for a rig: colours swapped everywhere (an exact colour for another) and, for named slots,
/// shapes that replace the slot's own. The swaps apply to replacement shapes too.
/// </summary>
public sealed record SkinData(string Name, IReadOnlyDictionary<Color, Color> ColorSwaps, IReadOnlyDictionary<string, IReadOnlyList<Shape>> SlotShapes)
{
    /// <summary>Leaves every slot as authored.</summary>
    public static SkinData Plain(string name) => new(name, new Dictionary<Color, Color>(), new Dictionary<string, IReadOnlyList<Shape>>());
}
