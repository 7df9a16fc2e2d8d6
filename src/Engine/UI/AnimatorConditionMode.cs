namespace Hedgefire.Engine;

/// <summary>How an <see cref="AnimatorCondition"/> tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool is true.</summary>
    If,
    /// <summary>The bool is false.</summary>
    IfNot,
    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    Trigger,
    /// <summary>The integer equals the threshold.</summary>
    Equals,
    NotEqual,
    /// <summary>The integer or float is above the threshold.</summary>
    Greater,
    /// <summary>The integer or float is below the threshold.</summary>
    Less,
}
