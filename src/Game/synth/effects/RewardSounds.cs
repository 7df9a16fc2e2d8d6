namespace Fendrake.Synth;

/// <summary>Pickups and blessings: bright, rising and quick, the sounds of getting something.</summary>
internal static class RewardSounds
{
    /// <summary>A coin lands in the purse: two quick rising tones; short, because five arrive in a row.</summary>
    public static float[] CoinCollect(int sr)
    {
        var c = new SoundCanvas(0.3f, sr, 3);
        c.Tone(0, 0.06f, _ => 988, Waveform.Square, t => Envelope.Swell(t, 0.002f, 0.06f, 0.01f), 0.45f, 0.25f, 5000);
        c.Tone(0, 0.06f, _ => 988, Waveform.Sine, t => Envelope.Swell(t, 0.002f, 0.06f, 0.01f), 0.4f);
        c.Tone(0.055f, 0.17f, _ => 1319, Waveform.Square, t => Envelope.Hit(t, 0.002f, 0.16f), 0.45f, 0.25f, 5000);
        c.Tone(0.055f, 0.17f, _ => 1319, Waveform.Sine, t => Envelope.Hit(t, 0.002f, 0.16f), 0.45f);
        return c.Finish();
    }

    /// <summary>A diamond: glassy bells a fifth apart with a sparkle on top; as short as a coin.</summary>
    public static float[] DiamondCollect(int sr)
    {
        var c = new SoundCanvas(0.45f, sr, 37);
        var glass = new Bell { Ratio = 3.5f, Index = 1f, Decay = 0.38f };
        c.Play(glass, 0, Pitch.Hz(88), 0.1f, 0.8f);
        c.Play(glass, 0.05f, Pitch.Hz(95), 0.25f, 0.9f);
        c.Strike(0.05f, 3520, 0.2f, 0.25f, 1f, 1.5f, 2.01f);
        return c.Finish();
    }

    /// <summary>The party grows stronger: a fast climbing arpeggio over a rising, trembling sweep.</summary>
    public static float[] PowerUp(int sr)
    {
        var c = new SoundCanvas(0.9f, sr, 4);
        int[] steps = [60, 64, 67, 72, 76, 79, 84, 88];
        for (int i = 0; i < steps.Length; i++)
        {
            float f = (float)Pitch.Hz(steps[i]);
            c.Tone(i * 0.055f, 0.09f, new Sweep(f * 0.94f, f, 0.02f).At, Waveform.Square, t => Envelope.Hit(t, 0.003f, 0.09f), 0.35f, 0.3f, 4500);
        }
        c.Tone(0, 0.75f, t => new Sweep(260, 1300, 0.55f).At(t) * (1 + 0.02f * MathF.Sin(MathF.Tau * 16 * t)), Waveform.Triangle,
            t => Envelope.Swell(t, 0.05f, 0.75f, 0.3f) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 18 * t)), 0.35f);
        return c.Finish();
    }

    /// <summary>A shield or food picked up: a friendly "bling" up a fourth with a soft bell.</summary>
    public static float[] PickUpShieldOrFood(int sr)
    {
        var c = new SoundCanvas(0.6f, sr, 10);
        c.Tone(0, 0.07f, _ => 784, Waveform.Triangle, t => Envelope.Swell(t, 0.003f, 0.07f, 0.015f), 0.6f);
        c.Tone(0.065f, 0.3f, _ => 1047, Waveform.Triangle, t => Envelope.Hit(t, 0.003f, 0.3f), 0.6f);
        c.Play(new Bell { Ratio = 2f, Index = 1.2f, Decay = 0.45f }, 0.065f, 1047 * 2, 0.2f, 0.35f);
        return c.Finish();
    }

    /// <summary>A cleansing pond: bubbles climbing in pitch, air brightening, and a clear bell at the end.</summary>
    public static float[] PoisonRemove(int sr)
    {
        var c = new SoundCanvas(1.4f, sr, 16);
        for (int i = 0; i < 16; i++)
        {
            float at = i * 0.05f + c.Random.Unit() * 0.03f;
            float f = 380 * MathF.Pow(2, i / 10f) * (0.9f + 0.2f * c.Random.Unit());
            c.Tone(at, 0.06f, new Sweep(f, f * 2.1f, 0.04f).At, Waveform.Sine, t => Envelope.Hit(t, 0.004f, 0.05f), 0.45f);
        }
        c.Hiss(0, 0.9f, FilterMode.BandPass, new Sweep(1200, 7000, 0.9f).At, 2.5f, t => Envelope.Swell(t, 0.2f, 0.9f, 0.4f), 0.18f);
        c.Play(new Bell { Ratio = 3.5f, Index = 1f, Decay = 0.8f }, 0.8f, Pitch.Hz(88), 0.4f, 0.7f);
        return c.Finish();
    }

    /// <summary>A teleport: a shimmering rise in two voices a fifth apart, through a climbing whoosh.</summary>
    public static float[] TelePort(int sr)
    {
        var c = new SoundCanvas(1.1f, sr, 6);
        float Wobble(float t) => 1 + 0.04f * MathF.Sin(MathF.Tau * 13 * t);
        var rise = new Sweep(300, 2400, 0.7f);
        c.Tone(0, 0.85f, t => rise.At(t) * Wobble(t), Waveform.Sine, t => Envelope.Swell(t, 0.08f, 0.85f, 0.35f), 0.5f);
        c.Tone(0, 0.85f, t => rise.At(t) * 1.5f * Wobble(t + 0.03f), Waveform.Triangle, t => Envelope.Swell(t, 0.12f, 0.85f, 0.4f), 0.25f);
        c.Hiss(0, 0.95f, FilterMode.BandPass, new Sweep(700, 8000, 0.8f).At, 4f, t => Envelope.Swell(t, 0.1f, 0.95f, 0.4f), 0.35f);
        return c.Finish();
    }
}
