using Hedgefire.Desktop.Windowing;

namespace Hedgefire.Desktop.Launch;

/// <summary>How this run was asked to start: what the command line said, with defaults filled in.</summary>
public sealed class LaunchOptions
{
    /// <summary>Frames a screenshot run plays before it saves the picture, when none are named.</summary>
    public const int DefaultFrames = 60;

    /// <summary>Where progress, the log and analytics live (created at start when missing).</summary>
    public required string DataDirectory { get; init; }
    /// <summary>The scene to open first instead of the usual start scene; null for a normal start.</summary>
    public string? Scene { get; init; }
    /// <summary>Save a PNG of the game view here after <see cref="Frames"/> frames, then exit.</summary>
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = DefaultFrames;
    /// <summary>The device reports no network.</summary>
    public bool Offline { get; init; }
    /// <summary>The seed of the game's randomness; null when none was given.</summary>
    public ulong? Seed { get; init; }
    /// <summary>The level files <c>--check-levels</c> named (empty: the shipped ones); null when not asked.</summary>
    public IReadOnlyList<string>? CheckLevelFiles { get; init; }
    /// <summary>The level file <c>--level</c> asked to play; null when none.</summary>
    public string? LevelPath { get; init; }
    /// <summary><c>--debug</c>: the tester's debug panel is available in this run.</summary>
    public bool Debug { get; init; }
    /// <summary><c>--window</c>: the window's size in pixels; null for the usual size.</summary>
    public WindowSize? Window { get; init; }

    /// <summary><c>--edit</c>: the level editor opens first.</summary>
    public bool Edit { get; init; }
    /// <summary>The level <c>--edit</c> named: a bare name (the data directory's levels/, or a shipped level) or a path; null for a new level.</summary>
    public string? EditFile { get; init; }

    public bool IsScreenshot => ScreenshotPath is not null;

    /// <summary>
    /// The seed to run with: the one asked for, else 1 for screenshots (the same command draws the same
    /// picture), else one taken from the clock.
    /// </summary>
    public ulong ResolveSeed(ulong clockSeed) => Seed ?? (IsScreenshot ? 1UL : clockSeed);
}
