using Fendrake.Art;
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
    /// spread over the view around <paramref name="center"/> (default the origin). <paramref name="reach"/>, when
    /// given, is all the camera can show (a board larger than the view): the ground then covers all of it, with the
    /// horizon where it stands in the view at the reach's top.
    /// </summary>
    public static BackgroundGame Add(World world, BackgroundType theme, IEnumerable<Vector2>? slots = null, Vector2? center = null, Transform? parent = null, Rect? reach = null)
    {
        var palette = PaletteOf(theme);
        var c = center ?? Vector2.Zero;
        float half = world.MainCamera?.OrthographicSize ?? 5f;
        AddGround(world, palette, c, half, parent, reach);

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

    /// <summary>The sorting order of the sky and ground wash: under the scenery and the board.</summary>
    public const int WashOrder = -20;

    // A strip of sky behind the top bar and a calm ground under the whole board, with a few lighter patches at the
    // sides so the field does not look flat; the horizon sits just under the top bar.
    private static void AddGround(World world, BackdropPalette palette, Vector2 c, float half, Transform? parent, Rect? reach)
    {
        float halfW = half * 9f / 16f;
        float horizon = MathF.Max(c.Y + half * 0.66f, (reach?.YMax ?? c.Y + half) - half * 0.34f);
        float depth = MathF.Max(30f, horizon - (reach?.Y ?? c.Y) + 10f);
        float width = MathF.Max(60f, (reach?.Width ?? 0f) + 20f);
        var wash = world.CreateObject("Sky", parent);
        wash.Transform.Position = new Vector3(c, 40f);
        var ground = palette.GroundTop.Shade(0.3f);
        var shapes = wash.AddComponent<ShapeRenderer>();
        shapes.SortingOrder = WashOrder;
        // The ground covers everything under the horizon, so only the strip of sky above it is drawn, in the colours
        // that stretch of the whole wash would have: a screen less to fill every frame.
        float skyHeight = MathF.Max(60f, 2f * (horizon - c.Y) + 10f), skyTop = skyHeight / 2f, stripLow = horizon - c.Y - 0.1f;
        Color SkyAt(float y) => Color.Lerp(palette.SkyBottom, palette.SkyTop, (y + skyTop) / skyHeight);
        shapes.Add(Shape.Rect(new Vector2(0, (stripLow + skyTop) / 2f), new Vector2(width, skyTop - stripLow), Fill.Vertical(SkyAt(skyTop), SkyAt(stripLow))))
            .Add(Shape.Rect(new Vector2(0, horizon - c.Y - depth / 2f), new Vector2(width, depth), Fill.Vertical(ground, palette.GroundTop.Shade(0.12f))))
            .Add(Shape.Rect(new Vector2(0, horizon - c.Y - 0.06f), new Vector2(60f, 0.12f), palette.GroundTop.Shade(-0.05f).WithAlpha(0.6f)));
        var patch = palette.GroundTop.Shade(0.45f).WithAlpha(0.45f);
        foreach (var (x, y, r) in new[] { (-0.85f, 0.35f, 0.5f), (0.9f, -0.1f, 0.45f), (-0.9f, -0.55f, 0.4f), (0.8f, -0.75f, 0.5f) })
            shapes.Add(Shape.Ellipse(new Vector2(x * halfW, y * half), r * halfW, r * halfW * 0.35f, patch));
    }

    private static List<Vector2> DefaultSlots(World world, Vector2 c)
    {
        var list = new List<Vector2>();
        for (float y = -4.4f; y <= 4.4f; y += 1.1f)
            for (float x = -2.4f; x <= 2.4f; x += 1.2f)
                list.Add(c + new Vector2(x + (world.Random.Range(0, 5) - 2) * 0.12f, y + (world.Random.Range(0, 5) - 2) * 0.1f));
        return list;
    }
}
