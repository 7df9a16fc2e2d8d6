namespace tovLib;

/// <summary>
/// The remotely tuned settings. Until the remote-configuration service is in place, a fetch does nothing.
/// </summary>
public static class RemoteConfigGateway
{
    /// <summary>Asks for fresh settings; the level controller calls it once a level has started.</summary>
    public static void FetchDataAsync() { }
}
