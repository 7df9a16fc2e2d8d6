using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// A changing drawing kept as a few still frames: the shapes for a value in 0..1 are built once per step, the first
/// time the value falls in it, so art that grows, shrinks or jabs every frame draws kept shapes instead of making new
/// ones. Steps are fine enough (a hundredth of a unit at most for the effects that use them) not to show.
/// </summary>
internal sealed class ArtFrames(int steps, Func<float, Shape[]> build)
{
    private readonly Shape[]?[] frames = new Shape[]?[steps];

    /// <summary>The shapes for <paramref name="t"/> (clamped to 0..1), built at the middle of its step.</summary>
    public Shape[] At(float t)
    {
        int i = Math.Clamp((int)(t * steps), 0, steps - 1);
        // Worlds on several threads may share these; a lost race only builds a step twice.
        return frames[i] ??= build((i + 0.5f) / steps);
    }

    /// <summary>Draws the shapes for <paramref name="t"/>.</summary>
    public void Draw(DrawContext ctx, float t)
    {
        foreach (var s in At(t)) s.Draw(ctx);
    }
}
