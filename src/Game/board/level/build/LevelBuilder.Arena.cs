namespace Fendrake;

public sealed partial class LevelBuilder
{
    /// <summary>An arena stage's upgrade offer, as the scene's <see cref="ModeArenaInfo"/>.</summary>
    private void AddArena()
    {
        if (level.Arena is not { } arena) return;
        var info = world.CreateObject("ModeArenaInfo").AddComponent<ModeArenaInfo>();
        info.damge = arena.Damge;
        info.goldSpent = arena.GoldSpent;
    }
}
