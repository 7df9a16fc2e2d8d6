/*
 * Compares the level scenes the game registers with the level files they come from, in three
 * stages. First the set of scene names is matched against the content listing and the app
 * manager's counts. Then loading through the game manager is followed, both for a broken level,
 * which must leave the current scene, nodes and store as they were, and for a good one. Last,
 * levels 1 to 8 are opened in a play session and held against a separate reading of their files.
 */
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>Level scenes as registered, checked at the gate and built from their files.</summary>
public sealed class LevelBuildTests
{
    /// <summary>
    /// Its one broken reference is the path end "cmap": the node is called "camp", which the hint
    /// spells correctly, so the expected error can name paths[0].b and nothing else.
    /// </summary>
    private const string BadLevel = """
        {
          "party": { "node": "start", "power": 5 },
          "nodes": [ { "id": "start", "position": { "x": 0, "y": 0 } }, { "id": "camp", "position": { "x": 1, "y": 0 }, "enemies": [ { "box": { "number": 3 } } ] } ],
          "paths": [ { "a": "start", "b": "cmap" } ],
          "hint": [ "camp" ]
        }
        """;

    [Fact]
    public void Every_main_track_file_is_a_scene()
    {
        var host = TestGame.Create();
        var library = host.World.GetService<LevelSceneLibrary>()!;
        // The name rule is written out again here rather than taken from LevelScenes, so the two
        // sides of the comparison are worked out separately.
        var files = GameContent.List("levels/")
            .Select(p => System.Text.RegularExpressions.Regex.Match(p, @"^levels/((?:Level|Arena|Dungeon)[1-9][0-9]*)\.json$"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(files.Order(StringComparer.Ordinal), library.SceneNames.Order(StringComparer.Ordinal));
        // Two empty lists would also compare equal, so these names prove that files were really
        // found.
        Assert.Contains("Level1", library.SceneNames);
        Assert.Contains("Arena1", library.SceneNames);
        // Each track runs without a gap from 1 to the count the app manager is given, so every door opens on a stage.
        var counts = GameContent.Read<GameManagerData>("data/gamemanager.json");
        // Both sides are sorted as text, so 10 comes before 2 in each. A count of 3 with files 1,
        // 2 and 4 fails, and so does a file beyond the count.
        foreach (var (track, max) in new[] { ("Level", counts.maxLevel), ("Arena", counts.maxArena), ("Dungeon", counts.maxDungeon) })
            Assert.Equal(Enumerable.Range(1, max).Select(n => track + n).Order(StringComparer.Ordinal),
                         library.SceneNames.Where(n => n.StartsWith(track, StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.False(host.World.Scenes.Exists("Example"));
    }

    /// <summary>
    /// The number must start with 1 to 9 and end the name: "Level03", "Arena0" and "Level2b" give
    /// null, while "Dungeon12" passes.
    /// </summary>
    [Theory]
    [InlineData("levels/Level12.json", "Level12")]
    [InlineData("levels/Example.json", null)]
    [InlineData("levels/Level.json", null)]
    [InlineData("levels/Level03.json", null)]
    [InlineData("levels/Level2b.json", null)]
    [InlineData("levels/Arena1.json", "Arena1")]
    [InlineData("levels/Dungeon12.json", "Dungeon12")]
    [InlineData("levels/Arena0.json", null)]
    [InlineData("levels/Arenas1.json", null)]
    public void Only_numbered_level_files_name_a_scene(string path, string? scene) =>
        Assert.Equal(scene, LevelScenes.SceneNameOf(path));

    [Fact]
    public void A_bad_level_is_refused_at_the_gate_with_one_line_and_nothing_built_or_stored()
    {
        // The bad text is registered under a name of its own, so the request reaches a known scene
        // and is refused for its content.
        var host = TestGame.Started(extra: w => LevelScenes.RegisterFile(w, "Level99", "levels/Level99.json", () => BadLevel));
        // Let the screen the player is on settle its own start-up writes first.
        host.StepSeconds(3f);
        var scene = host.World.Scenes.ActiveSceneName;
        var store = Assert.IsType<MemoryStore>(host.Store);
        var before = store.Snapshot();
        // Errors logged during start-up are counted here and skipped below, which leaves those the
        // refused load caused.
        int errors = host.Log.Lines.Count(l => l.Level == LogLevel.Error);
        int nodes = host.FindAll<Node>().Count;

        GameManager.instance!.LoadScene("Level99");
        host.StepFrames(120);

        var lines = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Skip(errors).ToList();
        var line = Assert.Single(lines).Message;
        Assert.Contains("levels/Level99.json: paths[0].b: unknown node \"cmap\"", line);
        Assert.Equal(scene, host.World.Scenes.ActiveSceneName);
        Assert.Equal(nodes, host.FindAll<Node>().Count);
        Assert.Equal(before, store.Snapshot());
    }

    [Fact]
    public void A_level_opened_through_the_gate_is_parsed_once()
    {
        var host = TestGame.Started();
        GameManager.instance!.LoadScene("Level3");
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == "Level3" && host.Find<Fendrake.Game>() is not null, maxFrames: 600);

        var library = host.World.GetService<LevelSceneLibrary>()!;
        // The check at the gate and the building of the scene must share one parse; a second
        // reading would make this 2.
        Assert.Equal(1, library.ParseCounts["Level3"]);
        Assert.Equal(6, host.FindAll<Node>().Count);
    }

    public static TheoryData<int> MainTrack() => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(MainTrack))]
    public void A_level_builds_what_its_file_lists(int n)
    {
        // The expected values come straight from the file, the actual ones from the scene built in
        // the session.
        var file = LevelReader.Load("Level" + n);
        var play = LevelPlaySession.Open(n);
        var nodes = play.Host.FindAll<Node>();
        Assert.Equal(file.Nodes.Count, nodes.Count);
        Assert.Equal(file.Paths.Count, play.Host.FindAll<PathConnectNode>().Count);
        Assert.Equal(file.Nodes.Sum(d => d.Enemies.Count), play.Host.FindAll<Enemy>().Count);
        Assert.Equal(file.Party.Soldiers, play.Party.soldiers.Count);
        Assert.Equal(file.Party.Power, play.PartyPower);
        Assert.Equal(file.Hint, LevelHint.Current(play.World)!.nodeIds);
        foreach (var d in file.Nodes)
        {
            var node = play.Node(d.Id);
            Assert.Equal(new Vector2(d.Position.X, d.Position.Y), new Vector2(node.Transform.Position.X, node.Transform.Position.Y));
            // A group's power is on its boss if it has one, otherwise on its first enemy. Nodes
            // without enemies or without that box are skipped.
            if ((d.Enemies.FirstOrDefault(e => e.IsBoss) ?? d.Enemies.FirstOrDefault()) is { Box: { } box })
                Assert.Equal(box.Number, node.enemies.First(e => e.numberBox is not null).numberBox!.number);
        }
        // Everything that is drawn stands inside the view, clear of the HUD's bands at the top and bottom.
        var cam = play.World.MainCamera!;
        float top = cam.Transform.Position.Y + cam.OrthographicSize, bottom = cam.Transform.Position.Y - cam.OrthographicSize;
        // Half the view's width in a 9:16 portrait window. With an orthographic size of 8 it is
        // 4.5, so a node may stand up to 3.8 from the camera's centre.
        float half = cam.OrthographicSize * 9f / 16f;
        foreach (var box in play.Host.FindAll<NumberBox>().Where(b => b.GameObject.ActiveInHierarchy))
            Assert.InRange(box.Transform.Position.Y, bottom + 1.5f, top - 1.5f);
        foreach (var node in nodes)
        {
            Assert.InRange(node.Transform.Position.X, cam.Transform.Position.X - half + 0.7f, cam.Transform.Position.X + half - 0.7f);
            Assert.InRange(node.Transform.Position.Y, bottom + 2f, top - 2.2f);
        }
    }
}
