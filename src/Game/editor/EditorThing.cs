namespace Fendrake;

/// <summary>The pieces the editor picks by their place in a list rather than by an id.</summary>
public enum ThingKind
{
    /// <summary>An arrow tower (<c>castles[Index]</c>).</summary>
    Tower,
    /// <summary>One of a tower's trigger points (<c>castles[Index].pointsAttack[Sub]</c>).</summary>
    AttackPoint,
    /// <summary>A wall or border piece (<c>decor[Index]</c>).</summary>
    Decor,
    /// <summary>A place for one piece of scenery (<c>backdrop.slots[Index]</c>).</summary>
    Slot,
    /// <summary>A grid level's wall group at a tile corner (<c>grid.walls[Index]</c>).</summary>
    Wall,
}

/// <summary>A picked piece of one of the lists the editor names by place.</summary>
public sealed record EditorThing(ThingKind Kind, int Index, int Sub = -1);
