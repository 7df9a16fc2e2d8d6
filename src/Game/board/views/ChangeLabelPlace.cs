using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Where the floating change of power starts: above the party's badge, or beside it when above would rise under the HUD's top row.</summary>
public static class ChangeLabelPlace
{
    /// <summary>How far above the badge centre the label starts, at badge scale 1: clear of the badge's top edge.</summary>
    public const float Lift = 0.42f;
    /// <summary>How far the label rises and how tall it stands, world units.</summary>
    public const float RiseAndHeight = 0.85f;
    /// <summary>The share of the view's height the HUD's top row covers.</summary>
    public const float TopRowShare = 0.18f;
    /// <summary>How far beside the badge centre the label goes when it may not go up.</summary>
    public const float Beside = 0.8f;

    public static Vector3 For(World world, NumberBox box)
    {
        var at = box.Transform.Position;
        float scale = MathF.Abs(box.Transform.LossyScale.Y);
        var above = at + new Vector3(0, Lift * scale, 0);
        if (world.MainCamera is not { } cam) return above;
        var c = cam.Transform.Position;
        float ceiling = c.Y + cam.OrthographicSize - 2f * cam.OrthographicSize * TopRowShare;
        if (above.Y + RiseAndHeight <= ceiling) return above;
        // Toward the middle of the view, where there is room.
        float side = at.X > c.X ? -1f : 1f;
        return at + new Vector3(side * Beside * MathF.Abs(box.Transform.LossyScale.X), 0, 0);
    }
}
