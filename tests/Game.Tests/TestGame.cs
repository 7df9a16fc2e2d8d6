using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests;

/// <summary>A headless game with every scene and template installed, plus stand-in scenes for the ones not built yet.</summary>
public static class TestGame
{
    /// <param name="draw">Record what each frame would draw; long play-throughs turn it off to run faster.</param>
    public static HeadlessHost Create(ulong seed = 1, IKeyValueStore? store = null, Action<World>? extra = null, bool draw = true) => new(new HeadlessOptions
    {
        Seed = seed,
        Store = store,
        Draw = draw,
        Setup = w =>
        {
            tovLib.HeadlessPlatform.Install(w);
            GameSetup.Install(w);
            foreach (var name in new[] { "Level1", "Level2", "Level3", "Arena1", "Arena2", "Dungeon1" })
                if (!w.Scenes.Exists(name)) w.Scenes.Register(name, s => w.CreateObject(s.Name + " marker"));
            extra?.Invoke(w);
        },
    });

    /// <summary>Starts the app as the window would, and waits for the first scene after loading.</summary>
    public static HeadlessHost Started(ulong seed = 1, IKeyValueStore? store = null, Action<World>? extra = null)
    {
        var host = Create(seed, store, extra);
        host.OpenScene(GameSetup.StartScene);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName != GameSetup.StartScene, maxFrames: 1200);
        host.StepUntil(() => GameManager.instance is { faderObj.ActiveSelf: false }, maxFrames: 600);
        return host;
    }
}
