namespace tovLib;

/// <summary>A device for headless runs: online unless told otherwise, a fixed identifier, pages recorded instead of opened.</summary>
public sealed class HeadlessDevice : IDeviceServices
{
    private readonly List<Uri> openedUrls = [];

    public bool IsNetworkReachable { get; set; } = true;
    public string DeviceUniqueIdentifier { get; set; } = "headless-device";
    public IReadOnlyList<Uri> OpenedUrls => openedUrls;

    public void OpenUrl(Uri url) => openedUrls.Add(url);
}
