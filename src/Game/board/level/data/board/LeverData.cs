namespace Fendrake;

/// <summary>A lever pulled on arrival: it raises every bridge, or lowers every auto thorn, of the level.</summary>
public sealed record LeverData
{
    public required LeverType Type { get; init; }
    /// <summary>A bridge lever: ids of the bridged paths it is placed for.</summary>
    public IReadOnlyList<string> Bridges { get; init; } = [];
}
