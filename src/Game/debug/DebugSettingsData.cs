namespace Fendrake;

/// <summary>The tester's settings file as stored: content/data/debug.json, or debug.json in the data directory.</summary>
public sealed class DebugSettingsData
{
    /// <summary>The password that guards the cheat popup's writes: four lowercase ASCII letters.</summary>
    public string? password { get; set; }
}
