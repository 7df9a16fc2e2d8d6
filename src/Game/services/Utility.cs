using System.Collections;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>Small services used across the game: internet check, delayed call, store page, device identifier.</summary>
public static class Utility
{
    /// <summary>The application identifier the store page is opened for.</summary>
    public const string ApplicationId = "com.tov.hedgefire";

    /// <summary>The store's host; a setting, since the page may move.</summary>
    public static string StoreHost { get; set; } = "store.hedgefire.games";

    /// <summary>True when the device reports any network reachability; no request is made.</summary>
    public static bool HasInternet() => World.CurrentOrNull?.GetService<IDeviceServices>()?.IsNetworkReachable ?? false;

    /// <summary>A timed sequence that waits and then runs the callback, for the caller to run on one of its components.</summary>
    public static IEnumerator CRDelayFunction(float time, Action? callback)
    {
        yield return new WaitForSeconds(time);
        callback?.Invoke();
    }

    /// <summary>The store page of the game: path "/store/apps/details", query "id" = the application identifier.</summary>
    public static Uri StorePage() => new UriBuilder(Uri.UriSchemeHttps, StoreHost)
    {
        Path = "/store/apps/details",
        Query = "id=" + Uri.EscapeDataString(ApplicationId),
    }.Uri;

    public static void RateGame() => World.Current.GetService<IDeviceServices>()?.OpenUrl(StorePage());

    /// <summary>The device's identifier, asked of the platform once per world.</summary>
    public static string GetUDID()
    {
        var world = World.Current;
        var slot = world.GetService<UdidSlot>();
        if (slot is null) { slot = new UdidSlot(); world.SetService(slot); }
        if (string.IsNullOrEmpty(slot.sDeviceUDID))
            slot.sDeviceUDID = world.GetService<IDeviceServices>()?.DeviceUniqueIdentifier ?? "";
        return slot.sDeviceUDID;
    }

    private sealed class UdidSlot
    {
        public string sDeviceUDID = "";
    }
}
