namespace Fendrake;

/// <summary>The pieces that only dress the board.</summary>
public enum DecorKind
{
    /// <summary>A grass wall that picks one of its looks at random.</summary>
    WallGrass,
    BorderColumn,
    /// <summary>A border line from its position to its end point.</summary>
    LineBorder,
    /// <summary>The gate of an army level, which opens as the armies meet.</summary>
    WallMode3,
}
