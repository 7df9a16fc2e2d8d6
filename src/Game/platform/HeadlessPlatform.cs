using Hedgefire.Engine;

namespace tovLib;

/// <summary>The service stand-ins for headless runs: data files in memory and a device that is online.</summary>
public static class HeadlessPlatform
{
    /// <summary>Installs them; pass the same files to a second world to model a restart of the app.</summary>
    public static void Install(World world, MemoryDataFiles? files = null, HeadlessDevice? device = null) =>
        PlatformServices.Install(world, files ?? new MemoryDataFiles(), device ?? new HeadlessDevice());
}
