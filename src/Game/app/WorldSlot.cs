using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A class-level field that lives in the running world instead of the process, so two worlds side by side
/// (parallel tests) each have their own value.
/// </summary>
internal static class WorldSlot<T> where T : class
{
    private sealed class Box { public T? Value; }

    public static T? Get(World? world) => world?.GetService<Box>()?.Value;

    public static void Set(World world, T? value)
    {
        var box = world.GetService<Box>();
        if (box is null) { box = new Box(); world.SetService(box); }
        box.Value = value;
    }
}
