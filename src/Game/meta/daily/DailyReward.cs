using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The daily reward calendar: one tile per day of a fixed cycle. The day after the last claimed one can be
/// claimed once a whole day has passed since that claim; missed days keep the streak, and after the last day
/// the cycle starts again at day 1.
/// </summary>
public sealed partial class DailyReward : Component
{
    public const string SceneName = "DailyReward";

    /// <summary>The cycle, in day order.</summary>
    public List<DailyRewadData> dailyRewadDatas = [];
    /// <summary>Template of the tiles of every day but the last.</summary>
    public string itemPrefab = "";
    /// <summary>Template of the last day's wide tile.</summary>
    public string lastItemPrefab = "";
    public RectTransform? content;
    public RectTransform? startPoint;
    public Text? timeLeftText;
    public Image? claimButton;
    public Sprite? claimButtonDisableSprite;
    public Component? goldUI;
    public Component? diamondUI;
    public Transform? effectParent;
    public Text? comebackTetx;
    /// <summary>The line that tells which day waits, where the come-back note stands once it is taken.</summary>
    public Text? readyText;
    /// <summary>The message panel, shown while its "show" parameter is true.</summary>
    public Animator? messageObject;
    public Text? messageText;
    public Image? messageIcon;
    public List<DailyRewardItem> dailyRewardItems = [];
    /// <summary>The day that can be claimed now; 0 when none.</summary>
    public int availableReward;
    /// <summary>The day last claimed; 0 when none.</summary>
    public int lastRewardId;
    public bool lockButtons;

    private const float ColumnStep = 240f;
    private const float RowStep = 333.33334f;

    protected override void Start()
    {
        SetShown(comebackTetx, false);
        lockButtons = false;
        LoadDebugTime();
        CheckRewards();
        loadEndTime();
        LayOutTiles();
        ShowReady();
        StartCoroutine(Countdown());
    }

    /// <summary>Works out from the store which day, if any, can be claimed now.</summary>
    public void CheckRewards()
    {
        RefreshTime();
        int cycle = dailyRewadDatas.Count;
        // A hand-edited store may hold a negative day; it counts as nothing claimed.
        lastRewardId = Math.Max(0, SaveLoadGame.getLastReward());
        var last = MetaClock.ParseClaim(World, SaveLoadGame.getLastRewardTime(), "daily reward claim time");
        if (last is null)
        {
            availableReward = 1;
            lastRewardId = 0;
            OfferClaim();
            return;
        }

        lastRewardTime = last.Value;
        int days = MetaClock.WholeDaysBetween(now + debugTime, lastRewardTime);
        if (days == 0)
        {
            availableReward = 0;
            SpendClaimButton();
            return;
        }
        if (lastRewardId >= cycle)
        {
            // The cycle is complete: it starts again at day 1, with every tile unclaimed.
            availableReward = 1;
            lastRewardId = 0;
            return;
        }
        availableReward = lastRewardId + 1;
        World.Log.Info(" Player can claim prize " + availableReward);
        OfferClaim();
    }

    private void OfferClaim()
    {
        if (claimButton is not null)
        {
            var pulse = claimButton.GetComponent<GUISizePingPong>() ?? claimButton.GameObject.AddComponent<GUISizePingPong>();
            pulse.minScale = new Vector3(0.9f, 0.9f, 0.9f);
            pulse.changeDelay = 0.06f;
        }
        SetShown(comebackTetx, false);
        SetShown(timeLeftText, false);
    }

    /// <summary>Nothing more to claim today: the button turns grey and dead, and the countdown to tomorrow shows.</summary>
    private void SpendClaimButton()
    {
        if (claimButton is not null)
        {
            claimButton.Sprite = claimButtonDisableSprite;
            if (claimButton.GetComponent<Button>() is { } button)
            {
                button.Interactable = false;
                World.Destroy(button);
            }
            if (claimButton.GetComponent<GUISizePingPong>() is { } pulse)
            {
                pulse.StopAllCoroutines();
                World.Destroy(pulse);
            }
            claimButton.Transform.LocalScale = Vector2.One;
        }
        SetShown(comebackTetx, true);
        SetShown(timeLeftText, true);
        SetShown(readyText, false);
    }

    private void ShowReady()
    {
        if (readyText is null) return;
        int i = availableReward - 1;
        bool ready = i >= 0 && i < dailyRewadDatas.Count;
        if (ready) readyText.Content = "Your " + dailyRewadDatas[i].title + " gift is ready!";
        readyText.GameObject.SetActive(ready);
    }

    private void LayOutTiles()
    {
        foreach (var old in dailyRewardItems) if (old.IsAlive) World.Destroy(old.GameObject);
        dailyRewardItems.Clear();
        if (content is null) return;
        var anchor = startPoint?.AnchoredPosition ?? Vector2.Zero;
        int n = dailyRewadDatas.Count;
        for (int i = 0; i < n; i++)
        {
            bool last = i == n - 1;
            var go = World.Templates.Spawn(last ? lastItemPrefab : itemPrefab, parent: content.Transform);
            if (go?.GetComponent<DailyRewardItem>() is not { } item)
            {
                World.Log.Error($"daily reward tile template '{(last ? lastItemPrefab : itemPrefab)}' is missing");
                continue;
            }
            float x = last ? anchor.X : anchor.X + ColumnStep * (i % 3 - 1);
            float y = anchor.Y - (0.5f * RowStep + RowStep * (i / 3));
            if (go.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(x, y);
            item.setup(dailyRewadDatas[i], lastRewardId, availableReward);
            dailyRewardItems.Add(item);
        }
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            RefreshTime();
            if (timeLeftText is not null) timeLeftText.Content = MetaClock.Countdown(endTime - (now + debugTime));
            yield return new WaitForSeconds(1f);
        }
    }

    private static void SetShown(Component? c, bool shown) => c?.GameObject.SetActive(shown);
}
