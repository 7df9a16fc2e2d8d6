using Fendrake.Authoring;
using System.Collections.Concurrent;
using Fendrake;

namespace Hedgefire.Game.Tests.Campaign;

/// <summary>
/// The main-track levels the tests reason about, found by kind from the shipped scenes; the one place that names
/// levels. Explorations are made once per test run and shared by every test that reads them.
/// </summary>
public static class CampaignLevels
{
    /// <summary>How many tap-board levels open the track gently: few choices, so the rules can be learnt one at a time.</summary>
    public const int GentleTapLevels = 8;

    /// <summary>The kinds whose moves are discrete taps, which the explorer can list.</summary>
    public static bool IsDiscrete(TypeGame kind) => kind is TypeGame.type_1 or TypeGame.Type_4;

    /// <summary>Every main-track level in track order, with its kind.</summary>
    public static IReadOnlyList<(string Scene, TypeGame Kind)> MainTrack { get; } =
        [.. LevelChecker.ShippedLevels().Where(n => n.StartsWith(LevelScenes.Track, StringComparison.Ordinal)).Select(n => (n, LevelReader.Load(n).TypeGame))];

    /// <summary>The main-track levels of the discrete kinds.</summary>
    public static IReadOnlyList<string> Discrete { get; } = [.. MainTrack.Where(l => IsDiscrete(l.Kind)).Select(l => l.Scene)];

    /// <summary>The levels kept gentle on purpose: the opening tap-board levels; every discrete level after them is a puzzle.</summary>
    public static IReadOnlySet<string> Gentle { get; } = new HashSet<string>(
        MainTrack.Where(l => l.Kind == TypeGame.type_1).Take(GentleTapLevels).Select(l => l.Scene));

    /// <summary>Every level the game ships, on every track.</summary>
    public static IReadOnlyList<string> All { get; } = LevelChecker.ShippedLevels();

    private static readonly ConcurrentDictionary<string, Lazy<Exploration>> Explored = new();

    /// <summary>The exploration of a level, made on first use and shared by every test that reads it.</summary>
    public static Exploration Exploration(string scene) =>
        Explored.GetOrAdd(scene, s => new Lazy<Exploration>(() => MoveExplorer.Explore(s))).Value;
}
