using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Bench;

/// <summary>Headless worlds for the frame benchmarks: a scene opened as the window would open it, warmed up.</summary>
public static class BenchWorlds
{
    /// <summary>A world with the game installed, the app's managers in place and <paramref name="scene"/> open.</summary>
    public static HeadlessHost Open(string scene, int warmFrames = 240)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = 1,
            Draw = false,
            Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); },
        });
        host.World.MakeCurrent();
        GameSetup.StartAt(host.World, scene);
        host.StepFrames(warmFrames);
        return host;
    }
}
