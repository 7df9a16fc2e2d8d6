/*
 * Registers what the shop and the free-gift popup are built from: sprites, the card template and
 * two scene builders, which run only when their scene is asked for.
 */
using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The hero skin shop and the free-gift popup.</summary>
public static class HeroSkinScenes
{
    public const string ShopScene = "HeroSkin";
    public const string IconTemplate = "prefabs/HeroSkinIcon";

    public static void Register(World world)
    {
        HeroSkinArt.Register(world);
        // HeroSkinManager spawns its cards by this key.
        world.Templates.Register(IconTemplate, HeroSkinIconView.Build);
        world.Scenes.Register(ShopScene, _ => HeroSkinShopView.Build(world));
        world.Scenes.Register(GetFreeGift.SceneName, _ => FreeGiftView.Build(world));
        SkinShopDemo.Register(world);
    }
}
