namespace Fendrake;

/// <summary>
/// A level file that cannot be used. The message names the file, the place in it (a path such as
/// <c>nodes[3].enemies[0].box.op</c>, empty for the file as a whole) and the problem.
/// </summary>
public sealed class LevelFormatException(string file, string place, string problem)
    : ContentException(file, place.Length == 0 ? problem : $"{place}: {problem}")
{
    /// <summary>Where in the file, e.g. <c>paths[5].b</c>; empty when the problem is the whole file.</summary>
    public string Place { get; } = PrintableText.Clean(place);
    /// <summary>The problem alone, without file and place, made printable.</summary>
    public string Detail { get; } = PrintableText.Clean(problem);
}
