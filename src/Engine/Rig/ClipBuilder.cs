namespace Hedgefire.Engine;

/// <summary>
/// Collects one clip's keys for <see cref="RigBuilder.Clip"/>. Bone keys are offsets from the setup pose
/// (rotation in degrees, x and y in the bone's parent units) and scale factors; tuple keys take the ease
/// set by <see cref="Ease"/> (linear until changed).
/// </summary>
public sealed class ClipBuilder
{
    private KeyEase ease = KeyEase.Linear;

    internal ClipBuilder(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }

    internal List<(string Bone, BoneProperty Property, Keyframe Key)> BoneKeys { get; } = [];
    internal List<(string Slot, VisibilityKey Key)> SlotKeys { get; } = [];
    internal List<ClipEvent> EventList { get; } = [];

    /// <summary>The ease of the tuple keys added after this call.</summary>
    public ClipBuilder Ease(KeyEase value)
    {
        ease = value;
        return this;
    }

    /// <summary>Keys of one property, each with its own ease.</summary>
    public ClipBuilder Keys(string bone, BoneProperty property, params Keyframe[] keys)
    {
        foreach (var k in keys) BoneKeys.Add((bone, property, k));
        return this;
    }

    public ClipBuilder Rotate(string bone, params (float Time, float Degrees)[] keys) => Single(bone, BoneProperty.Rotation, keys);

    public ClipBuilder MoveX(string bone, params (float Time, float X)[] keys) => Single(bone, BoneProperty.X, keys);

    public ClipBuilder MoveY(string bone, params (float Time, float Y)[] keys) => Single(bone, BoneProperty.Y, keys);

    /// <summary>Offsets in x and y together.</summary>
    public ClipBuilder Move(string bone, params (float Time, float X, float Y)[] keys) =>
        Pair(bone, BoneProperty.X, BoneProperty.Y, keys);

    /// <summary>Scale factors in x and y together.</summary>
    public ClipBuilder Scale(string bone, params (float Time, float X, float Y)[] keys) =>
        Pair(bone, BoneProperty.ScaleX, BoneProperty.ScaleY, keys);

    public ClipBuilder ScaleX(string bone, params (float Time, float X)[] keys) => Single(bone, BoneProperty.ScaleX, keys);

    public ClipBuilder ScaleY(string bone, params (float Time, float Y)[] keys) => Single(bone, BoneProperty.ScaleY, keys);

    /// <summary>Shows a slot's attachment from a time on.</summary>
    public ClipBuilder Show(string slot, float time) => Visibility(slot, (time, true));

    /// <summary>Hides a slot's attachment from a time on.</summary>
    public ClipBuilder Hide(string slot, float time) => Visibility(slot, (time, false));

    public ClipBuilder Visibility(string slot, params (float Time, bool Visible)[] keys)
    {
        foreach (var (t, v) in keys) SlotKeys.Add((slot, new VisibilityKey(t, v)));
        return this;
    }

    /// <summary>A named moment the animation state announces when play passes it.</summary>
    public ClipBuilder Event(float time, string name)
    {
        EventList.Add(new ClipEvent(time, name));
        return this;
    }

    private ClipBuilder Single(string bone, BoneProperty property, (float Time, float Value)[] keys)
    {
        foreach (var (t, v) in keys) BoneKeys.Add((bone, property, new Keyframe(t, v, ease)));
        return this;
    }

    private ClipBuilder Pair(string bone, BoneProperty px, BoneProperty py, (float Time, float X, float Y)[] keys)
    {
        foreach (var (t, x, y) in keys)
        {
            BoneKeys.Add((bone, px, new Keyframe(t, x, ease)));
            BoneKeys.Add((bone, py, new Keyframe(t, y, ease)));
        }
        return this;
    }
}
