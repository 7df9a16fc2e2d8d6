namespace Fendrake;

/// <summary>What a wheel segment pays out.</summary>
public enum SpinItemType
{
    diamond = 0,
    gold = 1,
    hint = 2,
}
