namespace Fendrake.Synth;

/// <summary>The world underfoot and at hand: steps, planks, ropes and posts. Earthy, low and short.</summary>
internal static class WorldSounds
{
    // Partials of a struck piece of wood: few, and far apart.
    private static readonly float[] Wood = [1f, 2.62f, 4.3f];

    /// <summary>Walking: a left and a right step in one loop, the gap after the second kept so the pace stays even.</summary>
    public static float[] FootStep(int sr)
    {
        var c = new SoundCanvas(0.6f, sr, 12);
        (float At, float Hz, float Gain)[] steps = [(0f, 140f, 1f), (0.3f, 125f, 0.9f)];
        foreach (var (at, hz, gain) in steps)
        {
            c.Hiss(at + 0.002f, 0.08f, FilterMode.LowPass, _ => 650, 0.7f, t => Envelope.Hit(t, 0.004f, 0.07f), 0.9f * gain);
            c.Thump(at + 0.002f, hz, hz * 0.5f, 0.09f, 0.7f * gain);
            c.Hiss(at + 0.012f, 0.03f, FilterMode.BandPass, _ => 3000, 1f, t => Envelope.Decay(t, 0.025f), 0.12f * gain);
        }
        return c.Finish(keepLength: true);
    }

    /// <summary>A wooden bridge sliding: a creaking rumble with a knock from each plank.</summary>
    public static float[] BridgeMoving(int sr)
    {
        var c = new SoundCanvas(1.4f, sr, 9);
        c.Hiss(0, 1.2f, FilterMode.BandPass, t => 330 + 60 * MathF.Sin(MathF.Tau * 1.3f * t), 1.5f, t => Envelope.Swell(t, 0.1f, 1.2f, 0.3f), 0.8f);
        c.Tone(0.05f, 1.1f, t => 48 + 14 * MathF.Sin(MathF.Tau * 2.1f * t), Waveform.Square, t => Envelope.Swell(t, 0.15f, 1.1f, 0.3f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 5 * t)),
            0.3f, 0.1f, 1700);
        foreach (float at in new[] { 0f, 0.42f, 0.85f })
            c.Strike(at, 190 + 30 * c.Random.Unit(), 0.1f, 0.6f, Wood);
        return c.Finish();
    }

    /// <summary>A rope taken up by the finger: a round little "bloop".</summary>
    public static float[] PopWhenDrag(int sr)
    {
        var c = new SoundCanvas(0.18f, sr, 8);
        c.Tone(0, 0.11f, new Sweep(320, 980, 0.05f).At, Waveform.Sine, t => Envelope.Hit(t, 0.002f, 0.1f), 0.85f);
        c.Hiss(0, 0.008f, FilterMode.BandPass, _ => 2500, 1f, t => Envelope.Decay(t, 0.007f), 0.3f);
        return c.Finish();
    }

    /// <summary>A rope post knocked: a dry wooden knock with a little body.</summary>
    public static float[] RopeColumnX(int sr)
    {
        var c = new SoundCanvas(0.3f, sr, 41);
        c.Strike(0, 260, 0.16f, 0.7f, Wood);
        c.Hiss(0, 0.035f, FilterMode.BandPass, _ => 900, 3f, t => Envelope.Decay(t, 0.03f), 0.6f);
        c.Thump(0, 180, 110, 0.1f, 0.5f);
        return c.Finish();
    }
}
