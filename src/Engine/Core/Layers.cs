namespace Hedgefire.Engine;

/// <summary>
/// Collision and drawing layers by name. Up to 32; a name gets the same number in every world,
/// because layer numbers are configuration, not state.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    private static readonly object Gate = new();
    private static readonly List<string> Names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    /// <summary>The layer number of a name, assigning the next free one on first use.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            int i = Names.IndexOf(name);
            if (i >= 0) return i;
            if (Names.Count >= 32) throw new InvalidOperationException($"no room for layer '{name}': 32 layers in use");
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static string LayerToName(int layer)
    {
        lock (Gate) return layer >= 0 && layer < Names.Count ? Names[layer] : "";
    }

    /// <summary>A bit mask of the named layers.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names) mask |= 1 << NameToLayer(n);
        return mask;
    }

    public const int Everything = ~0;
}
