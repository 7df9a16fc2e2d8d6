using System.Globalization;
using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The one remotely tuned setting: how many completed levels come before banners and interstitials. 10 until the
/// first successful fetch of a run, then what the remote side says (0 when it says nothing); fetched once per run.
/// </summary>
public class RemoteConfigGateway : SingletonMono<RemoteConfigGateway>
{
    public const string LevelShowAdsKey = "level_show_ads";

    public int levelCanShowAds = 10;
    public bool isFeatchData;
    /// <summary>A running transcript for the debug panel; nothing else reads it.</summary>
    public string textDebug = "";
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private bool initialized;
    private bool fetching;

    public bool IsInitialized => initialized;

    private IRemoteConfigBackend? Remote => World.GetService<IRemoteConfigBackend>();

    protected override void Awake()
    {
        if (Transform.Parent is null) World.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartGateway();

    protected override void Update() => MainThreadQueue.Of(World).Drain(World);

    /// <summary>Checks the services family, then registers the in-app default.</summary>
    protected virtual void StartGateway()
    {
        textDebug = "";
        if (World.GetService<IServicesSdk>() is not { } sdk) { textDebug += "Could not resolve all dependencies: " + dependencyStatus; return; }
        OnMain(sdk.CheckAndFixDependenciesAsync(), t =>
        {
            dependencyStatus = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available || Remote is not { } remote)
            {
                textDebug += "Could not resolve all dependencies: " + dependencyStatus;
                return;
            }
            textDebug += "RemoteConfig configured and ready!";
            OnMain(remote.SetDefaultsAsync(new Dictionary<string, object> { [LevelShowAdsKey] = 0 }), _ =>
            {
                textDebug += "\n RemoteConfig set defaults.";
                initialized = true;
            });
        });
    }

    /// <summary>Asks for fresh remote values, unless they already arrived this run; the game calls it statically.</summary>
    public static Task? FetchDataAsync() => I.FetchData();

    /// <summary>The gateway's fetch: does nothing after a success, or while one is under way.</summary>
    public Task? FetchData()
    {
        if (isFeatchData || fetching || Remote is not { } remote) return null;
        fetching = true;
        var task = remote.FetchAsync(TimeSpan.Zero);
        OnMain(task, FetchComplete);
        return task;
    }

    public void FetchComplete(Task fetchTask)
    {
        fetching = false;
        if (fetchTask.IsCanceled) textDebug += "\n Fetch canceled.";
        else if (fetchTask.IsFaulted) textDebug += "\n Fetch encountered an error.";
        else if (fetchTask.IsCompleted) textDebug += "\n Fetch completed successfully!";
        if (Remote is not { } remote) return;
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                textDebug += "\n Latest Fetch call still pending.";
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                textDebug += "\n Fetch throttled until " + info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture);
                break;
            case LastFetchStatus.Failure:
                textDebug += "\n Fetch failed for unknown reason";
                break;
            case LastFetchStatus.Success:
                OnMain(remote.ActivateAsync(), _ =>
                {
                    textDebug += string.Format(CultureInfo.InvariantCulture, "\n Remote data loaded and ready (last fetch time {0}).", info.FetchTime);
                    // Out-of-range remote values are held at the ends of the range rather than wrapped.
                    levelCanShowAds = (int)Math.Clamp(remote.GetLong(LevelShowAdsKey), int.MinValue, int.MaxValue);
                    textDebug += " \n Level Can SHow Ads" + levelCanShowAds.ToString(CultureInfo.InvariantCulture);
                    isFeatchData = true;
                });
                break;
        }
    }

    // Service tasks may finish on any thread; the gateway carries on on the main one.
    private void OnMain<T>(T task, Action<T> then) where T : Task
    {
        var queue = MainThreadQueue.Of(World);
        task.ContinueWith(t => queue.Post(() => then((T)t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
