namespace Hedgefire.Engine;

/// <summary>Routes the pointer to UI widgets and draws canvases over the world.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    /// <summary>Frame phase, right after input is read.</summary>
    internal void ProcessInput() { }

    /// <summary>Draws every canvas, after the world.</summary>
    internal void Draw(DrawContext ctx) { }
}
