/*
 * Checks when component callbacks run and in what order components are found. NewHost shares a
 * list with the world as a service, and the Probe components' callbacks show up in it as
 * "tag:event" entries. Tests create, toggle or destroy objects, step frames, and compare the list
 * with the expected sequence. Several clear it midway, so that later checks see only what happened
 * since.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The list given to the world is the same one returned to the test, so entries can be read
    /// without asking the host.
    /// </summary>
    private static (HeadlessHost Host, List<string> Journal) NewHost()
    {
        var journal = new List<string>();
        var host = new HeadlessHost(new HeadlessOptions { Setup = w => w.SetService(journal) });
        return (host, journal);
    }

    [Fact]
    public void Calls_come_in_the_documented_order_over_an_objects_life()
    {
        var (host, journal) = NewHost();
        var go = host.World.CreateObject("a");
        // The tag is set before the component is added, because awake and enable run during the
        // add and would otherwise be journalled without it.
        go.AddComponent(new Probe { Tag = "a" });
        Assert.Equal(["a:awake", "a:enable"], journal);

        host.StepFrames(2);
        // Start waits for the first frame and runs once, ahead of that frame's update.
        Assert.Equal(["a:awake", "a:enable", "a:start", "a:update", "a:update"], journal);

        journal.Clear();
        go.Destroy();
        Assert.True(go.IsDestroyed);
        Assert.Empty(journal); // removal waits for the end of the frame
        host.StepFrames(1);
        // The frame that removes the object gives it no further update.
        Assert.Equal(["a:disable", "a:destroy"], journal);
        Assert.Empty(host.FindAll<Probe>());
    }

    [Fact]
    public void Awake_of_a_built_tree_waits_until_the_whole_tree_exists()
    {
        var (host, journal) = NewHost();
        // -1 means that Awake never ran, which a count of 0 could not show.
        int childrenSeenByParent = -1;
        host.World.Templates.Register("prefabs/Pair", w =>
        {
            var root = w.CreateObject("root");
            // Added before the child exists: an Awake run at once would see 0 children, so the
            // expected 1 proves that it waited for the builder to finish.
            root.AddComponent(new Watcher(() => childrenSeenByParent = root.Transform.ChildCount));
            var child = w.CreateObject("child", root.Transform);
            // Setting the tag after the add works here because awake is held back until the tree
            // is built.
            child.AddComponent<Probe>().Tag = "child";
            return root;
        });

        var spawned = host.World.Templates.Spawn("prefabs/Pair", new Vector3(2, 3, 0));

        Assert.NotNull(spawned);
        Assert.Equal(1, childrenSeenByParent);
        Assert.Equal(new Vector3(2, 3, 0), spawned!.Transform.Position);
        Assert.Equal(["child:awake", "child:enable"], journal);
    }

    /// <summary>
    /// Runs the given action from Awake, so a test can sample the state at that very moment.
    /// </summary>
    private sealed class Watcher(Action onAwake) : Component
    {
        protected override void Awake() => onAwake();
    }

    [Fact]
    public void A_missing_template_logs_one_line_and_gives_nothing()
    {
        var host = new HeadlessHost();
        // An unknown name gives null instead of an exception.
        Assert.Null(host.World.Templates.Spawn("prefabs/Nope"));
        Assert.Single(host.Log.Lines, l => l.Message.Contains("prefabs/Nope"));
    }

    [Fact]
    public void Inactive_objects_get_no_frame_calls_and_wake_when_activated()
    {
        var (host, journal) = NewHost();
        var parent = host.World.CreateObject("parent");
        // Deactivated before the child exists, so the child's probe is added under an inactive
        // parent and its awake has to wait for activation.
        parent.SetActive(false);
        var child = host.World.CreateObject("child", parent.Transform);
        child.AddComponent<Probe>().Tag = "c";
        host.StepFrames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.StepFrames(1);
        Assert.Equal(["c:awake", "c:enable", "c:start", "c:update"], journal);

        journal.Clear();
        parent.SetActive(false);
        host.StepFrames(1);
        Assert.Equal(["c:disable"], journal);
    }

    [Fact]
    public void A_disabled_component_skips_updates_but_its_object_stays()
    {
        var (host, journal) = NewHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        probe.Tag = "a";
        host.StepFrames(1);
        journal.Clear();
        probe.Enabled = false;
        host.StepFrames(3);
        // Three frames pass while disabled, yet only the one disable entry appears.
        Assert.Equal(["a:disable"], journal);
        probe.Enabled = true;
        host.StepFrames(1);
        // Enabling again brings enable and update but no second start.
        Assert.Equal(["a:disable", "a:enable", "a:update"], journal);
    }

    [Fact]
    public void Focus_changes_reach_every_active_component_once()
    {
        var (host, journal) = NewHost();
        host.World.CreateObject("a").AddComponent<Probe>().Tag = "a";
        host.World.CreateObject("b").AddComponent<Probe>().Tag = "b";
        journal.Clear();
        host.SetFocus(false);
        // A repeated value is no change, so this call must add no entries.
        host.SetFocus(false);
        host.SetFocus(true);
        Assert.Equal(["a:pause", "b:pause", "a:resume", "b:resume"], journal);
    }

    [Fact]
    public void Find_all_walks_scenes_in_load_order_then_trees_depth_first()
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Setup = w =>
            {
                w.Scenes.Register("First", _ =>
                {
                    var a = w.CreateObject("a");
                    a.AddComponent<Probe>().Tag = "a";
                    var a1 = w.CreateObject("a1", a.Transform);
                    a1.AddComponent<Probe>().Tag = "a1";
                    w.CreateObject("a1x", a1.Transform).AddComponent<Probe>().Tag = "a1x";
                    w.CreateObject("a2", a.Transform).AddComponent<Probe>().Tag = "a2";
                    w.CreateObject("b").AddComponent<Probe>().Tag = "b";
                });
                w.Scenes.Register("Second", _ => w.CreateObject("c").AddComponent<Probe>().Tag = "c");
            },
        });
        host.OpenScene("First");
        // Created after the first scene's objects and still expected first, because objects kept
        // across loads are walked before the scenes.
        var keeper = host.World.CreateObject("kept");
        keeper.AddComponent<Probe>().Tag = "kept";
        host.World.Scenes.DontDestroyOnLoad(keeper);
        // Additive loading keeps the first scene's objects, so both scenes are there to be walked.
        host.World.Scenes.LoadScene("Second", LoadSceneMode.Additive);
        host.StepFrames(1);

        var order = host.FindAll<Probe>().Select(p => p.Tag);
        // Depth first means that a1x, a child of a1, comes before a2, the sibling of a1.
        Assert.Equal(["kept", "a", "a1", "a1x", "a2", "b", "c"], order);
    }
}
