/*
 * Builds the walkable board: tiles, the walkways between them, and the bridges and spikes some
 * walkways carry. Run passes all nodes to AddNode before the first AddPath, because a path finds
 * its two ends by id in the shared nodes dictionary. AddPath creates bridges and spikes itself and
 * links them with their path in both directions.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    private void AddNode(NodeData data)
    {
        // The grid builder takes over the tile completely, yet Run later reads nodes[n.Id] for it,
        // so it has to be registered there as well.
        if (grid.IsGrid) { grid.AddGridNode(data); return; }
        var node = BoardPieces.Node(world, "Node " + data.Id, OnBoard(data.Position), overlay: data.Overlay, flag: data.Flag, theme: theme);
        node.travelThrough = data.TravelThrough;
        node.moveCameraMode5 = data.MoveCameraMode5;
        node.cameraMode5PaddingX = data.CameraMode5PaddingX;
        node.cameraMode5PaddingY = data.CameraMode5PaddingY;
        node.modeArenaIndex = data.ModeArenaIndex;
        nodes[data.Id] = node;
    }

    private void AddPath(PathData data)
    {
        var a = nodes[data.A];
        var b = nodes[data.B];
        var path = BoardPieces.Path(world, a, b, theme: theme);
        if (data.Id is { } id) namedPaths[id] = path;
        if (data.Birdge is { } bridge) AddBridge(path, a, b, bridge.BridgeOn);
        if (data.AutoThorn is { } spikes) AddAutoThorn(path, a, b, spikes.Damge);
    }

    private void AddBridge(PathConnectNode path, Node a, Node b, bool on)
    {
        // The bridge is the walkway: the planks under it would show through a lowered one.
        if (path.GetComponent<ShapeRenderer>() is { } planks) planks.Enabled = false;
        var go = world.CreateObject("Bridge", path.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        go.AddComponent<Animator>();
        var bridge = go.AddComponent<Birdge>();
        bridge.bridgeOn = on;
        bridge.path = path;
        path.birdge = bridge;
        var from = new Vector2(a.Transform.Position.X, a.Transform.Position.Y);
        var to = new Vector2(b.Transform.Position.X, b.Transform.Position.Y);
        // The condition reads bridge.bridgeOn through a closure, so it gives the component's
        // current value rather than the starting one.
        LevelSceneSwitch.Add(world, go, () => bridge.bridgeOn,
            up => PropArt.AddBridge(up, from, to, true, theme),
            down => PropArt.AddBridge(down, from, to, false, theme));
    }

    /// <summary>Spikes beside the middle of a path, their trigger reaching over the walkway so the king brushes them.</summary>
    private void AddAutoThorn(PathConnectNode path, Node a, Node b, int damage)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var dir = Vector2.Normalize(new Vector2(pb.X - pa.X, pb.Y - pa.Y));
        // A quarter turn of the path's direction: from (0,0) to (2,0) it gives (0,1), flipped
        // below to (0,-1). On a vertical path Y is 0, so nothing flips and the side depends on
        // which end is a.
        var side = new Vector2(-dir.Y, dir.X);
        // Keep the spikes on the lower side of the walkway, where they read in front of it.
        if (side.Y > 0) side = -side;
        var mid = (pa + pb) / 2f;
        var at = new Vector2(mid.X, mid.Y) + side * 0.32f;
        var go = world.CreateObject("AutoThorn");
        go.Transform.Position = new Vector3(at, at.Y - 5f);
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        // Larger than the 0.32 offset, so the circle passes the walkway's centre line by 0.1;
        // below 0.32 it would stop short of it.
        trigger.Radius = 0.42f;
        var ske = CharacterArt.Add(go, PropRigs.AutoThorn());
        if (go.Transform.Find("numberPoint") is null) BoardPieces.NumberPoint(world, go, 0.75f);
        var spikes = go.AddComponent<AutoThorn>();
        spikes.ske = ske;
        spikes.damge = damage;
        spikes.path = path;
        path.autoThorn = spikes;
    }
}
