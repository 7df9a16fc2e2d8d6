namespace Hedgefire.Engine;

/// <summary>2D queries over the world's colliders.</summary>
public sealed class Physics2D
{
    private readonly World world;

    internal Physics2D(World world) => this.world = world;

    /// <summary>Frame phase: report trigger contacts that began or ended since the last frame.</summary>
    internal void StepTriggers() { }
}
