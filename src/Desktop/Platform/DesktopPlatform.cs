using Hedgefire.Desktop.Launch;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Desktop.Platform;

/// <summary>Installs the services over the desktop: files in the data directory and the machine's network state.</summary>
public static class DesktopPlatform
{
    public static void Install(World world, LaunchOptions options)
    {
        var files = new DesktopDataFiles(options.DataDirectory, world.Log);
        PlatformServices.Install(world, files, new DesktopDevice(files, world.Log, options.Offline));
    }
}
