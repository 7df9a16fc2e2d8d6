namespace Fendrake;

/// <summary>A thorn trap sprung on arrival.</summary>
public sealed record ThornData
{
    /// <summary>Power lost on every later move until a detox pond; 0 for none.</summary>
    public int Poison { get; init; }
    public NumberBoxData? Box { get; init; }
    /// <summary>The sound when sprung; absent keeps the trap's own.</summary>
    public Clip? SoundType { get; init; }
}
