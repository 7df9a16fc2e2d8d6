namespace Fendrake.Synth;

/// <summary>A soft bed of sound: two saws detuned either side of the note, darkened, swelling in and out slowly.</summary>
public sealed class Pad : Instrument
{
    public float Cutoff { get; init; } = 1400f;
    /// <summary>Detune of the outer saws, semitones.</summary>
    public float Detune { get; init; } = 0.1f;
    public Adsr Envelope { get; init; } = new(0.35f, 0.6f, 0.8f, 0.7f);

    public override float Release => Envelope.Release;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var noise = new Noise(note.Seed);
        // Random starting phases keep chords from all peaking on the same sample.
        var a = new Oscillator(Waveform.Saw, sr, noise.Unit());
        var b = new Oscillator(Waveform.Saw, sr, noise.Unit());
        var lp = new StateVariableFilter(FilterMode.LowPass, Cutoff, 0.6f, sr);
        float held = note.HoldSeconds, f = (float)note.Frequency;
        float up = Pitch.Shift(f, Detune), down = Pitch.Shift(f, -Detune);
        int n = Math.Min(output.Length, Signal.Samples(Envelope.Length(held), sr));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float src = (a.Next(up) + b.Next(down)) * 0.5f;
            output[i] += lp.Process(src) * Envelope.At(t, held) * note.Velocity;
        }
    }
}
