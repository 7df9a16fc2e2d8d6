using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Dresses a level's backdrop with random scenery: one decoration per free slot (the backdrop's direct children),
/// at most four wide ones, none where a board collider stands; army levels fill every free slot.
/// </summary>
public sealed class BackgroundGame : Component
{
    public BackgroundType bgType;
    public List<Sprite?> desertDecors = [], grassDecors = [], snowDecors = [], swampDecors = [];
    public List<Sprite?> desertDecorsAtGround = [], grassDecorsAtGround = [], snowDecorsAtGround = [], swampDecorsAtGround = [];

    /// <summary>Pixels per world unit of the scenery pictures.</summary>
    public const float PixelsPerUnit = 100f;
    /// <summary>A decoration wider than this many pixels counts as large.</summary>
    public const float LargeWidth = 200f;

    protected override void Awake()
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
            var p = slot.Position;
            var size = (sprite?.NativeSize ?? Vector2.Zero) / PixelsPerUnit;
            if (sprite is not null && World.Physics.OverlapBox(new Vector2(p.X, p.Y), size) is not null) continue;
            int b = World.Random.Range(0, army ? d + g : (d + g) * 3 / 2);
            if (b > d + g) continue;
            var decor = World.CreateObject("Decor", slot);
            var renderer = decor.AddComponent<SpriteRenderer>();
            if (b > d)
            {
                renderer.Sprite = g > 0 ? decorsAtGropund[World.Random.Range(0, g)] : null;
                decor.Transform.Position = new Vector3(p.X, p.Y, 10f);
            }
            else
            {
                renderer.Sprite = sprite;
                decor.Transform.Position = new Vector3(p.X, p.Y, p.Y - 5f);
            }
            if (renderer.Sprite is { } shown) renderer.Size = shown.NativeSize / PixelsPerUnit;
            if (sprite is not null && IsLarge(sprite)) large++;
        }
    }

    private static bool IsLarge(Sprite sprite) => sprite.NativeSize.X > LargeWidth;
}
