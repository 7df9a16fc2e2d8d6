namespace Fendrake;

/// <summary>Balance and counter arithmetic that stops at the ends of a 32-bit integer instead of wrapping.</summary>
public static class Saturating
{
    /// <summary>a + b, held to int.MinValue … int.MaxValue.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>a − b, held to int.MinValue … int.MaxValue.</summary>
    public static int Subtract(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
