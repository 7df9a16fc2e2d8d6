using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The templates the board spawns: the HUD, the effects, arrows, markers, labels, boxes and soldiers.</summary>
public static class BoardTemplates
{
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register("prefabs/GameCanvas", GameCanvasView.Build);
        t.Register("prefabs/EffectTouch", w => Effect(w, "EffectTouch", go => BoardViews.Ring(go, Palette.UiYellow, 0.5f)));
        t.Register("prefabs/EffectCombat", w =>
        {
            var go = Effect(w, "EffectCombat", g => BoardViews.Burst(g, Palette.UiPanel, 0.7f));
            go.AddComponent<EffectCombat>();
            return go;
        });
        t.Register("prefabs/UpLevel", w => Effect(w, "UpLevel", go => BoardViews.Burst(go, Palette.UiYellow, 0.5f)));
        t.Register("prefabs/Direct", w =>
        {
            var go = Effect(w, "Direct", BoardViews.Arrow);
            go.AddComponent<Direct>();
            return go;
        });
        t.Register("prefabs/RIP", w => Effect(w, "RIP", BoardViews.Gravestone));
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
            var label = go.AddComponent<WorldText>();
            label.Size = 0.35f;
            label.Color = Palette.UiYellow;
            label.OutlineColor = Palette.Ink;
            label.OutlineWidth = 0.04f;
            go.AddComponent<TextShowChangePower>().textInfo = label;
            // The label drifts up as it shows.
            go.AddComponent<RiseOnStart>();
            return go;
        });
        t.Register("prefabs/NumberBox", w => BoardViews.NumberBox(w, "NumberBox", 0, TypeBox.Normal).GameObject);
        t.Register("prefabs/Soldier", w => BoardPieces.Hero(w, "Soldier", isKing: false, Vector3.Zero).GameObject);
    }

    private static GameObject Effect(World world, string name, Func<GameObject, ShapeRenderer> look)
    {
        var go = world.CreateObject(name);
        look(go);
        return go;
    }
}
