namespace Hedgefire.Game.Tests.Performance;

/// <summary>Alone: worlds drawing the same shared art at other sizes meanwhile would be counted against this one.</summary>
[CollectionDefinition(nameof(FrameAllocationTests), DisableParallelization = true)]
public sealed class FrameAllocationCollection;
