using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A level's first-time walkthrough as its file gives it, with the board positions its steps point at.</summary>
public sealed class LevelTutorial : Component
{
    public TutorialData? data;
    /// <summary>The world position of every id a step names.</summary>
    public Dictionary<string, Vector3> points = new(StringComparer.Ordinal);
}
