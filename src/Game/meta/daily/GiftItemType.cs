namespace Fendrake;

/// <summary>What a day of the daily reward gives.</summary>
public enum GiftItemType
{
    diamond = 0,
    gold = 1,
    hint = 2,
    hero_free = 3,
}
