namespace Hedgefire.Engine;

/// <summary>From <see cref="Time"/> on, a slot's attachment is shown or hidden.</summary>
public readonly record struct VisibilityKey(float Time, bool Visible);
