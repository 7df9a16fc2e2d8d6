namespace Hedgefire.Engine;

/// <summary>
/// A small state machine for UI and effect animations. Game code adds named states (each with an
/// on-enter action, such as starting a tween, and an optional duration) and transitions between them
/// (from a state or from <see cref="AnyState"/>) on bool, trigger, integer or float parameters.
/// <para>Each frame's <see cref="Update"/> enters the default state if none is current yet, advances the
/// state's time, then takes at most one transition: from-any transitions first, then those of the
/// current state, each in the order added. Triggers stay set until a transition that needs them fires
/// (or <see cref="ResetTrigger"/>).</para>
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The source name of transitions that may leave any state.</summary>
    public const string AnyState = "any";

    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];
    private string? defaultState;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState;
        set
        {
            if (value is not null) Require(value);
            defaultState = value;
        }
    }

    /// <summary>The current state's name; null before the first state is entered.</summary>
    public string? CurrentState { get; private set; }
    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }
    /// <summary>State time over its duration (0 for states without one).</summary>
    public float NormalizedTime => CurrentState is not null && states[CurrentState].Duration is > 0f and var d ? StateTime / d : 0f;
    /// <summary>Counts state time in unscaled seconds, so it runs while the game is paused (popups).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Called with the state's name each time a state is entered.</summary>
    public event Action<string>? StateEntered;

    public IReadOnlyCollection<AnimatorState> States => states.Values;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    // ---- building ----

    public AnimatorState AddState(string name, Action? onEnter = null, float? duration = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == AnyState) throw new ArgumentException($"'{AnyState}' names the any-state source and cannot be a state", nameof(name));
        if (states.ContainsKey(name)) throw new ArgumentException($"animator on '{GameObject?.Name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name) { OnEnter = onEnter, Duration = duration };
        states.Add(name, state);
        defaultState ??= name;
        return state;
    }

    /// <summary>A transition between states added before; from may be <see cref="AnyState"/>.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        if (from != AnyState) Require(from);
        Require(to);
        var t = new AnimatorTransition(from, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    // ---- parameters ----

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool GetTrigger(string name) => triggers.Contains(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    // ---- playing ----

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Enters a state now, whatever the transitions say (its on-enter action runs again if current).</summary>
    public void Play(string name)
    {
        Require(name);
        Enter(name);
    }

    protected internal override void Update()
    {
        if (CurrentState is null)
        {
            if (defaultState is null) return;
            Enter(defaultState);
        }
        else StateTime += UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;

        // Index loops, no copies: the list only changes inside a taken transition, after which this returns.
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.IsFromAnyState && (t.CanTransitionToSelf || t.To != CurrentState) && TryTake(t)) return;
        }
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From == CurrentState && TryTake(t)) return;
        }
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (t.HasExitTime)
        {
            var d = CurrentState is null ? null : states[CurrentState].Duration;
            if (d is null || StateTime < d.Value) return false;
        }
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        foreach (var c in t.Conditions)
            if (c.Mode == AnimatorConditionMode.Trigger) triggers.Remove(c.Parameter);
        Enter(t.To);
        return true;
    }

    private bool Holds(AnimatorCondition c) => c.Mode switch
    {
        AnimatorConditionMode.If => GetBool(c.Parameter),
        AnimatorConditionMode.IfNot => !GetBool(c.Parameter),
        AnimatorConditionMode.Trigger => triggers.Contains(c.Parameter),
        AnimatorConditionMode.Equals => Number(c.Parameter) == c.Threshold,
        AnimatorConditionMode.NotEqual => Number(c.Parameter) != c.Threshold,
        AnimatorConditionMode.Greater => Number(c.Parameter) > c.Threshold,
        AnimatorConditionMode.Less => Number(c.Parameter) < c.Threshold,
        _ => false,
    };

    /// <summary>An integer parameter if one is set under the name, else a float.</summary>
    private float Number(string name) => ints.TryGetValue(name, out var i) ? i : GetFloat(name);

    private void Enter(string name)
    {
        if (CurrentState is { } previous) states[previous].OnExit?.Invoke();
        CurrentState = name;
        StateTime = 0f;
        states[name].OnEnter?.Invoke();
        StateEntered?.Invoke(name);
    }

    private void Require(string name)
    {
        if (!states.ContainsKey(name))
            throw new ArgumentException($"animator on '{GameObject?.Name}' has no state '{name}'", nameof(name));
    }
}
