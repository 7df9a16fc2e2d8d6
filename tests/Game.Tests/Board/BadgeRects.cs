using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Board;

/// <summary>Number badges as a frame draws them: each badge's frame is a few shapes (shadow, body, outline) around one centre.</summary>
public static class BadgeRects
{
    /// <summary>The names of the objects that draw a badge's frame.</summary>
    public static readonly string[] Frames = ["otherUI", "bossUI", "trapUI"];

    /// <summary>The drawn parts gathered into one box per badge.</summary>
    public static List<Rect> Clusters(IEnumerable<Rect> parts)
    {
        var badges = new List<Rect>();
        foreach (var r in parts)
        {
            int at = badges.FindIndex(b => MathF.Abs(b.Center.X - r.Center.X) < 0.5f && MathF.Abs(b.Center.Y - r.Center.Y) < 20f);
            if (at < 0) badges.Add(r);
            else
            {
                var b = badges[at];
                float x = MathF.Min(b.X, r.X), y = MathF.Min(b.Y, r.Y);
                badges[at] = new Rect(x, y, MathF.Max(b.XMax, r.XMax) - x, MathF.Max(b.YMax, r.YMax) - y);
            }
        }
        return badges;
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
