using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Keeps number badges from covering each other: when two sit closer than a badge's width (a fight, where the party
/// stops right beside its foe), their art steps apart sideways so both read, and glides back once they part.
/// Only the drawn parts move; the badge objects stay where the rules put them.
/// </summary>
public sealed class BadgeClearance : Component
{
    /// <summary>A badge's drawn size at scale 1 with its outline, shadow, horns or spikes, world units, and the gap kept between two.</summary>
    public const float Width = 0.72f, Height = 0.48f, Gap = 0.06f;
    /// <summary>How fast the art glides back, world units per second.</summary>
    public const float Speed = 6f;
    private const int Passes = 3;

    private readonly List<NumberBox> boxes = [];
    private readonly Dictionary<NumberBox, Vector2> shown = [];
    private readonly Dictionary<NumberBox, Vector2> lastAt = [];
    private readonly List<Vector2> wanted = [];
    private readonly List<NumberBox> gone = [];
    // Each badge's place and size, read once a frame, and the badges in order of x: a large board has hundreds of
    // badges, and only neighbours along x can overlap.
    private readonly List<Vector2> at = [], size = [];
    private readonly List<int> byX = [];
    private Comparison<int>? leftToRight;

    protected override void Update()
    {
        World.FindObjectsOfType(boxes);
        wanted.Clear();
        at.Clear();
        size.Clear();
        byX.Clear();
        float widest = 0f;
        for (int i = 0; i < boxes.Count; i++)
        {
            wanted.Add(Vector2.Zero);
            // Judged where the badge will be drawn: its walk moves it after this update, about as far as last frame.
            var now = Flat(boxes[i]);
            at.Add(lastAt.TryGetValue(boxes[i], out var before) ? now + (now - before) : now);
            lastAt[boxes[i]] = now;
            var s = Size(boxes[i]);
            size.Add(s);
            widest = MathF.Max(widest, s.X);
            byX.Add(i);
        }
        byX.Sort(leftToRight ??= (p, q) => at[p].X.CompareTo(at[q].X));
        var party = HeroManager.IsInstanceValid() ? HeroManager.I : null;
        // Three badges in a row (a party between two foes) push each other on: a few passes settle the row.
        for (int pass = 0; pass < Passes; pass++)
            for (int m = 0; m < byX.Count; m++)
                for (int n = m + 1; n < byX.Count; n++)
                {
                    // Sorted by x: once a badge is further right than any pair could reach, so are all after it.
                    if (at[byX[n]].X - at[byX[m]].X >= (widest + Gap) * (pass + 1)) break;
                    // Kept in the order the badges were found, so a tie is settled as before.
                    int i = Math.Min(byX[m], byX[n]), j = Math.Max(byX[m], byX[n]);
                    Vector2 a = at[i] + wanted[i], b = at[j] + wanted[j];
                    Vector2 sa = size[i], sb = size[j];
                    float needX = (sa.X + sb.X) / 2f + Gap, needY = (sa.Y + sb.Y) / 2f;
                    if (MathF.Abs(a.Y - b.Y) >= needY) continue;
                    float dx = b.X - a.X;
                    if (MathF.Abs(dx) >= needX - 0.001f) continue;
                    float side = Side(boxes[i], boxes[j], dx, party);
                    // Apart to the side the owners stand on: a pair on the wrong sides first crosses back.
                    float push = (needX - side * dx) / 2f;
                    wanted[i] -= new Vector2(side * push, 0);
                    wanted[j] += new Vector2(side * push, 0);
                }

        float step = Speed * World.Time.DeltaTime;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var now = shown.GetValueOrDefault(box);
            // Badges part at once, so no frame shows them stacked, and drift back together.
            var next = wanted[i].LengthSquared() >= now.LengthSquared() ? wanted[i] : MoveToward(now, wanted[i], step);
            if (next != now) Shift(box, next - now);
            shown[box] = next;
        }
        gone.Clear();
        foreach (var box in shown.Keys) if (box.IsDestroyed) gone.Add(box);
        foreach (var box in gone) shown.Remove(box);
        gone.Clear();
        foreach (var box in lastAt.Keys) if (box.IsDestroyed) gone.Add(box);
        foreach (var box in gone) lastAt.Remove(box);
    }

    // Which way the second badge steps from the first. Their owners decide where they stand apart (a badge's anchor
    // may sit off its owner, so two badges can cross while their owners close in and never pass each other: the rope
    // fight's king and foe); else the badges' own places; stacked exactly, the party's goes to the king's side.
    private static float Side(NumberBox first, NumberBox second, float dx, HeroManager? party)
    {
        if (first.linkTo is { IsDestroyed: false } a && second.linkTo is { IsDestroyed: false } b
            && MathF.Abs(b.Transform.Position.X - a.Transform.Position.X) > 0.01f)
            return MathF.Sign(b.Transform.Position.X - a.Transform.Position.X);
        return MathF.Abs(dx) > 0.01f ? MathF.Sign(dx) : TieSide(first, second, party);
    }

    private static float TieSide(NumberBox first, NumberBox second, HeroManager? party)
    {
        if (party?.king is not { } king) return 1f;
        if (second == party.numberBox) return king.Transform.Position.X < first.Transform.Position.X ? -1f : 1f;
        if (first == party.numberBox) return king.Transform.Position.X < second.Transform.Position.X ? 1f : -1f;
        return 1f;
    }

    private static void Shift(NumberBox box, Vector2 by)
    {
        var scale = box.Transform.LossyScale;
        var local = new Vector3(scale.X != 0 ? by.X / scale.X : by.X, scale.Y != 0 ? by.Y / scale.Y : by.Y, 0);
        for (int c = 0; c < box.Transform.ChildCount; c++) box.Transform.GetChild(c).LocalPosition += local;
    }

    private static Vector2 MoveToward(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step ? to : from + d / len * step;
    }

    private static Vector2 Size(NumberBox box)
    {
        var scale = box.Transform.LossyScale;
        return new Vector2(Width * MathF.Abs(scale.X), Height * MathF.Abs(scale.Y));
    }

    private static Vector2 Flat(NumberBox box) => new(box.Transform.Position.X, box.Transform.Position.Y);
}
