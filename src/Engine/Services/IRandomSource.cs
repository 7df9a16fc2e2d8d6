namespace Hedgefire.Engine;

/// <summary>
/// The one source of randomness game code may use. Integer draws exclude the upper bound,
/// float draws include it, as the game's rules expect.
/// </summary>
public interface IRandomSource
{
    /// <summary>Uniform integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform float in [min, maxInclusive].</summary>
    float Range(float min, float maxInclusive);

    /// <summary>Uniform float in [0, 1].</summary>
    float Value { get; }
}
