namespace Hedgefire.Engine;

/// <summary>How a clip moves from one key to the next.</summary>
public enum KeyEase
{
    /// <summary>Straight-line in time.</summary>
    Linear,
    /// <summary>Holds this key's value until the next key.</summary>
    Stepped,
    /// <summary>Eases out of this key and into the next (smoothstep); the friendly default for bobs and swings.</summary>
    Smooth,
}
