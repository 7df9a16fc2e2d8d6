namespace Hedgefire.Engine;

/// <summary>A value at a time in a clip; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyEase Ease = KeyEase.Linear);
