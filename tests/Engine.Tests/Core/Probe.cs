/*
 * Records engine callbacks as "tag:call" strings, so that a test can compare the order in which
 * they arrive.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string>? Journal { get; set; }
    public string Tag { get; set; } = "";
    public Func<IEnumerator>? OnStartSequence { get; set; }

    /// <summary>
    /// The first logged call settles the journal: a list set beforehand wins, then one registered
    /// as a world service, then a new list. It is stored, so later calls append to the same list.
    /// </summary>
    private void Log(string what) => (Journal ??= World.GetService<List<string>>() ?? []).Add($"{Tag}:{what}");

    protected override void Awake() => Log("awake");
    protected override void OnEnable() => Log("enable");
    protected override void Start()
    {
        Log("start");
        // "start" is logged first, ahead of anything the sequence does.
        if (OnStartSequence is not null) StartCoroutine(OnStartSequence());
    }
    protected override void Update() => Log("update");
    protected override void OnDisable() => Log("disable");
    protected override void OnDestroy() => Log("destroy");
    protected override void OnApplicationPause(bool paused) => Log(paused ? "pause" : "resume");
}
