namespace tovLib;

/// <summary>
/// The ad-mediation settings of the app. The application keys are data, never code: they default to empty and are
/// set where the gateway is placed.
/// </summary>
public sealed class AdsNetworkData
{
    public string AndroidKey { get; init; } = "";
    public string IOSKey { get; init; } = "";
    public BannerPosition BannerPosition { get; init; } = BannerPosition.Bottom;
}
