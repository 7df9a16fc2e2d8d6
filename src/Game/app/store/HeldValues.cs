using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Balances, counters and level numbers read from the store are held to 0 … int.MaxValue for play. A value out of
/// range (another tool, an old bug, a hand-edited file) is logged once per key and run, and left in the store: a
/// later write replaces it only when the game really changes the value.
/// </summary>
internal sealed class HeldValues
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The key's value for play: never below zero.</summary>
    public static int Read(World world, string key)
    {
        int stored = world.Store.GetInt(key, 0);
        if (stored >= 0) return stored;
        if (Of(world).reported.Add(key))
            world.Log.Error($"'{key}' in the progress store holds {stored}, below 0; using 0 and keeping the stored value");
        return 0;
    }

    /// <summary>Writes the value unless it only restates what an out-of-range stored value already reads as.</summary>
    public static void Write(World world, string key, int value)
    {
        if (value == Read(world, key) && world.Store.GetInt(key, 0) != value) return;
        world.Store.SetInt(key, value);
    }

    private static HeldValues Of(World world)
    {
        var held = world.GetService<HeldValues>();
        if (held is null) world.SetService(held = new HeldValues());
        return held;
    }
}
