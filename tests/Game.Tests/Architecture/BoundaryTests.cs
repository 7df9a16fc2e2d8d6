/*
 * Guards the boundary between the portable projects and the platform libraries by looking at
 * compiled assemblies, project files and source text. The checks on files resolve their paths from
 * the repository root, found by walking up from the test binaries, so they need the source tree on
 * disk around the build output. The source scans gather the relative paths of matching files and
 * assert that the list is empty, so a failure shows which files to look at.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Hedgefire.Game.Tests.Architecture;

/// <summary>The engine and the game never reach Raylib, SQLite or the OS; only the desktop project does.</summary>
public class BoundaryTests
{
    /// <summary>
    /// Matched as prefixes of assembly and package names and as plain substrings of using lines, so
    /// "SQLitePCL" also catches a longer name such as "SQLitePCLRaw.core".
    /// </summary>
    private static readonly string[] Forbidden = ["Raylib", "Microsoft.Data.Sqlite", "SQLitePCL"];

    private static string RepoRoot()
    {
        // Parent is null at the top of the drive, which ends the walk and leads to the exception
        // instead of an endless loop.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    [Theory]
    [InlineData("Hedgefire.Engine")]
    [InlineData("Hedgefire.Game")]
    public void Engine_and_game_assemblies_reference_no_platform_library(string assemblyName)
    {
        var asm = Assembly.Load(assemblyName);
        // Lists direct references that the compiled code uses. A package that is referenced but
        // unused leaves no trace here and shows up in the project file check instead.
        var refs = asm.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
        Assert.DoesNotContain(refs, r => Forbidden.Any(f => r.StartsWith(f, StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData("src/Engine/Engine.csproj")]
    [InlineData("src/Game/Game.csproj")]
    public void Engine_and_game_projects_build_with_the_banned_api_list(string project)
    {
        var doc = XDocument.Load(Path.Combine(RepoRoot(), project));
        // A missing element gives null and fails the comparison, and a second one makes
        // SingleOrDefault throw, so the switch must stand in the project exactly once.
        Assert.Equal("true", doc.Descendants("HedgefireBannedApis").SingleOrDefault()?.Value);
        Assert.DoesNotContain(doc.Descendants("PackageReference"), p => Forbidden.Any(f => ((string?)p.Attribute("Include") ?? "").StartsWith(f)));
    }

    [Fact]
    public void The_banned_list_covers_the_wall_clock_randomness_and_the_disk()
    {
        var banned = File.ReadAllText(Path.Combine(RepoRoot(), "BannedSymbols.txt"));
        // The semicolon ends the symbol in the list, so an entry for "T:System.IO.FileInfo;"
        // cannot pass for "T:System.IO.File;".
        foreach (var symbol in new[] { "T:System.Random", "P:System.DateTime.Now", "P:System.DateTime.UtcNow", "T:System.IO.File", "T:System.Diagnostics.Process", "T:System.Environment" })
            Assert.Contains(symbol + ";", banned);
    }

    [Fact]
    public void No_engine_or_game_source_mentions_a_platform_library()
    {
        var root = RepoRoot();
        // Lines must start with "using" after trimming, so a library named in a comment does not
        // count. The separators on both sides of obj and bin skip whole folders of that name and
        // keep a file such as binding.cs.
        var offenders = new[] { "src/Engine", "src/Game" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(root, d), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => File.ReadLines(f).Any(line => line.TrimStart().StartsWith("using") && Forbidden.Any(line.Contains)))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(offenders);
    }

    private static IEnumerable<string> GameSources(string under) =>
        Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src/Game", under), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    [Fact]
    public void The_touch_lock_is_written_only_through_its_owner_and_no_kind_writes_a_part_of_a_shared_class()
    {
        var root = RepoRoot();
        // The pattern finds an assignment and passes over comparisons and arrows: "IsCanTouch =
        // false" matches, while "IsCanTouch == x" and "IsCanTouch => x" do not.
        var lockWriters = GameSources(".")
            .Where(f => File.ReadLines(f).Any(line => System.Text.RegularExpressions.Regex.IsMatch(line, @"\bIsCanTouch\s*=[^=>]")))
            .Select(f => Path.GetRelativePath(root, f));
        Assert.Empty(lockWriters);
        var partials = GameSources("level_kinds")
            .Where(f => File.ReadLines(f).Any(line => line.Contains(" partial class ")))
            .Select(f => Path.GetRelativePath(root, f));
        Assert.Empty(partials);
    }

    [Fact]
    public void The_rules_never_reach_for_the_showcase_or_the_authoring_tools()
    {
        // The board and the kinds must read, build and play without the rooms that only look at the game.
        var root = RepoRoot();
        // A plain text search, so naming either namespace in a comment or a string counts as
        // reaching for it.
        var offenders = GameSources("board").Concat(GameSources("level_kinds"))
            .Where(f => File.ReadLines(f).Any(line => line.Contains("Fendrake.Showcase") || line.Contains("Fendrake.Authoring")))
            .Select(f => Path.GetRelativePath(root, f));
        Assert.Empty(offenders);
    }
}
