namespace Hedgefire.Engine;

/// <summary>
/// A named state of an <see cref="Animator"/>: what to do on entering and leaving it (start a tween, show
/// a panel) and, optionally, how long it lasts, which transitions with exit time wait for.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name) => Name = name;

    public string Name { get; }
    public Action? OnEnter { get; set; }
    public Action? OnExit { get; set; }
    /// <summary>Seconds the state plays; null for a state that lasts until a condition moves on.</summary>
    public float? Duration { get; set; }

    public override string ToString() => $"AnimatorState '{Name}'";
}
