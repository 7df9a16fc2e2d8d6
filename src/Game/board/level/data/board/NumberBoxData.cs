namespace Fendrake;

/// <summary>A power number and the operation it applies to the party.</summary>
public sealed record NumberBoxData
{
    public required int Number { get; init; }
    public TypeBox Op { get; init; } = TypeBox.Normal;
}
