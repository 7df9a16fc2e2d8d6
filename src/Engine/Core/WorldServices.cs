namespace Hedgefire.Engine;

/// <summary>What a host hands a world: the devices and sources it reads.</summary>
public sealed class WorldServices
{
    public IClock Clock { get; init; } = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
    public IRandomSource Random { get; init; } = new SeededRandom(1);
    public IKeyValueStore Store { get; init; } = new MemoryStore();
    public IAudioBackend Audio { get; init; } = new SilentAudio();
    public ILog Log { get; init; } = new MemoryLog();
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();
    /// <summary>True in tests: a failing component throws instead of being logged and skipped.</summary>
    public bool RethrowExceptions { get; init; }
}
