namespace Hedgefire.Engine;

/// <summary>When a clip shows and hides one slot's attachment; keys sorted by time, each holding until the next.</summary>
public sealed class SlotTimeline
{
    private readonly VisibilityKey[] keys;

    internal SlotTimeline(int slot, string slotName, VisibilityKey[] keys)
    {
        Slot = slot;
        SlotName = slotName;
        this.keys = keys;
    }

    public int Slot { get; }
    public string SlotName { get; }
    public IReadOnlyList<VisibilityKey> Keys => keys;

    /// <summary>The visibility at a time; null before the first key, where the slot keeps its setup visibility.</summary>
    public bool? Evaluate(float time)
    {
        bool? visible = null;
        foreach (var k in keys)
        {
            if (k.Time > time) break;
            visible = k.Visible;
        }
        return visible;
    }
}
