namespace Fendrake;

/// <summary>A prop that sends the king to strike a neighbouring boss once.</summary>
public sealed record FlashToBossData
{
    /// <summary>Shown in boss style; the strike itself always takes 100.</summary>
    public NumberBoxData? Box { get; init; }
}
