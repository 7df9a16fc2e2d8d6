using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes for the skin screens: "SkinShopDemo" opens the shop with a purse full of gold and diamonds and a
/// few skins already bought; "FreeGiftDemo" opens the free-hero popup over the shop's backdrop.
/// </summary>
public static class SkinShopDemo
{
    public const string ShopName = "SkinShopDemo";
    public const string GiftName = "FreeGiftDemo";

    public static void Register(World world)
    {
        world.Scenes.Register(ShopName, _ => BuildShop(world));
        world.Scenes.Register(GiftName, _ => BuildGift(world));
    }

    private static void BuildShop(World world)
    {
        var save = SaveLoadGame.I;
        save.setGold(Math.Max(save.getGold(), 2400));
        save.setDiamond(Math.Max(save.getDiamond(), 35));
        foreach (var id in new[] { 3, 4, 6 }) save.setHeroSkinCanUsed(id);
        save.setSkinHeroUsing(3);
        HeroSkinShopView.Build(world);
    }

    private static void BuildGift(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(96, 170, 245);
        var canvas = Ui.CreateCanvas(world, "DemoBackdrop");
        var backdrop = Ui.CreatePanel(canvas, "Backdrop", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
        backdrop.Sprite = HeroSkinArt.Backdrop;
        canvas.GameObject.AddComponent<GiftOpener>();
    }

    /// <summary>Opens the popup on the first frame, once the scene below is in place.</summary>
    private sealed class GiftOpener : Component
    {
        protected override void Start()
        {
            if (GameManager.instance is { } manager) manager.LoadAdditiveScene(GetFreeGift.SceneName);
            else World.Scenes.LoadSceneAsync(GetFreeGift.SceneName, LoadSceneMode.Additive);
        }
    }
}
