/*
 * Gathers the figures of one monkey run, and merges those of several runs into one. `Monkey` and
 * `MonkeyChecks` fill it frame by frame; the count covers every violation, while the kept texts
 * stop at `KeptViolations`.
 */
namespace Hedgefire.Game.Tests.Reliability;

/// <summary>What a monkey run did and what it found.</summary>
internal sealed class MonkeyReport
{
    private const int KeptViolations = 40;

    public long Frames { get; set; }
    public int Games { get; set; }
    public HashSet<string> Scenes { get; } = new(StringComparer.Ordinal);
    public IEnumerable<string> Levels => Scenes.Where(s => Monkey.StageName().IsMatch(s)).Order(StringComparer.Ordinal);
    public long ViolationCount { get; private set; }
    /// <summary>The first violations, each with where it happened.</summary>
    public List<string> Violations { get; } = [];

    /// <summary>
    /// Reads `Where` at once, so it must be called before the monkey drops its host, or frame and
    /// scene are lost.
    /// </summary>
    public void Violation(Monkey monkey, string what)
    {
        ViolationCount++;
        if (Violations.Count < KeptViolations) Violations.Add($"{monkey.Where}: {what}");
    }

    /// <summary>Adds another run's figures to these.</summary>
    public void Add(MonkeyReport other)
    {
        Frames += other.Frames;
        Games += other.Games;
        Scenes.UnionWith(other.Scenes);
        ViolationCount += other.ViolationCount;
        // Fills only the room left: with 38 kept, two more are taken; with 40, none.
        Violations.AddRange(other.Violations.Take(KeptViolations - Violations.Count));
    }

    public override string ToString() =>
        $"{Frames} frames in {Games} games, {Scenes.Count} scenes ({string.Join(", ", Scenes.Order(StringComparer.Ordinal))}), " +
        $"{Levels.Count()} stages ({string.Join(", ", Levels)}), {ViolationCount} violations" +
        (Violations.Count > 0 ? ":\n" + string.Join("\n", Violations) : "");
}
