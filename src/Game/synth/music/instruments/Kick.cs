namespace Fendrake.Synth;

/// <summary>A kick drum: a sine swept quickly down from a knock to a thump. The note's pitch is ignored.</summary>
public sealed class Kick : Instrument
{
    public float From { get; init; } = 160f;
    public float To { get; init; } = 48f;
    public float Decay { get; init; } = 0.38f;

    public override float Release => Decay;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var osc = new Oscillator(Waveform.Sine, sr);
        var sweep = new Sweep(From, To, 0.07f);
        int n = Math.Min(output.Length, Signal.Samples(Decay, sr));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            output[i] += osc.Next(sweep.At(t)) * Envelope.Hit(t, 0.001f, Decay) * note.Velocity;
        }
    }
}
