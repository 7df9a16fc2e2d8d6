using System.Collections;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

public sealed partial class Game
{
    /// <summary>The goal test over the objects present and active now.</summary>
    public bool IsWin()
    {
        if (iskipLevel) return true;
        switch (typwWinGame)
        {
            case TypeWinGame.kill_all_enemy:
                return !SceneScan<Enemy>.Any(World, static e => !e.IsFalling);
            case TypeWinGame.kill_enemy_boss:
                return !SceneScan<Enemy>.Any(World, static e => e.isBoss && !e.IsFalling);
            case TypeWinGame.save_the_princess:
                return !SceneScan<Princess>.Any(World, static p => !p.saved);
            case TypeWinGame.kill_all_dragon:
                return !SceneScan<Enemy>.Any(World, static e => e.type == EnemyType.dragon && !e.IsFalling);
            case TypeWinGame.chest_process:
                return !SceneScan<SupportItem>.Any(World, static s => s.itemType == Item.ChestProcess && !s.open);
            default:
                return false;
        }
    }

    /// <summary>The win: the party cheers, and the Win popup opens 2 s later (0.5 s after a skip).</summary>
    public IEnumerator YouWin()
    {
        World.FindObjectOfType<HeroManager>()?.AllHerosChangeToWinAttackAnimation();
        yield return new WaitForSeconds(iskipLevel ? 0.5f : 2f);
        if (LevelKinds.TraitsOf(typeGame).Track == WinTrack.Arena) GameTracking.WinArena(Level);
        else GameTracking.Win(Level);
        GameManager.instance?.LoadAdditiveScene("Win");
    }

    /// <summary>The loss: footsteps stop, and the Lose popup opens 2 s later.</summary>
    public IEnumerator YouLose()
    {
        SFXManager.instance?.StopSFX(Clip.FootStep);
        yield return new WaitForSeconds(2f);
        if (iskipLevel) yield break;
        if (LevelKinds.TraitsOf(typeGame).Track == WinTrack.Arena) GameTracking.GameOverArena(Level);
        else GameTracking.GameOver(Level);
        GameManager.instance?.LoadAdditiveScene("Lose");
    }

    /// <summary>Ends the level as lost: the party dies and the Lose popup follows.</summary>
    public void LoseLevel()
    {
        World.FindObjectOfType<HeroManager>()?.Lose();
        StartCoroutine(YouLose());
        EndLevel(LevelState.Lost);
    }

    /// <summary>The start-of-level report, 1 s in.</summary>
    public IEnumerator TrackingGame()
    {
        yield return new WaitForSeconds(1f);
        if (LevelKinds.TraitsOf(typeGame).Track == WinTrack.Arena) GameTracking.StartArena(Level);
        else GameTracking.StartMission(Level);
        SaveLoadGame.I.setLevelOpened(Level);
        RemoteConfigGateway.FetchDataAsync();
    }
}
