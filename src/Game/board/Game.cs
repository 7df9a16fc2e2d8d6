using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The level controller: one per level scene. Its frame loop, goal test and fights live in partial files by subsystem.</summary>
public sealed partial class Game : SingletonMono<Game>
{
}
