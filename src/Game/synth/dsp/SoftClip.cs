namespace Fendrake.Synth;

/// <summary>A smooth saturator: loud peaks round off instead of snapping flat, and the output never passes ±1.</summary>
public static class SoftClip
{
    /// <summary>A tanh-like curve: near linear for small signals, bending to exactly ±1 at ±3 and beyond.</summary>
    public static float Apply(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Pushes <paramref name="x"/> harder into the curve for grit; the result still never passes ±1.</summary>
    public static float Drive(float x, float drive) => Apply(x * drive);
}
