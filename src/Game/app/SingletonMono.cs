using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Gives a component class one live instance per world: the stored one while it lives, else the first live one
/// in the loaded scenes, else a new object named "[@" + class name + "]" carrying a new component.
/// </summary>
public abstract class SingletonMono<T> : Component where T : Component, new()
{
    /// <summary>The live instance, found or created on demand.</summary>
    public static T instance => Resolve(World.Current);

    /// <summary>Same as <see cref="instance"/>.</summary>
    public static T I => Resolve(World.Current);

    /// <summary>True when a live instance is stored.</summary>
    public static bool IsInstanceValid()
    {
        var world = World.CurrentOrNull;
        return world is not null && Slots.Of(world).TryGetValue(typeof(T), out var c) && c.IsAlive;
    }

    private static T Resolve(World world)
    {
        var slots = Slots.Of(world);
        if (slots.TryGetValue(typeof(T), out var stored) && stored.IsAlive) return (T)stored;
        var found = world.FindObjectOfType<T>();
        if (found is null)
        {
            var go = world.CreateObject("[@" + typeof(T).Name + "]");
            found = go.AddComponent<T>();
        }
        slots[typeof(T)] = found;
        return found;
    }

    /// <summary>Stores this instance as the live one unless a live one is stored already, so finding it costs no scene walk.</summary>
    protected void ClaimInstance()
    {
        var slots = Slots.Of(World);
        if (!(slots.TryGetValue(typeof(T), out var stored) && stored.IsAlive)) slots[typeof(T)] = this;
    }

    /// <summary>Names the object after the class, as a freshly added singleton is named.</summary>
    public void Reset() => GameObject.Name = typeof(T).Name;

    /// <summary>The per-world table of stored instances.</summary>
    private sealed class Slots : Dictionary<Type, Component>
    {
        public static Slots Of(World world)
        {
            var s = world.GetService<Slots>();
            if (s is null) { s = new Slots(); world.SetService(s); }
            return s;
        }
    }
}
