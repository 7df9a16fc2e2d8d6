namespace Fendrake;

/// <summary>What the editor can put on a node.</summary>
public enum EditorPiece
{
    Empty, Enemy, Giant, Archer, Dragon, Chaser, Hostage, Food, Bomb, Shield, Chest, Thorn, Princess, Pond, Teleport, Flash, BridgeLever, SpikeLever,
}
