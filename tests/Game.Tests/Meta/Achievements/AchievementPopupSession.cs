using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Meta.Achievements;

/// <summary>The achievements popup opened over the menu with records and counters of a test's choosing.</summary>
public sealed class AchievementPopupSession
{
    private AchievementPopupSession(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Achievement Popup => Host.Find<Achievement>()!;
    public SaveLoadGame Save => SaveLoadGame.I;

    public static AchievementData Record(AchievementType type, AchievementRewardType reward, params (int Request, int Reward)[] tiers) => new()
    {
        avatar = "achievement_" + type,
        type = type,
        rewardType = reward,
        achievementLevels = tiers.Select(t => new AchievementLevel { request = t.Request, reward = t.Reward }).ToArray(),
    };

    /// <param name="extra">Registrations made after the game's own, as in <see cref="TestGame.Create"/>.</param>
    public static AchievementPopupSession Open(AchievementData[] records, Action<SaveLoadGame> seed, Action<World>? extra = null)
    {
        var host = TestGame.Create(extra: extra);
        Assert.True(GameSetup.StartAt(host.World, "Menu"));
        host.StepFrames(2);
        GameManager.instance!.achievementDatas = records;
        seed(SaveLoadGame.I);
        GameManager.instance.LoadAdditiveScene(AchievementScenes.SceneName);
        host.StepFrames(3);
        // Let the pop-in finish, so presses land where the rows rest.
        host.StepUntil(() => host.Find<ShowHidePopUp>() is { IsRunning: false } && host.Find<ScaleAction>() is { IsRunning: false }, 300);
        return new AchievementPopupSession(host);
    }

    public AchievementItem Row(AchievementType type) => Popup.items.Single(i => i.data!.type == type);

    /// <summary>Presses a row's claim button through the pointer.</summary>
    public void Claim(AchievementType type)
    {
        var button = Row(type).claimButton!.RectTransform!;
        Host.Tap(button.ScreenRect.Center);
    }
}
