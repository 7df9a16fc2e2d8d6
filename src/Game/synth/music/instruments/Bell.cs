namespace Fendrake.Synth;

/// <summary>
/// A struck voice by frequency modulation: bells, glockenspiel, marimba or an electric piano depending on the
/// modulator's <see cref="Ratio"/>. The brightness fades faster than the tone, as struck metal and wood do.
/// </summary>
public sealed class Bell : Instrument
{
    /// <summary>Modulator frequency over the note's: whole numbers sound tuned (1 piano, 4 marimba), odd ones metallic (3.5 bell).</summary>
    public float Ratio { get; init; } = 3.5f;
    /// <summary>How strongly the modulator bends the tone at the strike.</summary>
    public float Index { get; init; } = 2.5f;
    /// <summary>Seconds for the tone to fall 60 dB.</summary>
    public float Decay { get; init; } = 1.6f;

    public override float Release => 0.3f;

    public override void Play(Span<float> output, in NotePlay note)
    {
        int sr = note.SampleRate;
        float held = note.HoldSeconds, f = (float)note.Frequency;
        // Phase modulation (what FM synths really do): the modulator nudges the carrier's phase, so deep
        // settings stay in tune where a swinging frequency would go negative.
        double dc = f / sr, dm = f * Ratio / sr, pc = 0, pm = 0;
        int n = Math.Min(output.Length, Signal.Samples(held + Release, sr));
        int attack = Signal.Samples(0.0015f, sr);
        var ring = new Fall(Decay, sr);
        var dim = new Fall(Decay * 0.4f, sr);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)sr;
            float index = Index * dim.Next();
            float amp = i < attack ? i / (float)attack : ring.Next();
            if (t > held) amp *= Math.Max(0, 1 - (t - held) / Release);
            output[i] += MathF.Sin((float)(pc * Math.Tau) + index * MathF.Sin((float)(pm * Math.Tau))) * amp * note.Velocity;
            pc += dc; if (pc >= 1) pc -= 1;
            pm += dm; if (pm >= 1) pm -= 1;
        }
    }
}
