namespace Hedgefire.Engine;

/// <summary>
/// Object templates by resource path ("prefabs/…"). A template is a builder that makes an object tree;
/// awake calls wait until the whole tree is built.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Func<World, GameObject>> builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(World world) => this.world = world;

    public void Register(string path, Func<World, GameObject> build) => builders[path] = build;

    public bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>Builds the template at a world position under a parent. A missing template logs one line and gives null.</summary>
    public GameObject? Spawn(string path, Vector3? position = null, Transform? parent = null)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            world.Log.Error($"template '{path}' does not exist");
            return null;
        }
        GameObject? root = null;
        world.Build(() =>
        {
            root = build(world);
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            if (position is { } p) root.Transform.Position = p;
        });
        return root;
    }
}
