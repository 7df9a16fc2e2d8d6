using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The in-level toast that says an achievement's tier was reached: the goal's picture and text slide in for three
/// seconds. Its animator's "isshow" flag drives the slide.
/// </summary>
public sealed class AchievementMessage : Component
{
    public const string ShowFlag = "isshow";
    public const float ShowSeconds = 3f;

    public Image? avatar;
    public GameObject? coinIcon;
    public Text? message;
    public Animator? animator;

    protected override void Start() => animator ??= GetComponent<Animator>();

    /// <summary>Shows <paramref name="data"/> at its current tier; every call starts its own three-second timer.</summary>
    public void Show(AchievementData data)
    {
        animator ??= GetComponent<Animator>();
        coinIcon?.SetActive(false);
        var save = SaveLoadGame.I;
        var tier = AchievementBook.CurrentTier(save, data);
        if (message is not null) message.Content = tier is null ? "" : AchievementBook.Description(data.type, tier.request);
        if (data.type == AchievementType.spent_coin) coinIcon?.SetActive(true);
        if (avatar is not null) avatar.Sprite = World.Sprites().Get(data.avatar);
        animator?.SetBool(ShowFlag, true);
        SFXManager.instance?.PlaySFX(Clip.Achievement);
        StartCoroutine(HideLater());
    }

    public void Hide() => animator?.SetBool(ShowFlag, false);

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Hide();
    }
}
