namespace Hedgefire.Engine;

/// <summary>
/// A named clip of a rig: a real <see cref="Duration"/> in seconds, keyed bone properties, slot visibility
/// and named events. Bone keys are offsets from the setup pose (scales are factors), so a clip that keys
/// nothing leaves the rig standing as authored.
/// </summary>
public sealed class ClipData
{
    private readonly BoneTimeline?[] byProperty;
    private static readonly int PropertyCount = Enum.GetValues<BoneProperty>().Length;

    internal ClipData(string name, float duration, int boneCount, IReadOnlyList<BoneTimeline> bones,
                      IReadOnlyList<SlotTimeline> slots, IReadOnlyList<ClipEvent> events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        SlotTimelines = slots;
        Events = events;
        byProperty = new BoneTimeline?[boneCount * PropertyCount];
        foreach (var t in bones) byProperty[t.Bone * PropertyCount + (int)t.Property] = t;
    }

    public string Name { get; }
    /// <summary>Seconds; always more than zero.</summary>
    public float Duration { get; }
    public IReadOnlyList<BoneTimeline> BoneTimelines { get; }
    public IReadOnlyList<SlotTimeline> SlotTimelines { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>The timeline keying a property of a bone, or null when the clip leaves it alone.</summary>
    public BoneTimeline? Timeline(int bone, BoneProperty property)
    {
        int i = bone * PropertyCount + (int)property;
        return (uint)i < (uint)byProperty.Length ? byProperty[i] : null;
    }

    public bool Keys(int bone, BoneProperty property) => Timeline(bone, property) is not null;

    public override string ToString() => $"Clip '{Name}' ({Duration:0.###} s)";
}
