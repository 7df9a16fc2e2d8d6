namespace Fendrake;

/// <summary>Small geometry shared by the board's characters and effects.</summary>
public static class BoardMath
{
    /// <summary>The depth of a board point: lower objects are drawn in front.</summary>
    public static float DepthOf(float y) => y - 5f;

    /// <summary>The point with its depth set from its height.</summary>
    public static Vector3 WithDepth(Vector3 p) => new(p.X, p.Y, p.Y - 5f);

    /// <summary>Distance in the board plane, ignoring depth.</summary>
    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;

    public static float Deg(float radians) => radians * 180f / MathF.PI;

    /// <summary>A skeleton scale that faces the point: positive when it lies to the right.</summary>
    public static float FacingScale(float currentScale, float selfX, float pointX) =>
        selfX < pointX ? MathF.Abs(currentScale) : -MathF.Abs(currentScale);

    /// <summary>A draw in 0..count−2 (0 for one entry): the last entry is never chosen when there are two or more.</summary>
    public static int RangeSkippingLast(Hedgefire.Engine.World world, int count) =>
        count <= 1 ? 0 : world.Random.Range(0, count - 1);
}
