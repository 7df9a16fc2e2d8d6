namespace Fendrake.Synth;

/// <summary>A round bass: a triangle with a touch of saw for definition on small speakers, gently plucked.</summary>
public sealed class Bass : Instrument
{
    public float Cutoff { get; init; } = 900f;
    /// <summary>How much saw edge is mixed in (0..1).</summary>
    public float Edge { get; init; } = 0.35f;
    public Adsr Envelope { get; init; } = new(0.006f, 0.25f, 0.6f, 0.08f);

    public override float Release => Envelope.Release;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var tri = new Oscillator(Waveform.Triangle, sr);
        var saw = new Oscillator(Waveform.Saw, sr);
        var lp = new StateVariableFilter(FilterMode.LowPass, Cutoff, 0.8f, sr);
        float held = note.HoldSeconds, f = (float)note.Frequency;
        int n = Math.Min(output.Length, Signal.Samples(Envelope.Length(held), sr));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float src = tri.Next(f) * (1 - Edge) + saw.Next(f) * Edge;
            output[i] += lp.Process(src) * Envelope.At(t, held) * note.Velocity;
        }
    }
}
