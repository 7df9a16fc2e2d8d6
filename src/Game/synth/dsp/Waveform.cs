namespace Fendrake.Synth;

/// <summary>The shape an <see cref="Oscillator"/> draws.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse whose high part lasts <see cref="Oscillator.PulseWidth"/> of each cycle.</summary>
    Square,
    Saw,
    Triangle,
}
