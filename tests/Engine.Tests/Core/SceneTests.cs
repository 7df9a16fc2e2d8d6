/*
 * Drives scene loads and unloads through a headless world and checks which scenes and objects are
 * left. HostWithScenes registers a builder per name, and each builder makes one root carrying a
 * Probe tagged with the scene's name, so a scene's presence shows through a name lookup or through
 * the tags. Loads and unloads requested on World.Scenes are followed by StepFrames before their
 * results are checked, whereas the tests use the outcome of host.OpenScene straight away.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost HostWithScenes(params string[] names) => new(new HeadlessOptions
    {
        Setup = w =>
        {
            // Registering only stores the builder; the root is made when the scene is built. Its
            // name comes from the scene passed in, so "Menu" gives the "Menu-root" that tests look
            // up.
            foreach (var n in names) w.Scenes.Register(n, s => w.CreateObject($"{s.Name}-root").AddComponent<Probe>().Tag = s.Name);
        },
    });

    [Fact]
    public void A_single_load_holds_at_ninety_percent_until_released_then_replaces_the_scene()
    {
        var host = HostWithScenes("Menu", "Level1");
        host.OpenScene("Menu");
        // Keep the reference from before the load: afterwards the lookup returns null, and only
        // this reference can show that the object was destroyed.
        var menuRoot = host.World.Find("Menu-root");

        var op = host.World.Scenes.LoadSceneAsync("Level1");
        // Activation is held back before the first frame is stepped, so the load cannot replace
        // the scene early. Five frames then show that it waits at 0.9 and does not creep on.
        op.AllowSceneActivation = false;
        host.StepFrames(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        Assert.NotNull(host.World.Find("Menu-root"));

        op.AllowSceneActivation = true;
        host.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level1", host.World.Scenes.ActiveSceneName);
        Assert.True(menuRoot!.IsDestroyed);
        Assert.Null(host.World.Find("Menu-root"));
        Assert.NotNull(host.World.Find("Level1-root"));
    }

    [Fact]
    public void The_loaded_notice_comes_once_per_load_with_its_mode()
    {
        var host = HostWithScenes("Menu", "Win");
        var notices = new List<string>();
        // Subscribe before the first OpenScene, or the "Menu/Single" notice would be missed. The
        // two frames stepped later leave room for a repeated notice to show up and break the exact
        // list.
        host.World.Scenes.SceneLoaded += (s, m) => notices.Add($"{s.Name}/{m}");
        host.OpenScene("Menu");
        host.World.Scenes.LoadScene("Win", LoadSceneMode.Additive);
        host.StepFrames(2);
        Assert.Equal(["Menu/Single", "Win/Additive"], notices);
    }

    [Fact]
    public void An_additive_scene_sits_beside_the_active_one_and_unloads_alone()
    {
        var host = HostWithScenes("Level3", "Win");
        host.OpenScene("Level3");
        host.World.Scenes.LoadScene("Win", LoadSceneMode.Additive);
        host.StepFrames(1);
        Assert.True(host.World.Scenes.IsLoaded("Win"));
        Assert.Equal("Level3", host.World.Scenes.ActiveSceneName);
        Assert.Equal(["Level3", "Win"], host.FindAll<Probe>().Select(p => p.Tag));

        var unload = host.World.Scenes.UnloadSceneAsync("Win");
        host.StepFrames(1);
        Assert.True(unload.IsDone);
        Assert.False(host.World.Scenes.IsLoaded("Win"));
        Assert.Equal(["Level3"], host.FindAll<Probe>().Select(p => p.Tag));
    }

    [Fact]
    public void Objects_marked_to_survive_live_through_single_loads_and_others_do_not()
    {
        var host = HostWithScenes("A", "B");
        host.OpenScene("A");
        var manager = host.World.CreateObject("GameManager");
        var child = host.World.CreateObject("child", manager.Transform);
        // The child is marked, yet the manager above it is what the assertions below expect in the
        // persistent scene.
        host.World.Scenes.DontDestroyOnLoad(child); // marking a child keeps its whole root
        var local = host.World.CreateObject("local");

        // Two single loads in a row: the first replaces the scene that holds "local", and the
        // second shows that surviving is not used up by one load.
        host.OpenScene("B");
        host.OpenScene("A");

        Assert.True(manager.IsAlive);
        Assert.True(child.IsAlive);
        Assert.Same(host.World.Scenes.Persistent, manager.Scene);
        Assert.True(local.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line_and_nothing_changes()
    {
        var host = HostWithScenes("Menu");
        host.OpenScene("Menu");
        var op = host.World.Scenes.LoadScene("Arena99");
        host.StepFrames(2);
        Assert.True(op.IsDone);
        Assert.Equal("Menu", host.World.Scenes.ActiveSceneName);
        // Single fails on two matches as well as on none, so the refusal must be logged exactly
        // once although two frames were stepped.
        Assert.Single(host.Log.Lines, l => l.Message.Contains("Arena99"));
    }

    [Fact]
    public void New_objects_go_to_the_scene_being_built_else_the_active_scene()
    {
        var host = HostWithScenes("Level1", "Win");
        host.OpenScene("Level1");
        host.World.Scenes.LoadScene("Win", LoadSceneMode.Additive);
        host.StepFrames(1);
        // Level1 is still active while Win is being built, so finding this root in Win proves that
        // the scene under construction goes before the active one.
        Assert.Equal("Win", host.World.Find("Win-root")!.Scene!.Name);
        Assert.Equal("Level1", host.World.CreateObject("later").Scene!.Name);
    }
}
