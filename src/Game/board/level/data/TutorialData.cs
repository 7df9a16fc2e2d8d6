namespace Fendrake;

/// <summary>A first-time walkthrough shown step by step.</summary>
public sealed record TutorialData
{
    /// <summary>The "tap to continue" line; absent shows none.</summary>
    public string? Prompt { get; init; }
    public required IReadOnlyList<TutorialStepData> Steps { get; init; }
}
