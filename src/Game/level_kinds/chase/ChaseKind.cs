namespace Fendrake;

/// <summary>The chase kind: a chaser follows the party tile by tile; the camera follows the nodes that ask for it.</summary>
public sealed class ChaseKind : LevelKind
{
    public override void Begin() => StartCoroutine(Level.MoveCameraToFollowBossWhenStartGame());

    public override void Pointer() => Level.TouchMode5();
}
