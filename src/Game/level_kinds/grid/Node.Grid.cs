namespace Fendrake;

public sealed partial class Node
{
    /// <summary>
    /// False on a tile a grid walk may only end on: it holds an enemy, a hostage, the princess, a pond, a teleport,
    /// a flash to the boss, or an adding or multiplying item.
    /// </summary>
    public bool Mode4ObjectCanMoveOver()
    {
        if (enemies.Count > 0 || hostage is not null || princess is not null || PondDetoxify is not null
            || teleport is not null || flashToBoss is not null) return false;
        return supportItem?.numberBox?.typeBox is not (TypeBox.Addition or TypeBox.Multipcation);
    }

    /// <summary>True on a tile that hurts the party passing over it: a thorn, or a subtracting or dividing item.</summary>
    public bool Mode4HaveObjectCanMoveOver() =>
        thorn is not null || supportItem?.numberBox?.typeBox is TypeBox.Subtraction or TypeBox.Division;
}
