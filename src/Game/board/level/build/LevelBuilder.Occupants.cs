using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    // Where a group's members stand around their node's centre when the file gives no offset: the carrier a little
    // right of centre, so the king, who stops just short of the centre, meets it face to face instead of on top of
    // it, and the others fanned out behind it.
    private static readonly Vector2[] Formation = [new(0.3f, 0.02f), new(0.52f, 0.16f), new(0.05f, 0.18f), new(0.36f, 0.3f), new(-0.1f, 0.3f)];

    private void AddOccupants(NodeData data, Node node)
    {
        var t = node.Transform;
        // A touch above the island's top and in front of it, so the occupant stands on the ground.
        var at = t.Position + new Vector3(0, 0.02f, -0.05f);
        if (grid.IsGrid) at = grid.GridOccupantSpot(at);
        for (int i = 0; i < data.Enemies.Count; i++) AddEnemy(data.Enemies[i], node, at, i);
        if (data.Hostage is { } hostage)
        {
            var ske = BoardPieces.Occupant(world, "Hostage", t, at, CharacterRigs.Hostage());
            ske.GameObject.AddComponent<Hostage>().ske = ske;
            if (hostage.Box is { } box) AddBox(node, box);
        }
        if (data.SupportItem is { } item)
        {
            var s = BoardPieces.Item(world, item.ItemType.ToString(), t, at, item.ItemType);
            if (item.SoundType is { } sound) s.soundType = sound;
            if (item.Box is { } box) AddBox(node, box);
        }
        if (data.Thorn is { } thorn)
        {
            var ske = BoardPieces.Occupant(world, "Thorn", t, at, PropRigs.Thorn());
            var trap = ske.GameObject.AddComponent<Thorn>();
            trap.ske = ske;
            trap.poison = thorn.Poison;
            if (thorn.SoundType is { } sound) trap.soundType = sound;
            if (thorn.Box is { } box) AddBox(node, box);
        }
        if (data.Princess is not null)
        {
            var ske = BoardPieces.Occupant(world, "Princess", t, at, CharacterRigs.Princess());
            ske.GameObject.AddComponent<Princess>().ske = ske;
        }
        if (data.PondDetoxify is not null)
        {
            var go = Prop(node, "PondDetoxify", at);
            PropArt.AddDetoxPond(go);
            go.AddComponent<PondDetoxify>();
        }
        if (data.Teleport is not null)
        {
            var ske = BoardPieces.Occupant(world, "Teleport", t, at, PropRigs.Teleport());
            ske.GameObject.AddComponent<Teleport>().ske = ske;
            ske.GameObject.AddComponent<LevelSceneDepth>();
        }
        if (data.FlashToBoss is { } flash)
        {
            var go = Prop(node, "FlashToBoss", at);
            PropArt.AddBossFlash(go);
            go.AddComponent<FlashToBoss>();
            if (flash.Box is { } box) AddBox(node, box);
        }
        if (data.Lever is { } lever)
        {
            var go = Prop(node, "Lever", at);
            // The lever's animator holds its state; the look follows it.
            go.AddComponent<Animator>();
            var l = go.AddComponent<Lever>();
            l.type = lever.Type;
            LevelSceneSwitch.Add(world, go, () => l.IsOpen, on => PropArt.AddLever(on, true), off => PropArt.AddLever(off, false));
        }
    }

    private void AddEnemy(EnemyData data, Node node, Vector3 at, int index)
    {
        var offset = data.Offset is { } o ? new Vector2(o.X, o.Y) : Formation[index % Formation.Length] * (index < Formation.Length ? 1f : 1.3f);
        var p = at + new Vector3(offset.X, offset.Y, offset.Y);
        var look = data.IsArcher ? "archer" : CharacterRigs.EnemyLooks[data.Skin % CharacterRigs.EnemyLooks.Count];
        var enemy = BoardPieces.Enemy(world, $"Enemy {node.Name} {index}", node.Transform, p, data.IsBoss, data.Type, look);
        enemy.isArcher = data.IsArcher;
        enemy.speed = data.Speed;
        // Giants and dragons carry their look in the rig's skins; warriors already took theirs from the look.
        var skin = data.Skin.ToString(CultureInfo.InvariantCulture);
        if (enemy.ske is { } ske && ske.Rig.FindSkin(skin) is not null) ske.Skeleton.SetSkin(skin);
        if (data.Follow is { } follow)
        {
            var chaser = enemy.GameObject.AddComponent<FollowHero>();
            chaser.timeWaitting = follow.TimeWaitting;
            chaser.speedFollow = follow.SpeedFollow;
            chaser.nodeAt = node;
            enemy.speed = follow.SpeedFollow;
        }
        if (data.Box is { } box) AddBox(node, box);
    }

    /// <summary>A still prop standing on a node, with its "numberPoint".</summary>
    private GameObject Prop(Node node, string name, Vector3 at)
    {
        var go = world.CreateObject(name, node.Transform);
        go.Transform.Position = at;
        BoardPieces.NumberPoint(world, go, 0.9f);
        return go;
    }

    private void PairTeleport(NodeData data)
    {
        if (data.Teleport?.Destination is not { } destination) return;
        var source = nodes[data.Id].GetComponentInChildren<Teleport>();
        if (source is not null) source.destinationTransform = nodes[destination].GetComponentInChildren<Teleport>();
    }
}
