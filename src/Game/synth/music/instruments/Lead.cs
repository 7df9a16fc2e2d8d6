namespace Fendrake.Synth;

/// <summary>A singing melody voice: a pulse or other wave through a soft low-pass, with vibrato that eases in on long notes.</summary>
public sealed class Lead : Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;
    public float PulseWidth { get; init; } = 0.35f;
    /// <summary>Low-pass corner, hertz: lower is rounder, like a flute or ocarina; higher is brighter.</summary>
    public float Cutoff { get; init; } = 3000f;
    public Adsr Envelope { get; init; } = new(0.012f, 0.15f, 0.7f, 0.12f);
    /// <summary>Vibrato depth, semitones.</summary>
    public float Vibrato { get; init; } = 0.15f;
    public float VibratoRate { get; init; } = 5.5f;
    /// <summary>Seconds before the vibrato starts, so short notes stay steady.</summary>
    public float VibratoDelay { get; init; } = 0.18f;

    public override float Release => Envelope.Release;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var osc = new Oscillator(Wave, sr) { PulseWidth = PulseWidth };
        var lp = new StateVariableFilter(FilterMode.LowPass, Cutoff, 0.7f, sr);
        float held = note.HoldSeconds;
        int n = Math.Min(output.Length, Signal.Samples(Envelope.Length(held), sr));
        float f = (float)note.Frequency;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            // Vibrato moves slowly; bending the pitch every sixteenth sample is smooth and a fraction of the cost.
            if (Vibrato > 0 && (i & 15) == 0 && t > VibratoDelay)
                f = Pitch.Shift((float)note.Frequency, Vibrato * MathF.Min(1f, (t - VibratoDelay) / 0.25f) * MathF.Sin(MathF.Tau * VibratoRate * t));
            output[i] += lp.Process(osc.Next(f)) * Envelope.At(t, held) * note.Velocity;
        }
    }
}
