namespace Hedgefire.Engine;

/// <summary>The keys of one property of one bone in a clip, sorted by time.</summary>
public sealed class BoneTimeline
{
    private readonly Keyframe[] keys;

    internal BoneTimeline(int bone, string boneName, BoneProperty property, Keyframe[] keys)
    {
        Bone = bone;
        BoneName = boneName;
        Property = property;
        this.keys = keys;
    }

    /// <summary>The bone's index in its rig.</summary>
    public int Bone { get; }
    public string BoneName { get; }
    public BoneProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The keyed value at a time: the first key's before it, the last key's after it.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo]; var b = keys[hi];
        float f = (time - a.Time) / (b.Time - a.Time);
        f = a.Ease switch
        {
            KeyEase.Stepped => 0f,
            KeyEase.Smooth => f * f * (3f - 2f * f),
            _ => f,
        };
        return a.Value + (b.Value - a.Value) * f;
    }
}
