using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes that open the daily reward over a plain sky in a given state. "DailyDemo": three days claimed
/// two days ago, so day 4 waits to be claimed. "DailyDemoWait": day 3 claimed a little over five hours ago, so the
/// countdown runs. "DailyDemoGold" and "DailyDemoHint" claim a gold day and a hint day by themselves, to watch the payout.
/// </summary>
public sealed class DailyDemo : Component
{
    public const string SceneName = "DailyDemo", WaitName = "DailyDemoWait", GoldName = "DailyDemoGold", HintName = "DailyDemoHint";

    /// <summary>Seconds after opening at which the demo presses claim; negative never.</summary>
    public float claimAfter = -1f;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => Build(world, claimedDays: 3, hoursAgo: 48));
        world.Scenes.Register(WaitName, _ => Build(world, claimedDays: 3, hoursAgo: 18.9));
        world.Scenes.Register(GoldName, _ => Build(world, claimedDays: 5, hoursAgo: 30, claimAfter: 1.2f));
        world.Scenes.Register(HintName, _ => Build(world, claimedDays: 1, hoursAgo: 30, claimAfter: 1.2f));
    }

    private static void Build(World world, int claimedDays, double hoursAgo, float claimAfter = -1f)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(120, 200, 255);
        var now = MetaClock.Now(world);
        var claimed = now - TimeSpan.FromHours(hoursAgo);
        SaveLoadGame.setLastReward(claimedDays);
        SaveLoadGame.setLastRewardTime(MetaClock.FormatClaim(claimed));
        SaveLoadGame.setTimeEndCoolDown(MetaClock.FormatCooldown(claimed + TimeSpan.FromHours(24)));
        if (SaveLoadGame.I.getGold() == 0) SaveLoadGame.I.setGold(1250);
        if (SaveLoadGame.I.getDiamond() == 0) SaveLoadGame.I.setDiamond(18);
        world.CreateObject("DailyDemo").AddComponent(new DailyDemo { claimAfter = claimAfter });
    }

    protected override void Start()
    {
        if (GameManager.instance is { } manager) manager.LoadAdditiveScene(DailyReward.SceneName);
        else World.Scenes.LoadSceneAsync(DailyReward.SceneName, LoadSceneMode.Additive);
        if (claimAfter >= 0f) StartCoroutine(Claim());
    }

    private System.Collections.IEnumerator Claim()
    {
        yield return new WaitForSeconds(claimAfter);
        World.FindObjectOfType<DailyReward>()?.ClaimNowClick();
    }
}
