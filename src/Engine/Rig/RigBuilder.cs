namespace Hedgefire.Engine;

/// <summary>
/// Authors a rig in code:
/// <code>
/// new RigBuilder("king")
///     .Bone("root")
///     .Bone("body", parent: "root", y: 0.5f)
///     .Slot("torso", "body", Shape.RoundedRect(new(0, 0.2f), new(0.4f, 0.4f), 0.1f, blue))
///     .Skin("0").Skin("1", s => s.Swap(blue, red))
///     .Clip("idle", 1.0f, c => c.Ease(KeyEase.Smooth).Rotate("body", (0, 0), (0.5f, 5), (1, 0)))
///     .Build();
/// </code>
/// Bones come parents first. Slots draw in the order added, sorted by <c>order</c> (lower first).
/// Mistakes (an unknown bone, a key outside its clip, a clip without a positive length) throw a
/// <see cref="RigFormatException"/> naming the rig and the place.
/// </summary>
public sealed class RigBuilder(string name)
{
    private readonly List<BoneData> bones = [];
    private readonly List<(string Name, string Bone, Shape[] Shapes, int Order, bool Visible)> slots = [];
    private readonly List<SkinBuilder> skins = [];
    private readonly List<ClipBuilder> clips = [];

    public string Name { get; } = name;

    /// <summary>A bone with its setup pose relative to its parent (null for a root); the parent must already exist.</summary>
    public RigBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (bones.Any(b => b.Name == name)) throw Fail($"bone '{name}' is defined twice");
        int p = -1;
        if (parent is not null)
        {
            p = bones.FindIndex(b => b.Name == parent);
            if (p < 0) throw Fail($"bone '{name}' names parent '{parent}', which is not defined before it");
        }
        bones.Add(new BoneData(name, bones.Count, p, x, y, rotation, scaleX, scaleY));
        return this;
    }

    public RigBuilder Slot(string name, string bone, params Shape[] shapes) => Slot(name, bone, shapes, 0, true);

    /// <summary>An attachment of shapes in a bone's local space; higher <paramref name="order"/> draws in front.</summary>
    public RigBuilder Slot(string name, string bone, IEnumerable<Shape> shapes, int order = 0, bool visible = true)
    {
        if (slots.Any(s => s.Name == name)) throw Fail($"slot '{name}' is defined twice");
        if (bones.All(b => b.Name != bone)) throw Fail($"slot '{name}' is on bone '{bone}', which is not defined");
        slots.Add((name, bone, shapes.ToArray(), order, visible));
        return this;
    }

    /// <summary>A skin; the first one added is the default.</summary>
    public RigBuilder Skin(string name, Action<SkinBuilder>? configure = null)
    {
        if (skins.Any(s => s.Name == name)) throw Fail($"skin '{name}' is defined twice");
        var sb = new SkinBuilder(name);
        configure?.Invoke(sb);
        skins.Add(sb);
        return this;
    }

    /// <summary>A clip of a real length in seconds, keyed by <paramref name="keys"/>.</summary>
    public RigBuilder Clip(string name, float duration, Action<ClipBuilder> keys)
    {
        if (clips.Any(c => c.Name == name)) throw Fail($"clip '{name}' is defined twice");
        if (!float.IsFinite(duration) || duration <= 0f) throw Fail($"clip '{name}' has length {duration}; a clip lasts more than 0 s");
        var cb = new ClipBuilder(name, duration);
        keys(cb);
        clips.Add(cb);
        return this;
    }

    /// <summary>Checks everything authored and makes the immutable rig; the builder may be built again.</summary>
    public RigData Build()
    {
        var ordered = slots.Select((s, i) => (s, i)).OrderBy(t => t.s.Order).ThenBy(t => t.i).Select(t => t.s).ToList();
        var slotData = ordered.Select((s, i) => new SlotData(s.Name, i, bones.FindIndex(b => b.Name == s.Bone), s.Shapes, s.Visible)).ToArray();
        foreach (var sk in skins)
            foreach (var slot in sk.Slots.Keys)
                if (slotData.All(s => s.Name != slot)) throw Fail($"skin '{sk.Name}' replaces slot '{slot}', which is not defined");
        var skinData = skins.Select(s => new SkinData(s.Name, new Dictionary<Color, Color>(s.Swaps), new Dictionary<string, IReadOnlyList<Shape>>(s.Slots))).ToArray();
        var clipData = clips.Select(c => BuildClip(c, slotData)).ToArray();
        return new RigData(Name, bones.ToArray(), slotData, skinData, clipData);
    }

    private ClipData BuildClip(ClipBuilder c, SlotData[] slotData)
    {
        const float slack = 1e-4f;
        string At(string what) => $"clip '{c.Name}' {what}";
        bool InClip(float t) => float.IsFinite(t) && t >= -slack && t <= c.Duration + slack;

        var timelines = new List<BoneTimeline>();
        foreach (var group in c.BoneKeys.GroupBy(k => (k.Bone, k.Property)))
        {
            int bone = bones.FindIndex(b => b.Name == group.Key.Bone);
            if (bone < 0) throw Fail(At($"keys bone '{group.Key.Bone}', which is not defined"));
            var keys = group.Select(k => k.Key).OrderBy(k => k.Time).ToArray();
            foreach (var k in keys)
            {
                if (!InClip(k.Time)) throw Fail(At($"keys {group.Key.Property} of '{group.Key.Bone}' at {k.Time} s, outside 0..{c.Duration} s"));
                if (!float.IsFinite(k.Value)) throw Fail(At($"keys {group.Key.Property} of '{group.Key.Bone}' at {k.Time} s to {k.Value}"));
            }
            timelines.Add(new BoneTimeline(bone, group.Key.Bone, group.Key.Property, keys));
        }

        var slotTimelines = new List<SlotTimeline>();
        foreach (var group in c.SlotKeys.GroupBy(k => k.Slot))
        {
            var slot = slotData.FirstOrDefault(s => s.Name == group.Key);
            if (slot is null) throw Fail(At($"shows or hides slot '{group.Key}', which is not defined"));
            var keys = group.Select(k => k.Key).OrderBy(k => k.Time).ToArray();
            foreach (var k in keys)
                if (!InClip(k.Time)) throw Fail(At($"shows or hides slot '{group.Key}' at {k.Time} s, outside 0..{c.Duration} s"));
            slotTimelines.Add(new SlotTimeline(slot.Index, slot.Name, keys));
        }

        foreach (var e in c.EventList)
        {
            if (!InClip(e.Time)) throw Fail(At($"has event '{e.Name}' at {e.Time} s, outside 0..{c.Duration} s"));
            if (string.IsNullOrEmpty(e.Name)) throw Fail(At($"has an event without a name at {e.Time} s"));
        }
        var events = c.EventList.OrderBy(e => e.Time).ToArray();
        return new ClipData(c.Name, c.Duration, bones.Count, timelines, slotTimelines, events);
    }

    private RigFormatException Fail(string problem) => new($"rig '{Name}': {problem}");
}
