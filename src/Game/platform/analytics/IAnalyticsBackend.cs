namespace tovLib;

/// <summary>The analytics service the game's analytics layer reports to.</summary>
public interface IAnalyticsBackend
{
    /// <summary>The name of the service's standard login event.</summary>
    public const string LoginEvent = "login";

    void SetUserId(string userId);

    /// <summary>Nothing is recorded until collection is enabled.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
