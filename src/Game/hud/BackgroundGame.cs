using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Dresses a level's backdrop with random scenery: one decoration per free slot (the backdrop's direct children),
/// at most four wide ones, none touching a node, a path or the HUD's bars; army levels fill every free slot.
/// Scenery is placed at start, once the whole board is built, and is always drawn behind it.
/// </summary>
public sealed class BackgroundGame : Component
{
    public BackgroundType bgType;
    public List<Sprite?> desertDecors = [], grassDecors = [], snowDecors = [], swampDecors = [];
    public List<Sprite?> desertDecorsAtGround = [], grassDecorsAtGround = [], snowDecorsAtGround = [], swampDecorsAtGround = [];
    /// <summary>Scene data kept with the backdrop: the tint of the rope kinds' map; nothing reads it.</summary>
    public Color map2Color = Color.White;

    /// <summary>Pixels per world unit of the scenery pictures.</summary>
    public const float PixelsPerUnit = 100f;
    /// <summary>A decoration wider than this many pixels counts as large.</summary>
    public const float LargeWidth = 200f;
    /// <summary>Sorting orders of standing scenery and of flat ground pieces; the board draws at 0, above both.</summary>
    public const int StandingOrder = -10, GroundOrder = -11;
    /// <summary>Depth of standing scenery at y = 0 (lower pieces a little nearer), and of ground pieces: behind any board piece.</summary>
    public const float StandingDepth = 20f, GroundDepth = 35f;

    /// <summary>Where scenery may not go; taken from the board at start when not set before.</summary>
    public SceneryKeepOut? keepOut;

    protected override void Start()
    {
        switch (bgType)
        {
            case BackgroundType.desert: loadDecors(desertDecors, desertDecorsAtGround); break;
            case BackgroundType.grass: loadDecors(grassDecors, grassDecorsAtGround); break;
            case BackgroundType.snow: loadDecors(snowDecors, snowDecorsAtGround); break;
            case BackgroundType.swamp: loadDecors(swampDecors, swampDecorsAtGround); break;
        }
    }

    /// <summary>Places the scenery, clearing what an earlier run placed.</summary>
    public void loadDecors(IReadOnlyList<Sprite?> decors, IReadOnlyList<Sprite?> decorsAtGropund)
    {
        var slots = Transform.Children.ToList();
        foreach (var slot in slots)
            foreach (var child in slot.Children.ToList()) World.Destroy(child.GameObject);
        if (decors.Count == 0 && decorsAtGropund.Count == 0) return;
        var clear = keepOut ??= SceneryKeepOut.FromBoard(World);
        int d = decors.Count, g = decorsAtGropund.Count;
        bool army = Game.CurrentType(World) == TypeGame.type_3;
        int large = 0;
        foreach (var slot in slots)
        {
            Sprite? sprite = d > 0 ? decors[World.Random.Range(0, d)] : null;
            // Past four wide pieces only narrow ones may follow; a list of wide pieces only leaves the rest empty.
            if (large >= 4 && sprite is not null && IsLarge(sprite))
            {
                if (!decors.Any(s => s is not null && s.NativeSize.X < LargeWidth)) continue;
                while (sprite is null || sprite.NativeSize.X >= LargeWidth) sprite = decors[World.Random.Range(0, d)];
            }
            int b = World.Random.Range(0, army ? d + g : (d + g) * 3 / 2);
            if (b > d + g) continue;
            bool atGround = b > d;
            var shown = atGround ? (g > 0 ? decorsAtGropund[World.Random.Range(0, g)] : null) : sprite;
            if (shown is null) continue;
            var p = slot.Position;
            var size = shown.NativeSize / PixelsPerUnit;
            if (!clear.IsClear(Rect.FromCenter(new Vector2(p.X, p.Y), size))) continue;
            var decor = World.CreateObject("Decor", slot);
            var renderer = decor.AddComponent<SpriteRenderer>();
            renderer.Sprite = shown;
            renderer.Size = size;
            renderer.SortingOrder = atGround ? GroundOrder : StandingOrder;
            decor.Transform.Position = new Vector3(p.X, p.Y, atGround ? GroundDepth : StandingDepth + p.Y * 0.1f);
            if (!atGround && IsLarge(shown)) large++;
        }
    }

    private static bool IsLarge(Sprite sprite) => sprite.NativeSize.X > LargeWidth;
}
