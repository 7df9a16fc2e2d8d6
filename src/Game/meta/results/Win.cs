using Fendrake.Authoring;
using System.Globalization;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The results popup of a won level: it records the completion, pays the reward with flying coins, fills the
/// free-hero bar and the piggy bank, and offers replay, home, next and an advert for extra gold. The same screen
/// serves the main track, the arena and the dungeon. Its timed sequences live in Win.Sequences.cs.
/// </summary>
public sealed partial class Win : SingletonMono<Win>
{
    /// <summary>The free-gift popup a full free-hero bar opens.</summary>
    public const string FreeGiftScene = "GetFreeGift";

    /// <summary>"Level " and the stage number, on the ribbon.</summary>
    public Text? levelText;
    /// <summary>"+" and the gold of this win; the gold flight starts here.</summary>
    public Text? goldRewardText;
    /// <summary>"+" and the diamonds of this win; the diamond flight starts here.</summary>
    public Text? diamondRewardText;
    /// <summary>The bank's content: its fill times 1000.</summary>
    public Text? piggyBankText;
    /// <summary>The free-hero bar, filled 0 to 1.</summary>
    public Image? freeHeroProcess;
    /// <summary>The free-hero bar's fill written as a share ("40%"), so the bar reads without guessing its length.</summary>
    public Text? freeHeroText;
    /// <summary>The bank's bar; its parent is the bank's panel, which becomes a button when the bank is full.</summary>
    public Image? piggyBankProcess;
    /// <summary>The hero, in the skin in use.</summary>
    public SkeletonGraphic? heroSke;
    /// <summary>The counters the coins and diamonds fly to.</summary>
    public GoldValue? goldUI;
    public DiamondValue? diamondUI;
    /// <summary>Parent of the flying effects, above everything else on the popup.</summary>
    public GameObject? effectParent;
    /// <summary>The extra-reward advert button; its coins fly from here.</summary>
    public GameObject? watchRewardButton;
    /// <summary>The amount promised on the advert button.</summary>
    public Text? watchVideoText;
    /// <summary>The gold of this win; what the screen carries beforehand is the reward of a chest level.</summary>
    public int goldRewardValue = 40;
    /// <summary>The diamonds of this win; what the screen carries beforehand is the reward of a chest level.</summary>
    public int diamondRewardValue = 1;
    /// <summary>Set while a bar animates; the four buttons do nothing meanwhile.</summary>
    public bool lockButton;
    /// <summary>The stage was above the track's stored completion: a first-time win (always so in the arena).</summary>
    public bool newLevel;
    /// <summary>Shown on the bank while it is full and can be emptied.</summary>
    public GameObject? piggyBankFullBadge;

    private WinTrack track;
    private TypeWinGame goal;
    // Set once a button has asked to leave, so a second tap cannot open a second scene (or skip a stage).
    private bool leaving;

    /// <summary>The track this win belongs to.</summary>
    public WinTrack Track => track;

    /// <summary>The bank's panel: the bar's parent.</summary>
    public GameObject? PiggyBankPanel => piggyBankProcess?.Transform.Parent?.GameObject;

