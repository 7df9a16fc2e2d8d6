using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The class-level "one live instance" of a manager that keeps its own (the app and sound managers), held by the
/// running world instead of the process, so two worlds side by side (parallel tests) each have their own.
/// </summary>
internal static class WorldSlot<T> where T : Component
{
    private sealed class Box { public T? Value; }

    /// <summary>The stored instance while it lives; null otherwise.</summary>
    public static T? Live(World? world) => world?.GetService<Box>()?.Value is { IsAlive: true } c ? c : null;

    /// <summary>Stores a newcomer unless another live instance is already stored; false means the newcomer must go.</summary>
    public static bool Claim(T component)
    {
        var live = Live(component.World);
        if (live is not null && live != component) return false;
        Of(component.World).Value = component;
        return true;
    }

    /// <summary>Forgets the instance when it is the one stored.</summary>
    public static void Release(T component)
    {
        var box = component.World.GetService<Box>();
        if (box?.Value == component) box.Value = null;
    }

    private static Box Of(World world)
    {
        var box = world.GetService<Box>();
        if (box is null) { box = new Box(); world.SetService(box); }
        return box;
    }
}
