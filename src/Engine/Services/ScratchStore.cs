namespace Hedgefire.Engine;

/// <summary>
/// Reads through to another store but keeps every write, delete and wipe in memory, so a run on it changes nothing
/// underneath: a level tried from a file plays with the player's progress in view and leaves it as it was.
/// </summary>
public sealed class ScratchStore(IKeyValueStore below) : IKeyValueStore
{
    private readonly MemoryStore written = new();
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);
    private bool wiped;

    public int GetInt(string key, int defaultValue = 0) =>
        written.HasKey(key) ? written.GetInt(key, defaultValue) : Below(key) ? below.GetInt(key, defaultValue) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        written.HasKey(key) ? written.GetFloat(key, defaultValue) : Below(key) ? below.GetFloat(key, defaultValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        written.HasKey(key) ? written.GetString(key, defaultValue) : Below(key) ? below.GetString(key, defaultValue) : defaultValue;

    public void SetInt(string key, int value) => written.SetInt(key, value);
    public void SetFloat(string key, float value) => written.SetFloat(key, value);
    public void SetString(string key, string value) => written.SetString(key, value);


    public bool HasKey(string key) => written.HasKey(key) || (Below(key) && below.HasKey(key));

    public void DeleteKey(string key)
    {
        written.DeleteKey(key);
        deleted.Add(key);
    }

    public void DeleteAll()
    {
        written.DeleteAll();
        wiped = true;
    }

    /// <summary>A key written here since is not deleted any more; one deleted (or wiped) here hides the store below.</summary>
    private bool Below(string key) => !wiped && !deleted.Contains(key);
}
