namespace Fendrake;

/// <summary>A captive who joins the party as a soldier when rescued.</summary>
public sealed record HostageData
{
    public NumberBoxData? Box { get; init; }
}
