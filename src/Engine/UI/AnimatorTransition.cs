namespace Hedgefire.Engine;

/// <summary>
/// A move from one state (or from any state) to another, taken when all its conditions hold and, with
/// exit time, once the state's duration has passed. Build it fluently from <see cref="Animator.AddTransition"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(string from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state's name, or <see cref="Animator.AnyState"/>.</summary>
    public string From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    /// <summary>Waits until the current state has played its <see cref="AnimatorState.Duration"/>.</summary>
    public bool HasExitTime { get; set; }
    /// <summary>For transitions from any state: whether it may re-enter the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public bool IsFromAnyState => From == Animator.AnyState;

    /// <summary>Needs a bool parameter to have a value (true by default).</summary>
    public AnimatorTransition WhenBool(string parameter, bool value = true) =>
        When(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter));

    /// <summary>Needs a trigger, which the transition consumes when it fires.</summary>
    public AnimatorTransition WhenTrigger(string trigger) => When(new AnimatorCondition(AnimatorConditionMode.Trigger, trigger));

    public AnimatorTransition WhenInteger(string parameter, AnimatorConditionMode mode, int value) => When(new AnimatorCondition(mode, parameter, value));

    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float value) => When(new AnimatorCondition(mode, parameter, value));

    public AnimatorTransition When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Waits for the source state's duration to pass.</summary>
    public AnimatorTransition AfterDuration()
    {
        HasExitTime = true;
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{From} -> {To}";
}
