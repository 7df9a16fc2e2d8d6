/*
 * Gives each physics test its own headless world and puts colliders into it, one game object
 * apiece, without stepping a frame.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Physics;

/// <summary>A headless world with helpers that place box and circle colliders.</summary>
public sealed class PhysicsFixture
{
    public HeadlessHost Host { get; } = new();
    public World World => Host.World;
    public Physics2D Physics => Host.World.Physics;

    /// <summary>
    /// The position and rotation are local, so under a parent they are relative to it and the
    /// parent's scale also applies to the position.
    /// </summary>
    public BoxCollider2D Box(string name, float x, float y, float w = 1f, float h = 1f, float z = 0f,
                             float rotation = 0f, Transform? parent = null)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, z);
        go.Transform.LocalRotation = rotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        return box;
    }

    public CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, float z = 0f)
    {
        var go = World.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, z);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// Keeps the order given, which tests rely on. Null entries would throw, so a result array that
    /// was only partly filled cannot be passed whole.
    /// </summary>
    public static string[] Names(IEnumerable<Collider2D> colliders) => colliders.Select(c => c.Name).ToArray();
}
