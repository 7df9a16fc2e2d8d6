namespace Fendrake;

/// <summary>
/// Sorting orders of the board's drawables. Within an order things sort by depth (feet lower on screen draw
/// nearer); the orders above keep a fight's cloud over the characters and the badges over the cloud.
/// </summary>
public static class BoardSorting
{
    /// <summary>Islands, walkways, characters and props: sorted by depth alone.</summary>
    public const int Board = 0;
    /// <summary>Direction arrows, over the party and its flag, so an arrow pointing up past them still shows.</summary>
    public const int Arrows = 1;
    /// <summary>The combat cloud, over whoever is in the scuffle.</summary>
    public const int Clash = 1;
    /// <summary>Number badges, readable over the cloud.</summary>
    public const int Badges = 2;
    /// <summary>Floating power-change labels, which rise off the badges.</summary>
    public const int Labels = 3;
}
