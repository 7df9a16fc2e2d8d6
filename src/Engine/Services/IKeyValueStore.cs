namespace Hedgefire.Engine;

/// <summary>
/// The device's persistent key/value store. Every read names its default; every write is kept at once.
/// A key holds one type; reading it as another type gives the default.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> (sets and deletes made through this store) so that they are kept together: a
    /// process stopped at any moment leaves all of them or none. Reads inside see the writes made so far; a call
    /// inside another joins the outer one. If <paramref name="writes"/> throws, none of its writes is kept.
    /// The plain form applies them as they come, for stores that cannot fail halfway.
    /// </summary>
    void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        writes();
    }
}
