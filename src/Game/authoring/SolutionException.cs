namespace Fendrake.Authoring;

/// <summary>A stored solution that cannot be played as written (it names something the level does not show).</summary>
public sealed class SolutionException(string message) : Exception(message);
