namespace Fendrake;

/// <summary>The three tracks of stages a win can belong to; each keeps its own completion in the store.</summary>
public enum WinTrack
{
    Main,
    Arena,
    Dungeon,
}
