namespace Fendrake;

/// <summary>The ground of a grid level, as the grid hint needs it: the width of its picture in world units.</summary>
public interface IHintGrid
{
    /// <summary>The width of the grid ground's picture in world units.</summary>
    float SpriteWorldWidth { get; }
}
