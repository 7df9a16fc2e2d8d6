/*
 * Builds the toast banner in code and returns its AchievementMessage, already wired to the
 * picture, coin, text and animator. Showing and hiding run through one flag: AchievementMessage
 * sets or clears it, a transition from any state picks the matching state, and that state's action
 * slides the banner to its height. The banner starts at the hidden height.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The look of the in-level achievement toast: a banner that drops over the level title from above the screen
/// (the HOME and RETRY buttons beside it stay free) and rises away again.
/// </summary>
public static class AchievementMessageView
{
    /// <summary>
    /// The height and HiddenY belong together: half of 180 is 90, so a centre 130 above the edge
    /// leaves the bottom 40 above the screen. A banner over 260 high would peek in while hidden.
    /// </summary>
    public static readonly Vector2 Size = new(620, 180);
    /// <summary>Centre offsets from the canvas top edge: over the title plate, and out of sight above the screen.</summary>
    public const float ShownY = -130f, HiddenY = 130f;
    public const string ShownState = "shown", HiddenState = "hidden";

    public static AchievementMessage Create(Component canvas)
    {
        var banner = Ui.CreateImage(canvas, "AchievementMessage", Size, Palette.UiPanel);
        banner.CornerRadius = 56;
        banner.OutlineColor = Palette.Ink;
        banner.OutlineWidth = 8;
        banner.RaycastTarget = false;
        banner.RectTransform!.SetAnchors(new Vector2(0.5f, 1f)).SetPosition(new Vector2(0, HiddenY));

        var ring = Ui.CreateImage(banner, "avatarRing", new Vector2(150, 150), Palette.UiOrange, position: new Vector2(-220, 0));
        ring.CornerRadius = 75;
        ring.OutlineColor = Palette.Ink;
        ring.OutlineWidth = 6;
        ring.RaycastTarget = false;
        var avatar = Ui.CreateImage(ring, "avatar", new Vector2(132, 132), Color.White);
        avatar.RaycastTarget = false;

        var title = Ui.CreateText(banner, "title", "ACHIEVEMENT!", 40, new Vector2(420, 52), Palette.UiOrange, TextAnchor.MiddleLeft, new Vector2(70, 42));
        title.Outline = Palette.Ink;
        title.OutlineWidth = 5;
        var message = Ui.CreateText(banner, "message", "", 46, new Vector2(420, 64), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(70, -24));
        message.Wrap = false;
        message.BestFit = true;
        message.MinFontSize = 28;
        var coin = Ui.CreateImage(banner, "coinIcon", new Vector2(54, 54), Color.White, MetaArt.Coin, new Vector2(0, -24));
        coin.RaycastTarget = false;
        // TrailingIcon sets the coin's position after the message text on each update, so the
        // position given above is only a start. The coin stays inactive until a spent_coin goal is
        // shown.
        coin.GameObject.AddComponent(new TrailingIcon { text = message });
        coin.GameObject.SetActive(false);

        var animator = banner.GameObject.AddComponent<Animator>();
        var t = banner.Transform;
        animator.AddState(HiddenState, () => Slide(t, HiddenY, Ease.InCubic));
        animator.AddState(ShownState, () => Slide(t, ShownY, Ease.OutBack));
        animator.AddTransition(Animator.AnyState, ShownState).WhenBool(AchievementMessage.ShowFlag);
        animator.AddTransition(Animator.AnyState, HiddenState).WhenBool(AchievementMessage.ShowFlag, false);

        return banner.GameObject.AddComponent(new AchievementMessage { avatar = avatar, coinIcon = coin.GameObject, message = message, animator = animator });
    }

    private static void Slide(Transform t, float y, Ease ease)
    {
        // A show that arrives while the banner is still rising drops the old tween first, so two
        // tweens don't pull it to different heights.
        t.GameObject.KillTweens();
        var to = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
        if (t.LocalPosition == to) return;
        t.TweenLocalMove(to, 0.35f).SetEase(ease);
    }
}
