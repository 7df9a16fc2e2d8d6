namespace tovLib;

/// <summary>What the game asks of the device itself: network reachability, its identifier, and opening a web page.</summary>
public interface IDeviceServices
{
    /// <summary>True when any network is reachable (no request is made to find out).</summary>
    bool IsNetworkReachable { get; }

    /// <summary>An identifier of this device that stays the same from run to run.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>Opens a page in the platform's browser or store app; only absolute http(s) addresses are opened.</summary>
    void OpenUrl(Uri url);
}
