using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A small icon that flies into the HUD's army strength number, then goes away.</summary>
public sealed class IconMoveToPower : Component
{
    protected override void Start()
    {
        var target = Transform.Position;
        if (GameCanvas.IsInstanceValid() && GameCanvas.I.hpMyTeamText is { } text) target = ScreenTargetInWorld(text) ?? target;
        Transform.TweenScale(new Vector2(3f, 3f), 0.2f);
        Transform.TweenMove(target, 0.5f).OnComplete(() =>
        {
            GameObject.SetActive(false);
            // A hidden object runs no sequences of its own, so the removal is timed by the level, which outlives it.
            if (Game.Current(World) is { IsAlive: true } level) level.Destroy(GameObject, 0.6f);
            else World.Destroy(GameObject);
        });
    }

    // The number lives on the HUD canvas; the icon flies in the world, so meet it where the camera shows it.
    private Vector3? ScreenTargetInWorld(Text text)
    {
        if (World.MainCamera is not { } cam || text.GetComponent<RectTransform>() is not { } rect) return null;
        var p = cam.ScreenToWorldPoint(rect.ScreenRect.Center);
        return new Vector3(p.X, p.Y, Transform.Position.Z);
    }
}
