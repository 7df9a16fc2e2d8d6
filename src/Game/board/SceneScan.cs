using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Questions over every live component of a type that rules ask each frame (is any princess still captive?),
/// answered through a kept list, so asking allocates nothing.
/// </summary>
internal static class SceneScan<T> where T : class
{
    [ThreadStatic] private static List<T>? kept;

    /// <summary>True when a live component of the type, in find-all order, matches.</summary>
    public static bool Any(World world, Func<T, bool> match)
    {
        // Taken out while in use, so a question asked from inside the match gets a list of its own.
        var list = kept ?? [];
        kept = null;
        try
        {
            world.FindObjectsOfType(list);
            foreach (var item in list)
                if (match(item)) return true;
            return false;
        }
        finally
        {
            list.Clear();
            kept = list;
        }
    }
}
