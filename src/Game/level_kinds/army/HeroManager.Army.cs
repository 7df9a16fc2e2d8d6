using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class HeroManager
{
    /// <summary>Soldiers join the king from the squads, in the squads' look, in their places behind him.</summary>
    public void CreateSoldierMode3(int number, string skinName)
    {
        var parent = World.Find("Parent Hero")?.Transform;
        var at = king?.Transform.Position ?? Transform.Position;
        for (int i = 0; i < number; i++)
        {
            var go = World.Templates.Spawn(soldierTemplate, parent: parent);
            if (go?.GetComponent<Hero>() is not { } soldier) continue;
            soldier.isKing = false;
            soldier.Transform.Position = ComputePositionOfSoldier(i, 0f, at);
            soldier.ske?.Skeleton.SetSkin(skinName);
            soldiers.Add(soldier);
        }
    }
}
