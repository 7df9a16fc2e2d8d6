namespace Fendrake;

/// <summary>One segment of the lucky wheel, as authored in data/spin.json (records in wheel order).</summary>
public sealed class SpinData
{
    /// <summary>Sprite name of the prize picture, e.g. "meta/coin".</summary>
    public string avatar { get; set; } = "";
    public int value { get; set; }
    public SpinItemType type { get; set; }
}
