using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The on-screen display of a running level: title and goal line, centre messages, the boss-fight health display
/// and the achievement toast checks. Built by the template "prefabs/GameCanvas".
/// </summary>
public sealed partial class GameCanvas : SingletonMono<GameCanvas>
{
    public Text? levelInfoText;
    public Text? levelText;
    /// <summary>The boss-fight health panel.</summary>
    public GameObject? AttackBoss;
    /// <summary>The centre message box; its animator has the bool "ISSHOW".</summary>
    public GameObject? Message;
    public Text? messageText;
    public Image? hpMyTeamImg;
    public Image? hpEnemyTeamImg;
    public Image? kingAvatar;
    public Image? bossAvatar;
    public Text? hpMyTeamText;
    public Text? hpEnemyTeamText;
    public float hpMyTeamValue;
    public float hpEnemyTeamValue;
    public float hpMyTeamValueMax;
    public float hpEnemyTeamValueMax;
    /// <summary>True while a centre message is up; another is refused meanwhile.</summary>
    public bool isShowMessage;

    protected override void Start()
    {
        if (Game.CurrentType(World) != TypeGame.type_3) AttackBoss?.SetActive(false);
        Message?.SetActive(true);
        isShowMessage = false;
    }

    /// <summary>Writes the level title and the goal line.</summary>
    public void setLevelInfo(TypeWinGame twg, int level)
    {
        if (levelText is not null) levelText.Content = "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelInfoText is not null) levelInfoText.Content = GoalText(twg);
    }

    /// <summary>The goal line of a win condition.</summary>
    public static string GoalText(TypeWinGame twg) => twg switch
    {
        TypeWinGame.kill_all_enemy => "Defeat the enemy",
        TypeWinGame.kill_enemy_boss => "Defeat the giant",
        TypeWinGame.save_the_princess => "Save the princess",
        TypeWinGame.kill_all_dragon => "Defeat the Dragon",
        _ => "",
    };

    /// <summary>Toast check after a giant is beaten; shown with the achievements screen.</summary>
    public void CheckShowDefeatGiantAchievement() { }

    /// <summary>Toast check after a dragon is slain; shown with the achievements screen.</summary>
    public void CheckShowSlayDragonAchievement() { }

    /// <summary>Toast check after a hostage is saved; shown with the achievements screen.</summary>
    public void CheckShowSaveHostageAchievement() { }

    /// <summary>Toast check after the princess is saved; shown with the achievements screen.</summary>
    public void CheckShowRescuePrinessAchievement() { }
}
