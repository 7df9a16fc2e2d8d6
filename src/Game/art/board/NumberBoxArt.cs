using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>The parts of a number badge: its three alternative frames and the text for its digits.</summary>
public sealed record NumberBoxArt(GameObject BossUI, GameObject TrapUI, GameObject OtherUI, WorldText Text);
