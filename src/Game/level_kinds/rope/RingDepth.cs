using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Where a post's ring draws. While a rope end is carried every ring draws over ropes and characters alike, so the
/// player sees each post he may aim at. Otherwise a character standing in front of a post (its feet lower on the
/// board) draws over the ring as it does over the post itself: a fight under a post shows the fighters' faces, not
/// the cap. The ring still draws over the ropes whenever nobody stands in front of it.
/// </summary>
public sealed class RingDepth : Component
{
    /// <summary>The ring's depth on its post while nothing stands in front: over ropes (their own y − 8) and characters.</summary>
    public const float OverAll = -4f;
    // Characters are drawn from their feet up about a unit (a giant more), and a ring is small: anyone this close in
    // front may overlap it; ordering one behind a character it does not overlap changes no pixel.
    private const float Reach = 1f, Height = 2.2f, Lead = 0.1f;

    private readonly List<RopeColumn> posts = [];
    private readonly List<Hero> heroes = [];
    private readonly List<Enemy> enemies = [];
    private RopeKind? kind;

    protected override void Update()
    {
        kind ??= GetComponent<RopeKind>();
        bool aiming = kind?.ropeChange is not null;
        World.FindObjectsOfType(posts);
        World.FindObjectsOfType(heroes);
        World.FindObjectsOfType(enemies);
        foreach (var post in posts)
        {
            if (post.circle is not { } ring) continue;
            var p = post.Transform.Position;
            float z = OverAll;
            // A step behind the character, more than it walks in a frame (it moves after this), yet before its own post.
            if (!aiming && Behind(p, out float front)) z = MathF.Min(front + Lead - p.Z, -0.001f);
            var local = ring.Transform.LocalPosition;
            if (local.Z != z) ring.Transform.LocalPosition = new Vector3(local.X, local.Y, z);
        }
    }

    /// <summary>True when a character stands in front of the post and near enough to overlap its ring; <paramref name="front"/> is the farthest such character's depth.</summary>
    private bool Behind(Vector3 post, out float front)
    {
        front = float.MinValue;
        foreach (var h in heroes) Consider(h.Transform.Position, post, ref front);
        foreach (var e in enemies) if (e.IsAlive) Consider(e.Transform.Position, post, ref front);
        return front > float.MinValue;
    }

    private static void Consider(Vector3 feet, Vector3 post, ref float front)
    {
        if (feet.Y >= post.Y || post.Y - feet.Y > Height || MathF.Abs(feet.X - post.X) > Reach) return;
        front = MathF.Max(front, feet.Z);
    }
}
