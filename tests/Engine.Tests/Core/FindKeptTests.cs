/*
 * Asks FindObjectsOfType for its answer on a small tree, applies one change, asks again and
 * compares with a walk made by hand. Walk, Named and Tree start from the loaded scenes' root
 * objects and do not call FindObjectsOfType, so the expected side does not lean on what is tested.
 * Each row of Changes gets a new world: a with children b and b2, and c beside it, all carrying a
 * Probe.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

/// <summary>
/// Find-all answers are kept between changes to the object tree; after every kind of change the kept answer must be
/// the one a fresh walk of the tree gives, in the same order.
/// </summary>
public class FindKeptTests
{
    private static List<Probe> Walk(World w, bool includeInactive) =>
        [.. w.Scenes.Loaded.SelectMany(s => s.RootObjects).SelectMany(r => r.GetComponentsInChildren<Probe>(includeInactive))];

    /// <summary>
    /// Follows parent and child links without asking whether an object is active, so a row can find
    /// one it has just hidden; First throws if the name is missing.
    /// </summary>
    private static GameObject Named(World w, string name) =>
        w.Scenes.Loaded.SelectMany(s => s.RootObjects).SelectMany(Tree).First(g => g.Name == name);

    /// <summary>
    /// The object itself comes before its children's subtrees: a, b, b2 for the first root.
    /// </summary>
    private static IEnumerable<GameObject> Tree(GameObject g) => g.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(g);

    /// <summary>
    /// The row that shows an object again steps a frame while it is hidden, so hiding and showing
    /// reach the world as two changes.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>> Changes => new()
    {
        { "an object made", h => h.World.CreateObject("d").AddComponent<Probe>() },
        { "a child made", h => h.World.CreateObject("a1", Named(h.World, "a").Transform).AddComponent<Probe>() },
        { "a component added", h => Named(h.World, "b").AddComponent<Probe>() },
        { "an object hidden", h => Named(h.World, "a").SetActive(false) },
        { "an object shown again", h => { Named(h.World, "a").SetActive(false); h.StepFrames(1); Named(h.World, "a").SetActive(true); } },
        { "a component destroyed", h => h.World.Destroy(Named(h.World, "b").GetComponent<Probe>()) },
        { "an object destroyed", h => Named(h.World, "c").Destroy() },
        { "an object moved under another", h => Named(h.World, "c").Transform.SetParent(Named(h.World, "a").Transform) },
        { "siblings reordered", h => Named(h.World, "b2").Transform.SetSiblingIndex(0) },
        { "roots reordered", h => Named(h.World, "c").Transform.SetSiblingIndex(0) },
        { "a scene loaded beside", h => h.World.Scenes.LoadScene("Extra", LoadSceneMode.Additive) },
        { "a scene loaded alone", h => h.World.Scenes.LoadScene("Extra") },
        { "an object kept across loads", h => { h.World.Scenes.DontDestroyOnLoad(Named(h.World, "c")); h.World.Scenes.LoadScene("Extra"); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_answer_follows_every_change_to_the_tree(string change, Action<HeadlessHost> apply)
    {
        var host = new HeadlessHost();
        var w = host.World;
        // Registered before the change is applied, because three rows load it by name.
        w.Scenes.Register("Extra", _ => w.CreateObject("x").AddComponent<Probe>());
        var a = w.CreateObject("a");
        a.AddComponent<Probe>();
        var b = w.CreateObject("b", a.Transform);
        b.AddComponent<Probe>();
        w.CreateObject("b2", a.Transform).AddComponent<Probe>();
        w.CreateObject("c").AddComponent<Probe>();
        host.StepFrames(1);
        var into = new List<Probe>();
        // Asks both forms of the question before the change, so that there is an earlier answer to
        // go stale; without this the later calls would be first calls and prove nothing.
        foreach (bool inactive in new[] { false, true }) w.FindObjectsOfType(into, inactive);

        apply(host);
        host.StepFrames(1);
        foreach (bool inactive in new[] { false, true })
        {
            // The same list goes in again, so results left over from an earlier call would also
            // fail the comparison.
            w.FindObjectsOfType(into, inactive);
            Assert.True(Walk(w, inactive).SequenceEqual(into), $"{change} (inactive included: {inactive}): kept answer differs from a fresh walk");
        }
    }
}
