namespace tovLib;

/// <summary>
/// The remote-configuration service: in-app defaults, a fetch from the remote side, activation of what was fetched,
/// and typed reads. Its tasks may complete on any thread.
/// </summary>
public interface IRemoteConfigBackend
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values; a zero expiration always asks the remote side. A failed fetch faults the task.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    ConfigInfo Info { get; }

    /// <summary>Makes the last fetched values the ones read; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key as a 64-bit integer: fetched, else the registered default, else 0.</summary>
    long GetLong(string key);
}
