namespace Hedgefire.Engine;

/// <summary>The parts of a bone's pose a clip can key.</summary>
public enum BoneProperty
{
    /// <summary>Degrees counter-clockwise, added to the setup rotation.</summary>
    Rotation,
    /// <summary>Local units, added to the setup x.</summary>
    X,
    /// <summary>Local units, added to the setup y.</summary>
    Y,
    /// <summary>A factor on the setup horizontal scale.</summary>
    ScaleX,
    /// <summary>A factor on the setup vertical scale.</summary>
    ScaleY,
}
