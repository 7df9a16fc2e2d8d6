namespace Fendrake;

/// <summary>One day of the daily reward cycle, authored in content/data/dailyrewards.json.</summary>
public sealed class DailyRewadData
{
    /// <summary>Day number, 1 for the first day; record i of the list has id i + 1.</summary>
    public int id { get; set; }
    /// <summary>Sprite name of the gift picture.</summary>
    public string avatar { get; set; } = "";
    /// <summary>Amount of diamonds, gold or hints; for a free hero, the skin id.</summary>
    public int value { get; set; }
    public GiftItemType type { get; set; }
    /// <summary>The day label shown on the tile.</summary>
    public string title { get; set; } = "";
}
