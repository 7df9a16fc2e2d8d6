namespace Hedgefire.Engine;

/// <summary>One test of an animator parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
