using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Hud;

/// <summary>An army cell as the hint sees it: a piece with a collider that path points snap onto.</summary>
public sealed class FakeArmyCell : Component, IHintAnchor
{
    /// <summary>Adds a one-unit cell at a world position to the level being built.</summary>
    public static GameObject Add(World w, string name, Vector3 at)
    {
        var go = w.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        go.AddComponent<FakeArmyCell>();
        return go;
    }
}

/// <summary>The ground of a grid level, with a picture of a chosen width.</summary>
public sealed class FakeGridGround : Component, IHintGrid
{
    public float Width { get; set; } = 2f;
    public float SpriteWorldWidth => Width;

    public static FakeGridGround Add(World w, float width)
    {
        var ground = w.CreateObject("GroundMode4").AddComponent<FakeGridGround>();
        ground.Width = width;
        return ground;
    }
}

/// <summary>A rope hung between two columns.</summary>
public sealed class FakeRope : Component, IRopeEnds
{
    public Vector2 EndA { get; set; }
    public Vector2 EndB { get; set; }

    public static FakeRope Add(World w, Vector2 a, Vector2 b)
    {
        var rope = w.CreateObject("Rope").AddComponent<FakeRope>();
        rope.EndA = a;
        rope.EndB = b;
        return rope;
    }
}
