namespace Fendrake;

/// <summary>The arena: the stage's groups come on one after another (<see cref="ModeArenaControl"/>); a press works as
/// on the tap board.</summary>
public sealed class ArenaKind : LevelKind
{
    public static KindTraits Traits { get; } = new()
    {
        Name = "arena",
        Track = WinTrack.Arena,
        MeetsTheWalkers = false,
        HintForm = HintForm.None,
        SaysCantGoHere = false,
        SaysNoMoveLeft = false,
    };

    public override bool TutorialTakesPresses => true;

    public override void Pointer() => Level.TouchModeOther();

    public override void Stop(LevelState how)
    {
        base.Stop(how);
        World.FindObjectOfType<ModeArenaControl>()?.StopAllCoroutines();
    }
}
