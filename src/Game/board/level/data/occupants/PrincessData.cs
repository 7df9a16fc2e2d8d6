namespace Fendrake;

/// <summary>A princess to save.</summary>
public sealed record PrincessData;