    protected override void Start()
    {
        if (GameManager.instance is { } gm) gm.SceneRefused += OnSceneRefused;
        var save = SaveLoadGame.I;
        int level = Game.Level;

        if (freeHeroProcess is not null) freeHeroProcess.FillAmount = 0;
        if (levelText is not null) levelText.Content = LevelFilePlay.LevelTitle(World, level);
        ChangeSkinHero();

        var game = Game.Current(World);
        track = KindTraits.Of(World).Track;
        goal = game?.typwWinGame ?? TypeWinGame.kill_all_enemy;
        int a = track switch
        {
            WinTrack.Arena => save.getArenaComplete(),
            WinTrack.Dungeon => save.getDungeonComplete(),
            _ => save.getLevelComplete(),
        };
        // A level file played from outside is always a first win: its author previews what a player will be paid.
        newLevel = track == WinTrack.Arena || a < level || LevelFilePlay.Active(World) is not null;
        var reward = WinReward.For(track, newLevel, goal, goldRewardValue, diamondRewardValue);
        goldRewardValue = reward.Gold;
        diamondRewardValue = reward.Diamonds;
        if (watchVideoText is not null) watchVideoText.Content = reward.AdvertText;

        bool showBank = a > 2;
        // Everything the win earns is kept at once, in one go: the flights and the bars only show it arriving.
        float heroFrom = save.getFreeHeroProcess(), bankFrom = save.getPiggyBankProcess();
        float heroTo = newLevel ? MathF.Min(Hundredth(heroFrom + 0.1f), 1f) : heroFrom;
        float bankTo = newLevel ? MathF.Min(Hundredth(bankFrom + 0.1f), 1f) : bankFrom;
        World.Store.WriteTogether(() =>
        {
            switch (track)
            {
                case WinTrack.Arena: save.setArenaComplete(level); break;
                case WinTrack.Dungeon: save.setDungeonComplete(level); break;
                default: save.setLevelComplete(level); break;
            }
            if (goldRewardValue > 0) save.setGold(Saturating.Add(save.getGold(), goldRewardValue));
            if (diamondRewardValue > 0) save.setDiamond(Saturating.Add(save.getDiamond(), diamondRewardValue));
            if (heroTo != heroFrom) save.setFreeHeroProcess(heroTo);
            // A full bank is not stored as full: it stays a step short until it is emptied.
            if (showBank && bankTo != bankFrom && bankTo < 1f) save.setPiggyBankProcess(bankTo);
        });

        StartCoroutine(UpdateFreeHeroProcess(heroFrom, heroTo));
        PiggyBankPanel?.SetActive(showBank);
        if (piggyBankFullBadge is not null) piggyBankFullBadge.SetActive(false);
        if (showBank) StartCoroutine(FillPiggyBank(bankFrom, bankTo));
        else CloseBankGap();

        if (goldRewardText is not null) goldRewardText.Content = "+" + Num(goldRewardValue);
        if (diamondRewardText is not null) diamondRewardText.Content = "+" + Num(diamondRewardValue);
        StartCoroutine(GetReward());

        SFXManager.instance?.PlayMusicSFX(Clip.IngameBackgroundSmall);
        SFXManager.instance?.PlaySFX(Clip.Win);
    }

    protected override void OnDestroy()
    {
        if (GameManager.instance is { } gm) gm.SceneRefused -= OnSceneRefused;
    }

    // Without the bank the free-hero row and the advert share its room, so no hole is left in the panel.
    private void CloseBankGap()
    {
        if (freeHeroProcess?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } row)
            row.AnchoredPosition += new Vector2(0, -85);
        if (watchRewardButton?.GetComponent<RectTransform>() is { } advert)
            advert.AnchoredPosition += new Vector2(0, 65);
    }

    // The scene asked for could not be opened: the player is still here and may choose again.
    private void OnSceneRefused(string sceneName) => leaving = false;

    /// <summary>Redresses the hero in the skin in use (after the free gift gives one).</summary>
    public void ChangeSkinHero() => MetaHero.Dress(heroSke, SaveLoadGame.I.getSkinHeroUsing());

    /// <summary>Replays the stage, after a possible interstitial.</summary>
    public void RestartGame() => Leave("Replay", () => GameManager.instance?.ReloadScene());

    /// <summary>Back to the menu, after a possible interstitial.</summary>
    public void Home() => Leave("Win", () => GameManager.instance?.ReturnToMenu());

    /// <summary>On to the next stage of the track, after a possible interstitial.</summary>
    public void Next() => Leave("Play", () => OpenNextStage(track));

    /// <summary>Offers a rewarded advert; a watched one flies extra gold in from the advert button.</summary>
    public void WatchVideoToGetMoreReward()
    {
        if (lockButton || leaving) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameAds.ShowReward(() =>
        {
            if (IsDestroyed) return;
            var (gold, coins) = WinReward.AdvertBonus(track, goal);
            if (gold <= 0) return;
            SaveLoadGame.I.setGold(Saturating.Add(SaveLoadGame.I.getGold(), gold));
            StartCoroutine(FlyGold(RewardFlight.CanvasPoint(watchRewardButton?.GetComponent<RectTransform>()), coins));
        }, "Win", "RewardWinGame");
    }

    private void Leave(string location, Action move)
    {
        if (lockButton || leaving) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        leaving = true;
        GameAds.ShowFull(move, location);
    }

    /// <summary>Opens the stage after the current one on its track (the menu after the last).</summary>
    public static void OpenNextStage(WinTrack track)
    {
        if (GameManager.instance is not { } gm) return;
        // A level played from a file has no next one on any track.
        if (LevelFilePlay.Active(gm.World) is not null) { gm.ReturnToMenu(); return; }
        switch (track)
        {
            case WinTrack.Arena: gm.OpenNextArena(); break;
            case WinTrack.Dungeon: gm.OpenNextDungeon(); break;
            default: gm.OpenNextLevel(); break;
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
