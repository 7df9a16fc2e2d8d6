namespace Hedgefire.Engine;

/// <summary>
/// Where a <see cref="Shape"/> keeps its tessellations, one per level of detail it has been drawn at. A shape
/// drawn once (built for one frame) is not kept; from its second draw on it is. Shapes may be shared by worlds
/// on several threads, so entries are published whole and a lost race only costs a second tessellation.
/// </summary>
/// <remarks>Every slot equals every other, so a shape's value equality ignores its cache.</remarks>
internal sealed class ShapeMeshSlot
{
    // Enough for every size one picture is shown at (board, HUD, cards, galleries) without pushing one out.
    private const int MaxDetails = 16;
    private (int Detail, ShapeMesh Mesh)[] meshes = [];
    private int draws;

    /// <summary>The shape this slot belongs to; a copy made with <c>with</c> starts out sharing it and takes its own.</summary>
    public Shape? Owner;

    public ShapeMesh? Find(int detail)
    {
        var list = Volatile.Read(ref meshes);
        foreach (var (d, mesh) in list)
            if (d == detail) return mesh;
        return null;
    }

    /// <summary>Counts a draw that found nothing; true once the shape has been drawn before and is worth keeping.</summary>
    public bool WorthKeeping() => Interlocked.Increment(ref draws) > 1;

    public void Keep(int detail, ShapeMesh mesh)
    {
        var old = Volatile.Read(ref meshes);
        var list = old.Length < MaxDetails ? new (int, ShapeMesh)[old.Length + 1] : new (int, ShapeMesh)[MaxDetails];
        // The newest first; past the limit the oldest level of detail goes.
        list[0] = (detail, mesh);
        Array.Copy(old, 0, list, 1, list.Length - 1);
        Interlocked.CompareExchange(ref meshes, list, old);
    }

    public override bool Equals(object? obj) => obj is ShapeMeshSlot;
    public override int GetHashCode() => 0;
}
