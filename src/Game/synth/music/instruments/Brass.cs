namespace Fendrake.Synth;

/// <summary>A fanfare horn: two detuned saws whose filter opens as the note is blown, then settles.</summary>
public sealed class Brass : Instrument
{
    public float Cutoff { get; init; } = 700f;
    /// <summary>How far the filter opens at the height of the blow, hertz above <see cref="Cutoff"/>.</summary>
    public float Opening { get; init; } = 2600f;
    public Adsr Envelope { get; init; } = new(0.045f, 0.2f, 0.75f, 0.15f);
    /// <summary>Vibrato depth on held notes, semitones.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5f;

    public override float Release => Envelope.Release;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var a = new Oscillator(Waveform.Saw, sr);
        var b = new Oscillator(Waveform.Saw, sr, 0.37);
        var lp = new StateVariableFilter(FilterMode.LowPass, Cutoff, 1.1f, sr);
        float held = note.HoldSeconds, f = (float)note.Frequency, f2 = Pitch.Shift(f, 0.08f);
        int n = Math.Min(output.Length, Signal.Samples(Envelope.Length(held), sr));
        float fa = f, fb = f2;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float env = Envelope.At(t, held);
            if ((i & 7) == 0)
            {
                lp.Set(Cutoff + Opening * env * env, 1.1f);
                // Players lean into a long note before they shake it.
                if (Vibrato > 0 && t > 0.25f)
                {
                    float bend = Vibrato * MathF.Min(1f, (t - 0.25f) / 0.3f) * MathF.Sin(MathF.Tau * VibratoRate * t);
                    fa = Pitch.Shift(f, bend);
                    fb = Pitch.Shift(f2, bend);
                }
            }
            output[i] += lp.Process((a.Next(fa) + b.Next(fb)) * 0.5f) * env * note.Velocity;
        }
    }
}
