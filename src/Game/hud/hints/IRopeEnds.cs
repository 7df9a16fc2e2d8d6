namespace Fendrake;

/// <summary>A rope as the tutorial sees it: the world positions of the two columns it hangs between.</summary>
public interface IRopeEnds
{
    Vector2 EndA { get; }
    Vector2 EndB { get; }
}
