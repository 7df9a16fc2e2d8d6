using Hedgefire.Engine;

namespace tovLib;

/// <summary>Installs the service stand-ins on a world over the two things a host supplies: its data files and its device.</summary>
public static class PlatformServices
{
    public static void Install(World world, IDataFiles files, IDeviceServices device)
    {
        world.SetService(files);
        world.SetService(device);
        world.SetService<IServicesSdk>(new LocalServicesSdk(world));
        world.SetService<IAnalyticsBackend>(new JsonLinesAnalytics(files, world.Clock));
        world.SetService<IRemoteConfigBackend>(new JsonFileRemoteConfig(world, files));
        world.SetService<INotificationService>(new StoredNotificationService(files, world.Log));
        world.SetService<IAdMediation>(new HouseAdMediation(world));
    }
}
