namespace Hedgefire.Engine;

/// <summary>Collects one skin for <see cref="RigBuilder.Skin"/>: colour swaps and slot replacements.</summary>
public sealed class SkinBuilder
{
    internal SkinBuilder(string name) => Name = name;

    public string Name { get; }
    internal Dictionary<Color, Color> Swaps { get; } = [];
    internal Dictionary<string, IReadOnlyList<Shape>> Slots { get; } = new(StringComparer.Ordinal);

    /// <summary>Every use of one exact colour (fills, gradients, outlines) becomes another.</summary>
    public SkinBuilder Swap(Color from, Color to)
    {
        Swaps[from] = to;
        return this;
    }

    /// <summary>A slot draws these shapes instead of its own under this skin.</summary>
    public SkinBuilder Slot(string slot, params Shape[] shapes)
    {
        Slots[slot] = shapes;
        return this;
    }
}
