namespace Fendrake;

/// <summary>What a lever works: every bridge, or every auto thorn, of the level.</summary>
public enum LeverType
{
    Bridge = 0,
    Thorn = 1,
}
