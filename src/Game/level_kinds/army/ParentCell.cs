using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Level set-up: hands the level's hero power to every power cell before the first frame.</summary>
public sealed class ParentCell : Component
{
    public int heroPower;
    /// <summary>Kept with the level; nothing reads it.</summary>
    public int enemyTotalPower;

    protected override void Start()
    {
        foreach (var cell in World.FindObjectsOfType<HeroCell>()) cell.UpdatePower(heroPower);
    }
}
