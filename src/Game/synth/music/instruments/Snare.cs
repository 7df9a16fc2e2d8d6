namespace Fendrake.Synth;

/// <summary>A snare: a short drum-head tone under a burst of band-limited noise (the wires). The note's pitch is ignored.</summary>
public sealed class Snare : Instrument
{
    public float Decay { get; init; } = 0.2f;
    /// <summary>Centre of the wires' hiss, hertz.</summary>
    public float Tone { get; init; } = 3200f;

    public override float Release => Decay;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var noise = new Noise(note.Seed);
        var head = new Oscillator(Waveform.Sine, sr);
        var band = new StateVariableFilter(FilterMode.BandPass, Tone, 0.6f, sr);
        int n = Math.Min(output.Length, Signal.Samples(Decay, sr));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float body = head.Next(190 - 30 * Math.Min(1, t / 0.05f)) * Envelope.Decay(t, Decay * 0.45f) * 0.6f;
            float wires = band.Process(noise.Next()) * Envelope.Hit(t, 0.001f, Decay);
            output[i] += (body + wires * 1.4f) * note.Velocity;
        }
    }
}
