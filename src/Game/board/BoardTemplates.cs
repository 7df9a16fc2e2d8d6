using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The templates the board spawns: the HUD, the effects, arrows, markers, labels, boxes and soldiers.</summary>
public static class BoardTemplates
{
    /// <summary>How far out from a node's centre a direction arrow sits, past the island's rim.</summary>
    public const float ArrowReach = 0.95f;
    /// <summary>How much the combat cloud's art is enlarged, so it covers both sides of a clash and not only the king.</summary>
    public const float CombatCloudScale = 1.5f;

    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register("prefabs/GameCanvas", GameCanvasView.Build);
        // The rules remove these effects themselves; a finished one-shot just stops drawing.
        t.Register("prefabs/EffectTouch", w => Effect(w, "EffectTouch", go => EffectArt.AddTouchRipple(go, destroyOnEnd: false)));
        t.Register("prefabs/EffectCombat", w =>
        {
            var go = w.CreateObject("EffectCombat");
            // The art rides on a child so that it can be centred on the clash while the effect stays at the king.
            var cloud = w.CreateObject("cloud", go.Transform);
            cloud.Transform.LocalScale = new Vector2(CombatCloudScale);
            EffectArt.AddCombatCloud(cloud).SortingOrder = BoardSorting.Clash;
            go.AddComponent<ClashCentre>().Art = cloud.Transform;
            go.AddComponent<EffectCombat>();
            return go;
        });
        t.Register("prefabs/UpLevel", w => Effect(w, "UpLevel", go => EffectArt.AddLevelUpBurst(go, destroyOnEnd: false)));
        t.Register("prefabs/Direct", w =>
        {
            var go = w.CreateObject("Direct");
            var direct = go.AddComponent<Direct>();
            // The spawn point is the node's centre, and the object's +x is turned from the path back toward the node,
            // so the arrow rides out at the rim on the object's -x and is flipped to point along it, toward the path.
            var arrow = w.CreateObject("arrow", go.Transform);
            arrow.Transform.LocalPosition = new Vector3(-ArrowReach, 0, 0);
            arrow.Transform.LocalRotation = 180f;
            BoardArt.AddDirectionArrow(arrow, () => direct.IsLit).SortingOrder = BoardSorting.Arrows;
            return go;
        });
        t.Register("prefabs/RIP", w => Effect(w, "RIP", go => EffectArt.AddRipMarker(go)));
        t.Register("prefabs/RefusedPress", w => Effect(w, "RefusedPress", go => EffectArt.AddWaitRipple(go)));
        t.Register("prefabs/IconSwordEffect", w => Effect(w, "IconSwordEffect", go =>
        {
            // The flight grows the icon threefold; its art rides half size, so it ends a little over the king's height.
            var art = w.CreateObject("icon", go.Transform);
            art.Transform.LocalScale = new Vector2(0.5f);
            EffectArt.AddSwordIcon(art);
            // It flies from the army cell into the army's number on the HUD and goes.
            go.AddComponent<IconMoveToPower>();
        }));
        t.Register("prefabs/CastleArrow", w => Effect(w, "CastleArrow", go => EffectArt.AddCastleArrow(go)));
        t.Register("prefabs/CastleAttackPoint", w =>
        {
            var go = w.CreateObject("CastleAttackPoint");
            go.AddComponent<CircleCollider2D>().IsTrigger = true;
            go.AddComponent<CastleAttackPoint>();
            return go;
        });
        t.Register("prefabs/TextShowChangePower", w =>
        {
            var go = w.CreateObject("TextShowChangePower");
            var label = EffectArt.AddChangePowerLabel(go);
            label.SortingOrder = BoardSorting.Labels;
            go.AddComponent<TextShowChangePower>().textInfo = label;
            go.AddComponent<ChangeLabelTone>().Label = label;
            return go;
        });
        t.Register("prefabs/NumberBox", w => BoardViews.NumberBox(w, "NumberBox", 0, TypeBox.Normal).GameObject);
        t.Register("prefabs/Soldier", w => BoardPieces.Hero(w, "Soldier", isKing: false, Vector3.Zero).GameObject);
    }

    private static GameObject Effect(World world, string name, Action<GameObject> look)
    {
        var go = world.CreateObject(name);
        look(go);
        return go;
    }
}
