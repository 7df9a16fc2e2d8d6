namespace Fendrake.Synth;

/// <summary>Which output of a <see cref="StateVariableFilter"/> is heard.</summary>
public enum FilterMode
{
    LowPass,
    /// <summary>Only a band around the cutoff, at unity gain at its centre.</summary>
    BandPass,
    HighPass,
}
