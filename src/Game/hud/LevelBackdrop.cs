using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds a level's backdrop: the sky and ground wash of its theme, and a <see cref="BackgroundGame"/> over a set of
/// decoration slots that fills them with the theme's scenery. Call it from the level builder once the board's
/// colliders exist, so scenery keeps off the board.
/// </summary>
public static class LevelBackdrop
{
    /// <summary>
    /// Adds the backdrop of <paramref name="theme"/>. With no <paramref name="slots"/> a loose grid of slots is
    /// spread over the view around <paramref name="center"/> (default the origin).
    /// </summary>
    public static BackgroundGame Add(World world, BackgroundType theme, IEnumerable<Vector2>? slots = null, Vector2? center = null, Transform? parent = null)
    {
        var palette = PaletteOf(theme);
        var c = center ?? Vector2.Zero;
        var sky = world.CreateObject("Sky", parent);
        sky.Transform.Position = new Vector3(c, 40f);
        sky.AddComponent<ShapeRenderer>()
            .Add(Shape.Rect(Vector2.Zero, new Vector2(40f, 40f), Fill.Vertical(palette.SkyTop, palette.SkyBottom)))
            .Add(Shape.Rect(new Vector2(0, -10f), new Vector2(40f, 24f), Fill.Vertical(palette.GroundTop.Shade(0.25f), palette.GroundTopDark)));

        var root = world.CreateObject("Background", parent);
        var points = slots?.ToList() ?? DefaultSlots(world, c);
        foreach (var p in points)
        {
            var slot = world.CreateObject("Slot", root.Transform);
            slot.Transform.Position = new Vector3(p, p.Y - 5f);
        }
        var game = new BackgroundGame { bgType = theme };
        if (theme != BackgroundType.nornal)
        {
            var (decors, ground) = BackdropArt.Sets[theme];
            List<Sprite?> d = [.. decors], g = [.. ground];
            switch (theme)
            {
                case BackgroundType.desert: game.desertDecors = d; game.desertDecorsAtGround = g; break;
                case BackgroundType.grass: game.grassDecors = d; game.grassDecorsAtGround = g; break;
                case BackgroundType.snow: game.snowDecors = d; game.snowDecorsAtGround = g; break;
                case BackgroundType.swamp: game.swampDecors = d; game.swampDecorsAtGround = g; break;
            }
        }
        return root.AddComponent(game);
    }

    /// <summary>The colours of a theme; the plain theme wears the grass colours.</summary>
    public static BackdropPalette PaletteOf(BackgroundType theme) => theme switch
    {
        BackgroundType.desert => Palette.Desert,
        BackgroundType.snow => Palette.Snow,
        BackgroundType.swamp => Palette.Swamp,
        _ => Palette.Grass,
    };

    private static List<Vector2> DefaultSlots(World world, Vector2 c)
    {
        var list = new List<Vector2>();
        for (float y = -4.4f; y <= 4.4f; y += 1.1f)
            for (float x = -2.4f; x <= 2.4f; x += 1.2f)
                list.Add(c + new Vector2(x + (world.Random.Range(0, 5) - 2) * 0.12f, y + (world.Random.Range(0, 5) - 2) * 0.1f));
        return list;
    }
}
