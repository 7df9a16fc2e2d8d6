namespace tovLib;

/// <summary>An analytics back end as the tracking manager sees it.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }
    void Init(string[] args);
    void TrackEvent(string eventName);
    void TrackEvent(string eventName, IDictionary<string, object> parameters);
    void ApplicationOnPause(bool Paused);
}
