using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Placeholder looks of the board's objects: number badges, tiles, arrows and effects. Each is a small builder so
/// the final art can replace it in one place.
/// </summary>
public static class BoardViews
{
    /// <summary>A number badge: a rounded frame per style (party, boss, trap) and the written number on top.</summary>
    public static NumberBox NumberBox(World world, string name, int number, TypeBox type, Transform? parent = null)
    {
        var go = world.CreateObject(name, parent);
        var box = go.AddComponent<NumberBox>();
        box.number = number;
        box.typeBox = type;
        box.otherUI = Frame(world, go, "otherUI", Palette.BadgeParty);
        box.bossUI = Frame(world, go, "bossUI", Palette.BadgeBoss);
        box.trapUI = Frame(world, go, "trapUI", Palette.BadgeTrap);
        box.bossUI.SetActive(false);
        box.trapUI.SetActive(false);
        var text = world.CreateObject("numberText", go.Transform);
        text.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        box.numberText = text.AddComponent<WorldText>();
        box.numberText.Size = 0.3f;
        box.numberText.OutlineColor = Palette.Ink;
        box.numberText.OutlineWidth = 0.04f;
        box.numberText.Text = global::Fendrake.NumberBox.Format(number, type);
        return box;
    }

    private static GameObject Frame(World world, GameObject box, string name, Color color)
    {
        var frame = world.CreateObject(name, box.Transform);
        frame.AddComponent<ShapeRenderer>().Add(Shape.RoundedRect(Vector2.Zero, new(0.7f, 0.36f), 0.12f, color).WithOutline(Palette.Ink, 0.03f));
        return frame;
    }

    /// <summary>A floating island tile.</summary>
    public static ShapeRenderer Tile(GameObject go) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Ellipse(new(0, -0.12f), 0.62f, 0.3f, Palette.EnemyDark).WithShadow(new(0, -0.1f)))
        .Add(Shape.Ellipse(Vector2.Zero, 0.6f, 0.28f, Fill.Vertical(Palette.UiGreen, Palette.UiGreenDark)).WithOutline(Palette.Ink, 0.03f));

    /// <summary>The broken-ground overlay drawn over a used-up tile.</summary>
    public static ShapeRenderer BrokenOverlay(GameObject go) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Ellipse(Vector2.Zero, 0.6f, 0.28f, new Color(0.3f, 0.22f, 0.18f, 0.85f)))
        .Add(Shape.Polyline(0.03f, Palette.Ink, false, new(-0.3f, 0.05f), new(-0.05f, -0.05f), new(0.1f, 0.08f), new(0.32f, -0.04f)));

    /// <summary>A plank walkway between two points.</summary>
    public static ShapeRenderer Plank(GameObject go, Vector2 from, Vector2 to) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Capsule(from, to, 0.08f, Palette.UiPanelDark).WithOutline(Palette.Ink, 0.02f));

    public static ShapeRenderer Arrow(GameObject go) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Triangle(new(0.55f, -0.1f), new(0.55f, 0.1f), new(0.75f, 0), Palette.UiYellow).WithOutline(Palette.Ink, 0.02f));

    public static ShapeRenderer Burst(GameObject go, Color color, float radius) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Star(Vector2.Zero, radius, radius * 0.5f, 8, color.WithAlpha(0.8f)));

    public static ShapeRenderer Ring(GameObject go, Color color, float radius) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.Ring(Vector2.Zero, radius, 0.05f, color.WithAlpha(0.8f)));

    public static ShapeRenderer Gravestone(GameObject go) => go.AddComponent<ShapeRenderer>()
        .Add(Shape.RoundedRect(new(0, 0.15f), new(0.24f, 0.3f), 0.1f, Fill.Vertical(Palette.UiPanelDark, Palette.EnemyDark)).WithOutline(Palette.Ink, 0.02f));
}
