namespace Hedgefire.Engine;

/// <summary>
/// A world's sprites by name. A missing name logs one line (once per name) and gives a magenta
/// placeholder, so a typo shows on screen instead of crashing. Install with <see cref="ArtWorldExtensions.Sprites"/>.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> placeholders = new(StringComparer.Ordinal);
    private readonly ILog log;

    public SpriteLibrary(ILog log) => this.log = log;

    public IEnumerable<string> Names => sprites.Keys;
    public int Count => sprites.Count;

    /// <summary>Adds a sprite under its name; a later one of the same name replaces it.</summary>
    public Sprite Register(Sprite sprite)
    {
        sprites[sprite.Name] = sprite;
        placeholders.Remove(sprite.Name);
        return sprite;
    }

    public Sprite Register(string name, Action<DrawContext, Rect> draw, Vector2? nativeSize = null) =>
        Register(new Sprite(name, draw, nativeSize));

    public bool Contains(string name) => sprites.ContainsKey(name);

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of a name, or the placeholder (logged once per name) when there is none.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (placeholders.TryGetValue(name, out var p)) return p;
        log.Warn($"sprite '{name}' is not registered; drawing a placeholder");
        return placeholders[name] = Sprite.Placeholder(name);
    }
}
