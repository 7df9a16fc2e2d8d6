using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A post a rope end hangs on. Its ring (the <see cref="circle"/> child, which carries the collider on "Rope Column"
/// that the pointer hits) is the rope's anchor point and tells the player what a drag would do here.
/// </summary>
public sealed class RopeColumn : Component
{
    /// <summary>The rope hanging on this post, or null when the post is free.</summary>
    public Rope? rope;
    /// <summary>The ring drawn on the post; its position is the rope's anchor point.</summary>
    public SpriteRenderer? circle;
    public Sprite? connectFailCircle;
    public Sprite? canConnectCircle;
    public Sprite? freedomCircle;
    public Sprite? conectedCircle;

    /// <summary>The rope's anchor point on this post: where its ring is.</summary>
    public Vector2 getPositionRope()
    {
        var p = (circle?.Transform ?? Transform).Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ring image shown now.</summary>
    public Sprite? ShownCircle => circle?.Sprite;

    public void ShowConectedCircle(Rope? r)
    {
        rope = r;
        Show(conectedCircle);
    }

    public void ShowFreedomCircle()
    {
        rope = null;
        Show(freedomCircle);
    }

    /// <summary>The drag could hang its end here; the pop sounds only as the ring turns green.</summary>
    public void ShowCanConnectCircle()
    {
        if (ShownCircle != canConnectCircle) SFXManager.instance?.PlaySFX(Clip.PopWhenDrag);
        Show(canConnectCircle);
    }

    /// <summary>The drag could not hang its end here.</summary>
    public void ShowErrorConnectCircle()
    {
        Show(connectFailCircle);
        SFXManager.instance?.PlaySFX(Clip.RopeColumnX);
    }

    /// <summary>True when no rope hangs here and the ring does not say one does.</summary>
    public bool CanConect() => ShownCircle != conectedCircle && rope is null;

    /// <summary>Shows the ring of what the post holds: connected with its own rope, else free.</summary>
    public void RestoreByLink()
    {
        if (rope is not null) ShowConectedCircle(rope);
        else ShowFreedomCircle();
    }

    private void Show(Sprite? sprite)
    {
        if (circle is not null && sprite is not null) circle.Sprite = sprite;
    }
}
