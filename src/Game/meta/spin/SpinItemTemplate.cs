using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The segment template "prefabs/SpinItem": a zero-size root at the wheel's centre carrying the segment and its
/// collider, and a face turned half a segment clockwise with the prize picture and, kept upright, the amount.
/// <para>
/// The collider lives on the segment itself, in the canvas tree. The engine's queries read shapes through the
/// transform chain, which for the wheel's centre-anchored rects is canvas space shifted by a constant; the pointer
/// ray starts at the wheel's own transform position, so both sit in that one frame and the shift never matters.
/// It is a circle on the wedge's centre line, just inside its neighbours', so the upward ray meets exactly the
/// segments whose wedge angle holds the pointer. Everything sits on the UI layer so board queries never see it.
/// </para>
/// </summary>
public static class SpinItemTemplate
{
    /// <summary>The placeholder picture's width; every prize picture is shown this wide.</summary>
    public const float PictureWidth = 130f;

    public static GameObject Build(World world, float segmentAngle)
    {
        var root = world.CreateObject("SpinItem");
        root.Layer = Layers.UI;
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = Vector2.Zero;

        var face = Ui.CreateRect(rt, "Face", Vector2.Zero);
        face.Transform.LocalRotation = -segmentAngle / 2f;
        var avatar = Ui.CreateImage(face, "Avatar", new Vector2(PictureWidth, PictureWidth), Color.White, MetaArt.Coin, new Vector2(0, SpinWheel.Radius * 0.56f));
        avatar.RaycastTarget = false;
        var value = Ui.CreateText(face, "Value", "+ 0", 58, new Vector2(200, 72), Color.White, position: new Vector2(0, SpinWheel.Radius * 0.82f));
        value.Outline = Palette.Ink;
        value.OutlineWidth = 7;
        value.BestFit = true;
        value.Wrap = false;
        value.GameObject.AddComponent<KeepUpright>();

        var hit = root.AddComponent<CircleCollider2D>();
        hit.Offset = SpinWheel.WedgeDirection(segmentAngle) * SpinWheel.ColliderDistance;
        hit.Radius = SpinWheel.ColliderRadius(segmentAngle);
        hit.IsTrigger = true;

        root.AddComponent(new SpinItem { avatar = avatar, valueText = value });
        return root;
    }
}
