namespace Fendrake;

/// <summary>The rope kinds (rope linking and the dungeon): ropes dragged between posts, and the march after each move.</summary>
public sealed class RopeKind : LevelKind
{
    public override void Begin()
    {
        Level.ShowRopeLooks();
        StartCoroutine(Level.StartGameCB());
    }

    public override void Pointer() => Level.TouchModeOther();
}
