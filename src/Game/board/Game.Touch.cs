using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Game
{
    /// <summary>Input of the tap, rope, arena and dungeon kinds: a press on a node asks the party to go there.</summary>
    public void TouchModeOther()
    {
        if (World.Input.GetPointerDown() && !World.Input.PointerOverUi) OnBoardPress();
        Kind.DragFrame();
    }

    internal void OnBoardPress()
    {
        var cam = World.MainCamera;
        if (cam is null) return;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        int groundLayer = Layers.NameToLayer("Ground");
        int columnLayer = Layers.NameToLayer("Rope Column");
        foreach (var hit in World.Physics.OverlapPointAll(new Vector2(p.X, p.Y)))
        {
            int layer = hit.GameObject.Layer;
            if (layer == groundLayer)
            {
                var node = hit.GameObject.GetComponent<Node>();
                if (node is not null) PressNode(node);
                return;
            }
            if (layer == columnLayer)
            {
                Kind.ColumnPressed(hit);
                return;
            }
        }
        // The player presses what they see: a character or badge standing on an island stands for the island.
        if (!Kind.OccupantsTakePresses) return;
        if (OccupantPress.NodeAt(World, new Vector2(p.X, p.Y)) is { } under) PressNode(under);
    }

    private void PressNode(Node node)
    {
        HeroManager.I.MoveToOtherGround(node, null);
        if (node.groundDisable is { IsDestroyed: false } overlay && !overlay.ActiveSelf)
            StartCoroutine(showEffectTouchGround(node));
    }
}
