using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Keeps number badges from covering each other: when two sit closer than a badge's width (a fight, where the party
/// stops right beside its foe; guards gathered on one tile), their art steps apart sideways so all read, in the order
/// their owners stand, and glides back once they part.
/// Only the drawn parts move; the badge objects stay where the rules put them.
/// </summary>
public sealed class BadgeClearance : Component
{
    /// <summary>A badge's drawn size at scale 1 with its outline, shadow, horns or spikes, world units, and the gap kept between two.</summary>
    public const float Width = 0.72f, Height = 0.48f, Gap = 0.06f;
    /// <summary>How fast the art glides back, world units per second.</summary>
    public const float Speed = 6f;
    private const int Rounds = 3;

    private readonly List<NumberBox> boxes = [];
    private readonly Dictionary<NumberBox, Vector2> shown = [];
    private readonly Dictionary<NumberBox, Vector2> lastAt = [];
    private readonly List<Vector2> wanted = [];
    private readonly List<NumberBox> gone = [];
    // Each badge's place and size, read once a frame, and the badges in order of x: a large board has hundreds of
    // badges, and only neighbours along x can overlap.
    private readonly List<Vector2> at = [], size = [];
    private readonly List<int> byX = [];
    private Comparison<int>? leftToRight, rowOrder;
    // The rows of one frame: each badge's row (its root), whether it is in one, the members in row order, and the
    // running blocks of the spacing solve.
    private readonly List<int> root = [], members = [];
    private readonly List<bool> inRow = [];
    private readonly List<float> key = [], blockValue = [];
    private readonly List<int> blockCount = [];
    // Counts joins this frame, so a round that joins nothing new ends the search.
    private int rowsJoined;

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
        // Badges that would cover each other form a row; each row is laid out along x in the order their owners stand
        // (a king between two foes keeps his place between them), each badge moved as little as the spacing allows.
        // A spread row can reach a badge beside it, so the rows are found again from the new places.
        rowsJoined = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int rows = rowsJoined;
            FindRows(widest, round);
            if (round > 0 && rowsJoined == rows) break;
            if (!LayRows()) break;
        }

        float step = Speed * World.Time.DeltaTime;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            var now = shown.GetValueOrDefault(box);
            // Badges in a row take their places at once, so no frame shows them stacked; a badge out of every row
            // drifts back under its owner.
            var next = inRow[i] || wanted[i].LengthSquared() >= now.LengthSquared() ? wanted[i] : MoveToward(now, wanted[i], step);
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

    private int Root(int i)
    {
        while (root[i] != i) i = root[i] = root[root[i]];
        return i;
    }

    /// <summary>
    /// Joins every two badges that would cover each other where they stand now (their place plus what is wanted) into
    /// one row; rows found in an earlier round stay joined, so a row is always laid out whole.
    /// </summary>
    private void FindRows(float widest, int round)
    {
        if (round == 0)
        {
            root.Clear();
            inRow.Clear();
            key.Clear();
        }
        for (int i = round == 0 ? 0 : boxes.Count; i < boxes.Count; i++)
        {
            root.Add(i);
            inRow.Add(false);
            // Where the badge's owner stands decides its place in a row; a badge without one goes by its own place.
            key.Add(boxes[i].linkTo is { IsDestroyed: false } owner ? owner.Transform.Position.X : at[i].X);
        }
        for (int m = 0; m < byX.Count; m++)
            for (int n = m + 1; n < byX.Count; n++)
            {
                // Sorted by x: once a badge is further right than a spread row could reach, so are all after it.
                if (at[byX[n]].X - at[byX[m]].X >= (widest + Gap) * (round + 2)) break;
                int i = byX[m], j = byX[n];
                Vector2 a = at[i] + wanted[i], b = at[j] + wanted[j];
                if (MathF.Abs(a.Y - b.Y) >= (size[i].Y + size[j].Y) / 2f) continue;
                if (MathF.Abs(b.X - a.X) >= (size[i].X + size[j].X) / 2f + Gap - 0.001f) continue;
                if (Root(i) != Root(j) || !inRow[i] || !inRow[j]) rowsJoined++;
                root[Root(i)] = Root(j);
                inRow[i] = inRow[j] = true;
            }
    }

    /// <summary>Lays each row out; false when no badge is in a row.</summary>
    private bool LayRows()
    {
        members.Clear();
        for (int i = 0; i < boxes.Count; i++) if (inRow[i]) members.Add(i);
        if (members.Count == 0) return false;
        // By row, then by where the owners stand, then in the order the badges were found (a tie settles as before).
        members.Sort(rowOrder ??= (p, q) =>
        {
            int r = Root(p).CompareTo(Root(q));
            if (r != 0) return r;
            int k = key[p].CompareTo(key[q]);
            return k != 0 ? k : p.CompareTo(q);
        });
        for (int start = 0; start < members.Count;)
        {
            int end = start + 1;
            while (end < members.Count && Root(members[end]) == Root(members[start])) end++;
            LayRow(start, end);
            start = end;
        }
        return true;
    }

    /// <summary>
    /// Places one row's badges left to right, each at least its spacing from the one before, as near as that allows to
    /// where each stands: the spacing taken off each place leaves numbers that must not fall along the row, and the
    /// nearest such numbers are the runs' averages (pooling adjacent runs that fall).
    /// </summary>
    private void LayRow(int start, int end)
    {
        blockValue.Clear();
        blockCount.Clear();
        float offset = 0f;
        for (int k = start; k < end; k++)
        {
            int i = members[k];
            if (k > start) offset += (size[members[k - 1]].X + size[i].X) / 2f + Gap;
            float v = at[i].X - offset;
            int c = 1;
            while (blockValue.Count > 0 && blockValue[^1] > v)
            {
                int pc = blockCount[^1];
                v = (blockValue[^1] * pc + v * c) / (pc + c);
                c += pc;
                blockValue.RemoveAt(blockValue.Count - 1);
                blockCount.RemoveAt(blockCount.Count - 1);
            }
            blockValue.Add(v);
            blockCount.Add(c);
        }
        int b = 0, left = blockCount.Count > 0 ? blockCount[0] : 0;
        offset = 0f;
        for (int k = start; k < end; k++)
        {
            int i = members[k];
            if (k > start) offset += (size[members[k - 1]].X + size[i].X) / 2f + Gap;
            if (left == 0) left = blockCount[++b];
            wanted[i] = new Vector2(blockValue[b] + offset - at[i].X, 0f);
            left--;
        }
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
