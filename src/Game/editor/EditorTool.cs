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
    /// <summary>A tile pressed gets a tutorial step: a hand tapping it (in rope and army levels, two presses: a drag).</summary>
    Tutorial,
    /// <summary>Rope kinds: a press at a tile corner stands a post there.</summary>
    Post,
    /// <summary>Rope kinds: two posts pressed one after the other get a rope between them.</summary>
    Rope,
    /// <summary>Rope kinds: a press on a tile edge puts up a fence there, or takes it down.</summary>
    Fence,
    /// <summary>Rope kinds: a post holding an end, then a free post: the next move of the solution.</summary>
    Move,
    /// <summary>Army levels: a press lays a cell of the field there.</summary>
    Cell,
    /// <summary>A press on open ground stands an arrow tower, with a trigger point on the nearest walkway.</summary>
    Tower,
    /// <summary>A press stands the scenery piece chosen in the panel: a grass wall, a border post, a border line (two presses) or a scenery slot.</summary>
    Scenery,
    /// <summary>Grid levels: a press on a tile edge walls it (or takes the wall down); on a tile corner, the post.</summary>
    Wall,
}

/// <summary>What the scenery tool stands.</summary>
public enum SceneryPiece
{
    GrassWall, BorderPost, BorderLine, Slot,
}
