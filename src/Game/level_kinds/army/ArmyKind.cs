namespace Fendrake;

/// <summary>The army kind: a line drawn through the squads' cells, released into one attack.</summary>
public sealed class ArmyKind : LevelKind
{
    public override bool TutorialTakesPresses => true;

    public override void Begin() => StartCoroutine(Level.LoadIndoMode3());

    public override void Pointer() => Level.TouchMode3();
}
