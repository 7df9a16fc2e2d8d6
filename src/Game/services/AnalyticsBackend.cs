using System.Globalization;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// The adapter over the analytics service: it waits for the services family to be ready, then logs events with
/// typed parameters. Events sent before that are dropped, not queued.
/// </summary>
public sealed class AnalyticsBackend(World world) : IAnalytic
{
    public bool InitSuccess { get; set; }

    /// <summary>The device identifier, used as the analytics user id.</summary>
    public string mUDID { get; private set; } = "";

    private IAnalyticsBackend? Sdk => world.GetService<IAnalyticsBackend>();

    public void Init(string[] args)
    {
        mUDID = Utility.GetUDID();
        ServicesInstance.ChecAndTryInit(() =>
        {
            if (Sdk is not { } sdk) return;
            sdk.SetUserId(mUDID);
            sdk.SetAnalyticsCollectionEnabled(true);
            sdk.LogEvent(IAnalyticsBackend.LoginEvent, []);
            InitSuccess = true;
        });
    }

    public void TrackEvent(string eventName)
    {
        if (!ServicesInstance.HasInstanceIn(world) || Sdk is not { } sdk) return;
        sdk.LogEvent(eventName, []);
    }

    public void TrackEvent(string eventName, IDictionary<string, object> parameters)
    {
        if (!ServicesInstance.HasInstanceIn(world) || Sdk is not { } sdk) return;
        var list = new List<AnalyticsParameter>(parameters.Count);
        foreach (var (key, value) in parameters)
        {
            // A missing value would fail the whole event; the event is worth more than the one parameter.
            if (value is null) { world.Log.Warn($"analytics event {eventName}: parameter '{key}' has no value and is left out"); continue; }
            list.Add(ParseParameter(key, value));
        }
        sdk.LogEvent(eventName, list);
    }

    public void ApplicationOnPause(bool Paused) { }

    /// <summary>Strings stay strings, integers become 64-bit integers, floats and decimals 64-bit floats, anything else its text.</summary>
    public static AnalyticsParameter ParseParameter(string name, object value) => value switch
    {
        string s => new AnalyticsParameter(name, s),
        int i => new AnalyticsParameter(name, (long)i),
        long l => new AnalyticsParameter(name, l),
        float f => new AnalyticsParameter(name, (double)f),
        double d => new AnalyticsParameter(name, d),
        decimal m => new AnalyticsParameter(name, (double)m),
        IFormattable f => new AnalyticsParameter(name, f.ToString(null, CultureInfo.InvariantCulture)),
        _ => new AnalyticsParameter(name, value.ToString() ?? ""),
    };
}
