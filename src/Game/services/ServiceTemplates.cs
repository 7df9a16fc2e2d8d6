/*
 * Registers builders under fixed names: one template for the long-lived services object, and two
 * scenes, the offline popup and the advert debug screen. Register only hands the builders to the
 * world; each builds its object tree in code when it is invoked. The services tree holds the
 * gateways that the static calls in GameAds, GameTracking and RemoteConfigGateway reach through
 * their singletons, so it has to be built before those calls are made.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>The services' templates and scenes: the persistent services object, the no-connection popup, the advert debug screen.</summary>
public static class ServiceTemplates
{
    public const string DemoScene = "AdsDemo";

    public static void Register(World world)
    {
        world.Templates.Register("prefabs/TrackingManager", BuildServices);
        // GameAds.ShowReward loads this scene and NoConnection.Close unloads it through the same
        // constant, so the name must stay shared.
        world.Scenes.Register(NoConnection.SceneName, _ => BuildNoConnection(world));
        world.Scenes.Register(DemoScene, _ => BuildDemo(world));
    }

    /// <summary>One persistent object carrying analytics, adverts, remote settings, crash reporting and the reminder.</summary>
    private static GameObject BuildServices(World world)
    {
        var root = world.CreateObject("TrackingManager");
        // The advert and remote-settings gateways mark themselves persistent only when they have
        // no parent. As children here they skip that and rely on this call to outlive a scene
        // change.
        world.Scenes.DontDestroyOnLoad(root);
        root.AddComponent<ServicePump>();
        root.AddComponent<TrackingManager>();

        var ads = world.CreateObject("AdsManager", root.Transform);
        var overlay = Ui.CreateCanvas(world, "AdsLoading", sortingOrder: 940, parent: ads.Transform);
        overlay.IgnoresSafeArea = true;
        Ui.CreatePanel(overlay, "Dim", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f));
        var label = Ui.CreateText(overlay, "Label", "Loading...", 84, new Vector2(800, 140), Color.White);
        label.Outline = Palette.Ink;
        label.OutlineWidth = 8;
        overlay.GameObject.SetActive(false);
        // It must be a GameAds, not a plain AdsManager: the overlay and the showing flag are
        // reached by casting the singleton to GameAds.
        ads.AddComponent(new GameAds { loadingPopup = overlay.GameObject });

        world.CreateObject("RemoteConfigGateway", root.Transform).AddComponent<RemoteConfigGateway>();
        world.CreateObject("CrashReporting", root.Transform).AddComponent<CrashReporting>();
        world.CreateObject("NotificationConsole", root.Transform).AddComponent<NotificationConsole>();
        return root;
    }

    private static void BuildNoConnection(World world)
    {
        var panel = PopupFrame.Create(world, "NoConnectionCanvas", new Vector2(860, 760), "NO CONNECTION", titleWidth: 680).Panel;
        Ui.CreateText(panel, "Message", "Videos need the internet. Check your connection and try again.", 60,
                      new Vector2(720, 300), Palette.UiText, position: new Vector2(0, 60));

        // Added to the panel's own object because Close looks there for a ShowHidePopUp, and
        // before the button, which binds to its Close method.
        var popup = panel.GameObject.AddComponent<NoConnection>();
        Fendrake.BackButton.Mark(Ui.CreateButton(panel, "CloseButton", "OK", new Vector2(360, 140), popup.Close, Palette.UiGreen, new Vector2(0, -250)));
        Fendrake.PopupFrame.AddPopIn(panel);
    }

    private static void BuildDemo(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(58, 150, 224);
        var canvas = Ui.CreateCanvas(world, "AdsDemoCanvas");
        var title = Ui.CreateText(canvas, "Title", "House adverts", 110, new Vector2(1000, 160), Palette.UiYellow, position: new Vector2(0, 700));
        title.Outline = Palette.Ink;
        title.OutlineWidth = 10;
        var status = Ui.CreateText(canvas, "Status", "", 60, new Vector2(1000, 200), Color.White, position: new Vector2(0, 480));
        status.Outline = Palette.Ink;
        var demo = canvas.GameObject.AddComponent(new AdsDemo { status = status });
        Ui.CreateButton(canvas, "RewardedButton", "Rewarded video", new Vector2(640, 150), demo.RequestReward, Palette.UiGreen, new Vector2(0, 150));
        Ui.CreateButton(canvas, "InterstitialButton", "Interstitial", new Vector2(640, 150), demo.RequestInterstitial, Palette.UiOrange, new Vector2(0, -50));
        // Does nothing while IsAdsRemoved holds: with the starting threshold of 10, a save with 9
        // completed levels gets no banner.
        Ui.CreateButton(canvas, "BannerButton", "Banner", new Vector2(640, 150), () => GameAds.ShowBanner(), Palette.UiOrange, new Vector2(0, -250));
    }
}
