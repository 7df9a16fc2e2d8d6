using System.Collections;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The lucky wheel popup. One free spin a day (by the offset clock), any number more for a rewarded video, and a
/// second video to be paid the same prize again. The prize is whatever segment the pointer ray finds at rest.
/// </summary>
public sealed partial class Spin : SingletonMono<Spin>
{
    public const string SceneName = "Spin";
    public const string AdLocation = "Spin";
    /// <summary>The debug line written whenever the spin-by-video button is offered.</summary>
    public const string SpinNowLogLine = "spinNowButton";

    public RectTransform? spinCircle;
    public RectTransform? spinSelect;
    /// <summary>The segment template's resource path.</summary>
    public string spinItemTemplate = SpinScenes.ItemTemplate;
    public RectTransform? effectParent;
    public GoldValue? goldUI;
    public DiamondValue? diamondUI;
    public SpinData[] spinDatas = [];
    public GameObject? freeSpinButton;
    public GameObject? x2RewardButton;
    public GameObject? spinNowButton;
    public GameObject? noThanksText;
    public Text? timeText;
    /// <summary>The prize message panel; its animator's "show" parameter brings it in and out.</summary>
    public GameObject? messageObject;
    public Text? messageText;
    public Image? messageIcon;

    /// <summary>True while the wheel is at rest.</summary>
    public bool spinComplete;
    public bool lockButtons;
    public DateTime now;
    public DateTime endTime;
    public TimeSpan debugTime;

    private readonly List<SpinItem> items = [];
    private readonly RaycastHit2D[] hits = new RaycastHit2D[8];

    /// <summary>The segments in wheel order.</summary>
    public IReadOnlyList<SpinItem> Items => items;

    protected override void Awake() => BuildWheel();

    private void BuildWheel()
    {
        if (spinCircle is null) return;
        float b = SpinWheel.SegmentAngle(spinDatas.Length);
        for (int i = 0; i < spinDatas.Length; i++)
        {
            var go = World.Templates.Spawn(spinItemTemplate, parent: spinCircle.Transform);
            if (go?.GetComponent<SpinItem>() is not { } item) continue;
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = SpinWheel.SegmentRotation(i, b);
            item.loadData(spinDatas[i]);
            items.Add(item);
        }
        // The highlight is drawn over the prizes it marks.
        spinSelect?.Transform.SetAsLastSibling();
    }

    protected override void Start()
    {
        if (messageObject is not null) messageObject.Transform.LocalScale = new Vector2(0.2f);
        spinComplete = true;
        lockButtons = false;
        LoadDebugTime();
        loadEndTime();
        LoadButtons();
        StartCoroutine(updateSpinSelect());
        SFXManager.instance?.PlayMusicSFX(Clip.LuckySpinBackground);
    }

    /// <summary>The free spin when the cooldown is over, else the spin by video with the countdown.</summary>
    public void LoadButtons()
    {
        RefreshTime();
        now += debugTime;
        if ((endTime - now).TotalMinutes <= 0)
        {
            Show(freeSpinButton, true);
            Show(x2RewardButton, false);
            Show(spinNowButton, false);
            Show(noThanksText, false);
            return;
        }
        Show(spinNowButton, true);
        Show(freeSpinButton, false);
        Show(x2RewardButton, false);
        Show(noThanksText, false);
        StartCoroutine(coolDown());
        World.Log.Info(SpinNowLogLine);
    }

    // ---- the buttons ----

    public void FreeSpin()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        SpinPlay();
        Show(freeSpinButton, false);
        lockButtons = true;
    }

    public void SpinNow()
    {
        if (lockButtons) return;
        GameAds.ShowReward(() =>
        {
            lockButtons = true;
            SFXManager.instance?.PlaySFX(Clip.Click);
            SpinPlay();
            Show(spinNowButton, false);
            Show(x2RewardButton, false);
            Show(noThanksText, false);
        }, AdLocation, "SpinNow");
    }

    public void Close()
    {
        if (lockButtons) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        lockButtons = true;
        if (GetComponent<ShowHidePopUp>() is { } popup) popup.Hide(SceneName, OnHidden);
        else
        {
            OnHidden();
            if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(SceneName);
            else World.Scenes.UnloadSceneAsync(SceneName);
        }
    }

    private void OnHidden()
    {
        SFXManager.instance?.PlayMusicSFX(Clip.HomeBackground);
        var menu = World.FindObjectOfType<Menu>();
        menu?.ShowObjectUnderPopup();
        menu?.ShowLuckySpinNotice();
        menu?.ShowHeroSkinNotice();
    }

    // ---- the turn ----

    /// <summary>Where a spin's draw comes from; tests pin it to walk every draw.</summary>
    internal Func<World, int> draw = static w => w.Random.Range(0, 360);

    /// <summary>Turns the wheel by a fresh draw of 0..359.</summary>
    public void SpinPlay() => SpinPlay(draw(World));

    /// <summary>
    /// Turns the wheel for draw <paramref name="a"/>: a jump of half a segment, then a 5 s out-cubic turn back
    /// past it, k = (a + 1000) / b whole segments in all.
    /// </summary>
    internal void SpinPlay(int a)
    {
        spinComplete = false;
        float b = SpinWheel.SegmentAngle(spinDatas.Length);
        if (spinCircle is null) { SpinComplete(); return; }
        var t = spinCircle.Transform;
        float rest = SpinWheel.RestingRotation(t.LocalRotation, a, b);
        // The draw decides the prize: it is kept now, with the wait for the next spin; the turn only shows it.
        drawn = items.Count > 0 ? items[SpinWheel.SegmentAtRest(rest, items.Count)] : null;
        if (drawn is not null) Pay(drawn);
        t.LocalRotation += b / 2f;
        t.TweenRotate(rest, SpinWheel.TurnSeconds).SetEase(Ease.OutCubic).OnComplete(SpinComplete);
    }

    private void SpinComplete()
    {
        getReward(false);
        spinComplete = true;
    }

    /// <summary>The segment the ray from the wheel's centre straight up meets first, if any.</summary>
    public SpinItem? SegmentUnderPointer()
    {
        if (spinCircle is null) return null;
        var p = spinCircle.Transform.Position;
        int n = World.Physics.RaycastNonAlloc(new Vector2(p.X, p.Y), Vector2.UnitY, hits, layerMask: 1 << Layers.UI);
        for (int i = 0; i < n; i++)
            if (hits[i].Collider?.GetComponent<SpinItem>() is { } item) return item;
        return null;
    }

    /// <summary>Every frame while the wheel turns: the highlight jumps to the segment now under the pointer, with a tick.</summary>
    private IEnumerator updateSpinSelect()
    {
        while (true)
        {
            if (!spinComplete && spinSelect is not null && SegmentUnderPointer() is { } item
                && !SpinWheel.SameAngle(item.Transform.Rotation, spinSelect.Transform.Rotation))
            {
                spinSelect.Transform.Rotation = item.Transform.Rotation;
                if (SaveLoadGame.I.getVibrationOnOff())
                {
                    Vibration.Vibrate(10);
                    SFXManager.instance?.PlaySFX(Clip.LuckySpin);
                }
            }
            yield return null;
        }
    }

    private static void Show(GameObject? go, bool on) => go?.SetActive(on);

    private static bool Shown(GameObject? go) => go is { IsDestroyed: false, ActiveSelf: true };
}
