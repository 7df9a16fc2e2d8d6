namespace Hedgefire.Engine;

/// <summary>A named moment in a clip (a blow landing, a foot touching down) that the animation state announces.</summary>
public readonly record struct ClipEvent(float Time, string Name);
