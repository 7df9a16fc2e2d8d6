using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The templates every meta screen shares: the flying coin and diamond.</summary>
public static class MetaTemplates
{
    public static void Register(World world)
    {
        MetaArt.Register(world);
        SkinPictures.Register(world);
        world.Templates.Register(RewardFlight.GoldEffect, w => Effect(w, "GoldEffect", MetaArt.Coin));
        world.Templates.Register(RewardFlight.DiamondEffect, w => Effect(w, "DiamondEffect", MetaArt.Diamond));
    }

    // A UI picture, so it flies over popups; it is made under the caller's parent by the spawn.
    private static GameObject Effect(World world, string name, Sprite sprite)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(90, 90);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return go;
    }
}
