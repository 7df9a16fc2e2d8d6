using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Meta.Skins;

/// <summary>A headless game opened straight into a scene with the app's managers in place, and helpers for the skin screens.</summary>
internal sealed class SkinShopFixture
{
    public SkinShopFixture(string scene = HeroSkinScenes.ShopScene, ulong seed = 1, Action<SaveLoadGame>? before = null)
    {
        Host = TestGame.Create(seed);
        Assert.True(GameSetup.StartAt(Host.World, scene));
        before?.Invoke(Save);
        Host.StepFrames(3);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public SaveLoadGame Save { get { World.MakeCurrent(); return SaveLoadGame.I; } }
    public HouseAdMediation Ads => (HouseAdMediation)World.GetService<IAdMediation>()!;

    public HeroSkinManager Shop => Host.Find<HeroSkinManager>()!;
    public GetFreeGift? Gift => Host.Find<GetFreeGift>();

    public HeroSkinIcon Card(int id) => Shop.heroSkinUIs.Single(i => i.data!.id == id);

    public List<int> Owned => Save.getHeroSkinCanUsed();

    /// <summary>Presses a UI object through the pointer, at the centre of its rect on screen.</summary>
    public void Tap(GameObject go) => Host.Tap(go.GetComponent<RectTransform>()!.ScreenRect.Center);

    public void Tap(Component c) => Tap(c.GameObject);

    public void Tap(string objectName) => Tap(World.Find(objectName)!);

    public void TapButtonOf(int id) => Tap(Card(id).button!);

    public int Clicks => Host.Audio.Played.Count(p => p.Clip == nameof(Clip.Click));

    /// <summary>Lets the services load their adverts, so a video can be shown.</summary>
    public void LoadAdverts() => Host.StepSeconds(2f);

    public void WatchVideo(bool toTheEnd)
    {
        Assert.Equal("RewardedVideo", Ads.CurrentAd);
        if (toTheEnd) Host.StepSeconds(HouseAdMediation.RewardedLength + 0.2f);
        else
        {
            Host.StepSeconds(1f);
            Ads.CloseCurrentAd();
            Host.StepSeconds(1f);
        }
        Assert.Null(Ads.CurrentAd);
    }

    /// <summary>Opens the free-gift popup over the current scene.</summary>
    public void OpenGift()
    {
        World.MakeCurrent();
        GameManager.instance!.LoadAdditiveScene(GetFreeGift.SceneName);
        Host.StepFrames(3);
    }

    public bool GiftLoaded => World.Scenes.IsLoaded(GetFreeGift.SceneName);
}
