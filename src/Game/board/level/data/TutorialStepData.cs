namespace Fendrake;

/// <summary>One tutorial step: its text and where the hand acts, by the ids of nodes, cells or rope columns.</summary>
public sealed record TutorialStepData
{
    public TutorialStepKind Kind { get; init; } = TutorialStepKind.Message;
    public string? Text { get; init; }
    /// <summary>Where a tap step points.</summary>
    public string? At { get; init; }
    /// <summary>Where a drag step starts.</summary>
    public string? From { get; init; }
    /// <summary>Where a drag step ends.</summary>
    public string? To { get; init; }
}
