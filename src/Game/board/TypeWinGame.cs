namespace Fendrake;

/// <summary>The goal of a level, tested every frame by <see cref="Game.IsWin"/>.</summary>
public enum TypeWinGame
{
    kill_all_enemy = 0,
    kill_enemy_boss = 1,
    save_the_princess = 2,
    kill_all_dragon = 3,
    chest_process = 4,
}
