namespace Fendrake;

/// <summary>A pond that cures a poisoned party.</summary>
public sealed record PondDetoxifyData;
