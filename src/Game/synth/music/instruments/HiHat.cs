namespace Fendrake.Synth;

/// <summary>A hi-hat or shaker: high-passed noise; a short <see cref="Decay"/> is closed, a long one open. The note's pitch is ignored.</summary>
public sealed class HiHat : Instrument
{
    public float Decay { get; init; } = 0.06f;
    public float Cutoff { get; init; } = 7000f;
    /// <summary>Seconds to rise: a little makes a shaker's soft "chk" instead of a tick.</summary>
    public float Attack { get; init; } = 0.0008f;

    public override float Release => Decay + Attack;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        var noise = new Noise(note.Seed);
        var hp = new StateVariableFilter(FilterMode.HighPass, Cutoff, 0.8f, sr);
        int n = Math.Min(output.Length, Signal.Samples(Release, sr));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            output[i] += hp.Process(noise.Next()) * Envelope.Hit(t, Attack, Decay) * note.Velocity;
        }
    }
}
