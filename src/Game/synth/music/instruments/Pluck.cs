namespace Fendrake.Synth;

/// <summary>A plucked string or harp-like voice: bright at the pick, darkening and fading as it rings.</summary>
public sealed class Pluck : Instrument
{
    /// <summary>The filter's corner at the pick, hertz.</summary>
    public float Brightness { get; init; } = 4500f;
    /// <summary>Seconds for the ring to fall 60 dB.</summary>
    public float Decay { get; init; } = 0.9f;
    /// <summary>How much a hollow square colours the saw (0..1).</summary>
    public float Hollow { get; init; } = 0.3f;

    public override float Release => 0.12f;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var saw = new Oscillator(Waveform.Saw, sr);
        var sq = new Oscillator(Waveform.Square, sr) { PulseWidth = 0.3f };
        var lp = new StateVariableFilter(FilterMode.LowPass, Brightness, 0.9f, sr);
        float held = note.HoldSeconds, f = (float)note.Frequency;
        float bright = Brightness * (0.6f + 0.4f * note.Velocity);
        int n = Math.Min(output.Length, Signal.Samples(held + Release, sr));
        int attack = Signal.Samples(0.002f, sr);
        var ring = new Fall(Decay, sr);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            // Retuning the filter is the costly part; every eighth sample is smooth enough for a fall this slow.
            if ((i & 7) == 0) lp.Set(f + bright * Envelope.Decay(t, Decay * 0.35f), 0.9f);
            float amp = i < attack ? i / (float)attack : ring.Next();
            if (t > held) amp *= Math.Max(0, 1 - (t - held) / Release);
            float src = saw.Next(f) * (1 - Hollow) + sq.Next(f) * Hollow;
            output[i] += lp.Process(src) * amp * note.Velocity;
        }
    }
}
