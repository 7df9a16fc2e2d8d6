namespace Fendrake.Synth;

/// <summary>What an <see cref="Instrument"/> is asked to play: a pitch held for a number of samples.</summary>
/// <param name="Frequency">Hertz.</param>
/// <param name="HoldSamples">How long the note is held before it is let go.</param>
/// <param name="Velocity">How hard, 0..1.</param>
/// <param name="SampleRate">Samples per second.</param>
/// <param name="Seed">This note's own noise seed, so breath and hiss differ from note to note yet render the same every time.</param>
public readonly record struct NotePlay(double Frequency, int HoldSamples, float Velocity, int SampleRate, uint Seed)
{
    public float HoldSeconds => HoldSamples / (float)SampleRate;
}
