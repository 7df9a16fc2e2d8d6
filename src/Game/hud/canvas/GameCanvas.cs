using Fendrake.Authoring;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The on-screen display of a running level: title and goal line, the buttons, centre messages, the boss-fight
/// health display, the panels of the army and chase kinds and the achievement toast checks.
/// Built by the template "prefabs/GameCanvas"; its operations live in partial files by concern.
/// </summary>
public sealed partial class GameCanvas : SingletonMono<GameCanvas>
{
    public Text? levelInfoText;
    public Text? levelText;
    /// <summary>The boss-fight health panel (also the army kind's strength panel).</summary>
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
    /// <summary>Shakes the player's bar through its bool "SHAKE".</summary>
    public Animator? myTeamAnimator;
    public GameObject? adsButton;
    public GameObject? hintButton;
    public GameObject? nextButton;
    /// <summary>The top row of the HUD; the tutorial hides it while a step is up.</summary>
    public GameObject? TopUI;
    /// <summary>The bottom row of the HUD; the tutorial hides it while a step is up.</summary>
    public GameObject? BottomUI;
    /// <summary>The number of hints held.</summary>
    public Text? hintText;
    /// <summary>The badge with the hint count; shown while hints are held.</summary>
    public GameObject? hintNumber;
    /// <summary>The badge saying a hint costs an advert; shown while none are held.</summary>
    public GameObject? hintAds;
    public GameObject? mode5UI;
    public GameObject? mode5FireEffect;
    public float hpMyTeamValue;
    public float hpEnemyTeamValue;
    public float hpMyTeamValueMax;
    public float hpEnemyTeamValueMax;
    /// <summary>The army strength the army display counts toward.</summary>
    public int hpNew;
    /// <summary>True while a centre message is up; another is refused meanwhile.</summary>
    public bool isShowMessage;

    protected override void Start()
    {
        var kind = Game.CurrentType(World);
        if (kind != TypeGame.type_3) AttackBoss?.SetActive(false);
        Message?.SetActive(true);
        mode5FireEffect?.SetActive(false);
        isShowMessage = false;
        hpNew = 0;
        AddControlModeArena();
        if (kind == TypeGame.type_3) StartArmyUpdater();
        else if (!KindTraits.Of(World).HasHints)
        {
            // These kinds have no hints: the advert button takes the hint button's place.
            if (adsButton is not null && hintButton is not null)
                adsButton.Transform.LocalPosition = hintButton.Transform.LocalPosition;
            hintButton?.SetActive(false);
        }
        int count = SaveLoadGame.I.getHintCount();
        if (hintText is not null) hintText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateHintBadges(count);
        if (kind == TypeGame.type_5)
        {
            mode5UI?.SetActive(true);
            StartCoroutine(UpdateUIMode5());
        }
        else mode5UI?.SetActive(false);
    }

    /// <summary>Writes the level title and the goal line.</summary>
    public void setLevelInfo(TypeWinGame twg, int level)
    {
        if (levelText is not null) levelText.Content = LevelFilePlay.LevelTitle(World, level);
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

    /// <summary>In arena stages, spawns the arena controls under the HUD.</summary>
    public void AddControlModeArena()
    {
        if (Game.CurrentType(World) != TypeGame.type_Arena) return;
        if (World.Templates.Exists("prefabs/ModeArenaControl")) World.Templates.Spawn("prefabs/ModeArenaControl", parent: Transform);
    }
}
