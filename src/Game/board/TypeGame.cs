namespace Fendrake;

/// <summary>The kind of a level: which input handler and opening sequence it uses.</summary>
public enum TypeGame
{
    /// <summary>Tap board.</summary>
    type_1 = 0,
    /// <summary>Rope linking.</summary>
    type_2 = 1,
    /// <summary>Army.</summary>
    type_3 = 2,
    /// <summary>Grid.</summary>
    Type_4 = 3,
    /// <summary>Chase.</summary>
    type_5 = 4,
    type_Arena = 5,
    /// <summary>Rope rules on the dungeon track.</summary>
    type_Dungeon = 6,
}
