using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Puts an object back at the board's depth (z = y − 5, a little in front of its island) on its first frame, after
/// the components that moved it at start; a teleport's start leaves it behind the island it stands on.
/// </summary>
public sealed class LevelSceneDepth : Component
{
    /// <summary>How far in front of the depth rule's z the object stands.</summary>
    public float lift = 0.05f;
    private bool placed;

    protected override void Update()
    {
        if (placed) return;
        placed = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, p.Y - 5f - lift);
    }
}
