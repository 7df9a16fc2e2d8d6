namespace Fendrake;

/// <summary>The grid kind: a tap on any tile, and the walk there in straight runs.</summary>
public sealed class GridKind : LevelKind
{
    public override void Setup() => Level.pathFinderM4 = new DFSBackTrackMode4();

    public override void Pointer() => Level.TouchMode4();
}
