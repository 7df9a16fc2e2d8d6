using System.Globalization;
using System.Text.Json;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>
/// Remote settings read from <see cref="FileName"/> in the data directory (a JSON object of key to value).
/// A missing or unreadable file is a failed fetch; the answer comes a moment later, as from a server. A file that is
/// there but broken (not JSON, not an object, a value that is not a whole number) is logged in one line, once per run
/// and problem, and the game goes on with the defaults.
/// </summary>
public sealed class JsonFileRemoteConfig(World world, IDataFiles files) : IRemoteConfigBackend
{
    public const string FileName = "remote_config.json";

    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, JsonElement> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, JsonElement> active = new(StringComparer.Ordinal);
    private bool hasUnactivated;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Seconds of game time a fetch takes.</summary>
    public float FetchDelay { get; set; } = 0.2f;

    public ConfigInfo Info { get; private set; } = new(LastFetchStatus.Failure, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        foreach (var (k, v) in values) defaults[k] = v;
        return Later(() => true);
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending };
        return Later(() =>
        {
            string? text = files.ReadText(FileName);
            if (text is null) return Fail($"{FileName} is missing");
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Object) return Fail(Report($"{FileName} does not hold a JSON object; using the defaults"));
                fetched = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone(), StringComparer.Ordinal);
            }
            catch (JsonException e)
            {
                return Fail(Report($"{FileName} is not valid JSON ({e.Message}); using the defaults"));
            }
            hasUnactivated = true;
            Info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, world.Clock.UtcNow, DateTime.MinValue);
            return true;
        });
    }

    public Task<bool> ActivateAsync() => Later(() =>
    {
        if (!hasUnactivated) return false;
        active = fetched;
        hasUnactivated = false;
        return true;
    });

    public long GetLong(string key)
    {
        if (active.TryGetValue(key, out var v))
        {
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long l)) return l;
            if (v.ValueKind == JsonValueKind.String && long.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out l)) return l;
            Report($"{FileName}: \"{key}\" is {v.GetRawText()}, not a whole number; using the default");
        }
        return defaults.TryGetValue(key, out var d) ? Convert.ToInt64(d, CultureInfo.InvariantCulture) : 0;
    }

    private string Report(string problem)
    {
        if (reported.Add(problem)) world.Log.Error(problem);
        return problem;
    }

    private bool Fail(string why)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
        throw new InvalidOperationException(why);
    }

    private Task<T> Later<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        MainThreadQueue.Of(world).PostAt(world.Time.UnscaledTime + FetchDelay, () =>
        {
            try { done.TrySetResult(work()); }
            catch (Exception e) { done.TrySetException(e); }
        });
        return done.Task;
    }
}
