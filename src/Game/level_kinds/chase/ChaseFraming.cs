using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Where the chase camera may stand: the countdown panel covers the top of the view, so the camera is raised or
/// lowered until the party's node and every node it may go to next, each with its island and badge, lie between the
/// panel and the bottom of the view.
/// </summary>
public static class ChaseFraming
{
    /// <summary>The share of the view's height, from the top, that the countdown panel covers (its plate's lower edge).</summary>
    public const float PanelShare = 0.26f;
    /// <summary>Room kept between the lowest island and the view's bottom edge, world units.</summary>
    public const float BottomMargin = 0.2f;

    /// <summary>The places to keep clear: the node and the far ends of its open paths.</summary>
    public static List<Vector3> Keep(Node node)
    {
        var keep = new List<Vector3> { node.Transform.Position };
        foreach (var path in node.paths)
            if (path is { IsAlive: true, IsBlocked: false } && path.Other(node) is { IsAlive: true } next)
                keep.Add(next.Transform.Position);
        return keep;
    }

    /// <summary>How far a kept place reaches to each side of its centre (its island, and a badge beside a character).</summary>
    public const float KeepAside = 0.9f;

    /// <summary>
    /// The camera's centre nearest <paramref name="wanted"/> at which every kept place, with its island and badge, lies
    /// inside the view and clear of the panel; where they cannot all fit, the one sharing the shortfall on each side.
    /// </summary>
    public static Vector2 Frame(Vector2 wanted, float size, float aspect, IReadOnlyList<Vector3> keep)
    {
        if (keep.Count == 0) return wanted;
        float half = size * aspect;
        float left = keep.Min(p => p.X) - KeepAside, right = keep.Max(p => p.X) + KeepAside;
        float low = right - half, high = left + half;
        float x = low > high ? (low + high) / 2f : Math.Clamp(wanted.X, low, high);
        return new Vector2(x, FrameY(wanted.Y, size, keep));
    }

    /// <summary>The camera height nearest <paramref name="wantedY"/> that keeps every place clear; when none does, the one that shares the shortfall between top and bottom.</summary>
    public static float FrameY(float wantedY, float size, IReadOnlyList<Vector3> keep)
    {
        if (keep.Count == 0) return wantedY;
        float top = keep.Max(p => p.Y) + TutorialView.KeepAbove, bottom = keep.Min(p => p.Y) - TutorialView.KeepBelow;
        // The top edge under the panel is y + size - 2·size·share; the bottom edge is y - size.
        float low = top - size + 2f * size * PanelShare, high = bottom + size - BottomMargin;
        if (low > high) return (low + high) / 2f;
        return Math.Clamp(wantedY, low, high);
    }
}
