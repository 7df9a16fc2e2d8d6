namespace Fendrake;

/// <summary>An item picked up on arrival; its box's operation makes it good or bad. A chest's box is never shown.</summary>
public sealed record SupportItemData
{
    public required Item ItemType { get; init; }
    public NumberBoxData? Box { get; init; }
    /// <summary>The pick-up sound; absent keeps the item's own.</summary>
    public Clip? SoundType { get; init; }
}
