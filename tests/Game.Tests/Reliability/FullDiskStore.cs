using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Reliability;

/// <summary>A device store whose writes fail on cue, as a full disk makes them fail; reads keep working.</summary>
internal sealed class FullDiskStore : IKeyValueStore
{
    private readonly MemoryStore disk = new();

    /// <summary>While set, every write and delete throws.</summary>
    public bool Full { get; set; }

    /// <summary>A key whose write throws while <see cref="Full"/> is not set: space that runs out halfway through a group.</summary>
    public string? FullAt { get; set; }

    /// <summary>Every write that reached the disk, in order ("key=value", "-key", "clear").</summary>
    public List<string> Landed { get; } = [];

    public IReadOnlyDictionary<string, object> OnDisk => disk.Snapshot();

    public int GetInt(string key, int defaultValue = 0) => disk.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => disk.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => disk.GetString(key, defaultValue);
    public bool HasKey(string key) => disk.HasKey(key);
    public void SetInt(string key, int value) { Check(key); disk.SetInt(key, value); Landed.Add($"{key}={value}"); }
    public void SetFloat(string key, float value) { Check(key); disk.SetFloat(key, value); Landed.Add($"{key}={value}"); }
    public void SetString(string key, string value) { Check(key); disk.SetString(key, value); Landed.Add($"{key}={value}"); }
    public void DeleteKey(string key) { Check(key); disk.DeleteKey(key); Landed.Add("-" + key); }
    public void DeleteAll() { Check("everything"); disk.DeleteAll(); Landed.Add("clear"); }

    /// <summary>As a database does: a group that fails leaves the disk as it was.</summary>
    public void WriteTogether(Action writes)
    {
        int landed = Landed.Count;
        disk.WriteTogether(() =>
        {
            try { writes(); }
            catch { Landed.RemoveRange(landed, Landed.Count - landed); throw; }
        });
        Groups++;
    }

    /// <summary>Groups that reached the disk.</summary>
    public int Groups { get; private set; }

    private void Check(string key)
    {
        if (Full || key == FullAt) throw new IOException($"could not save '{key}' in the progress store: database or disk is full");
    }
}
