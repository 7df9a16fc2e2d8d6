namespace Fendrake;

/// <summary>What a press on the board does.</summary>
public enum EditorTool
{
    /// <summary>Picks a tile or walkway; a tile dragged moves.</summary>
    Select,
    /// <summary>A press on open ground lays a tile there.</summary>
    Tile,
    /// <summary>Two tiles pressed one after the other are joined by a walkway.</summary>
    Path,
    /// <summary>The tile pressed becomes the party's start.</summary>
    Start,
    /// <summary>The level's camera is centred where the board is pressed.</summary>
    Camera,
    /// <summary>A tile pressed gets a tutorial step: a hand tapping it.</summary>
    Tutorial,
}
