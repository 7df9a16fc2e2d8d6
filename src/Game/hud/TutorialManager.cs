using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A level's tutorial. While it is unfinished, the tap, army and arena kinds hand presses to it.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>True once the tutorial has run to its end.</summary>
    public bool isFinish;

    /// <summary>Shows the next tutorial step after a delay in seconds.</summary>
    public void Show(float delay) => ShowCount++;

    /// <summary>How many times a step was asked for.</summary>
    public int ShowCount { get; private set; }
}
