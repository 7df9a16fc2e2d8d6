namespace Fendrake;

/// <summary>What the pointing hand does in a tutorial step.</summary>
public enum TutorialStepKind
{
    /// <summary>Text only.</summary>
    Message,
    /// <summary>The hand taps one place.</summary>
    Tap,
    /// <summary>The hand drags from one place to another.</summary>
    Drag,
}
