namespace Fendrake.Synth;

/// <summary>Buttons, switches and notices: short, dry and friendly, so they never tire on the hundredth press.</summary>
internal static class UiSounds
{
    /// <summary>Every button: a round wooden "tock".</summary>
    public static float[] Click(int sr)
    {
        var c = new SoundCanvas(0.1f, sr, 1);
        c.Tone(0, 0.06f, new Sweep(1500, 850, 0.03f).At, Waveform.Sine, t => Envelope.Hit(t, 0.0008f, 0.055f), 0.9f);
        c.Tone(0, 0.02f, _ => 2900, Waveform.Triangle, t => Envelope.Decay(t, 0.015f), 0.2f);
        c.Hiss(0, 0.012f, FilterMode.BandPass, _ => 5000, 1.2f, t => Envelope.Decay(t, 0.01f), 0.5f);
        return c.Finish();
    }

    /// <summary>A hint appears: two soft bells rising a fifth, with a little air.</summary>
    public static float[] ShowHint(int sr)
    {
        var c = new SoundCanvas(1.0f, sr, 7);
        var bell = new Bell { Ratio = 3.5f, Index = 1.1f, Decay = 0.9f };
        c.Play(bell, 0, Pitch.Hz(81), 0.5f, 0.8f);
        c.Play(bell, 0.11f, Pitch.Hz(88), 0.5f, 0.9f);
        c.Hiss(0.05f, 0.5f, FilterMode.BandPass, new Sweep(4000, 9000, 0.5f).At, 2f, t => Envelope.Hump(t, 0.5f), 0.12f);
        return c.Finish();
    }

    /// <summary>A move that is not allowed: a soft, low two-step buzz that says "nope" without scolding.</summary>
    public static float[] ClickXBlock(int sr)
    {
        var c = new SoundCanvas(0.4f, sr, 33);
        c.Tone(0, 0.1f, _ => 220, Waveform.Square, t => Envelope.Swell(t, 0.006f, 0.1f, 0.03f), 0.7f, 0.4f, 1100);
        c.Tone(0.12f, 0.17f, _ => 174, Waveform.Square, t => Envelope.Swell(t, 0.006f, 0.17f, 0.07f), 0.7f, 0.4f, 1000);
        return c.Finish();
    }

    /// <summary>A lever thrown: a clack out, a clack home, with a little wooden body.</summary>
    public static float[] ToggleSwitch(int sr)
    {
        var c = new SoundCanvas(0.35f, sr, 17);
        c.Hiss(0, 0.02f, FilterMode.BandPass, _ => 2600, 3f, t => Envelope.Decay(t, 0.015f), 0.8f);
        c.Strike(0, 240, 0.07f, 0.5f, 1f, 2.57f, 4.1f);
        c.Thump(0, 140, 80, 0.06f, 0.4f);
        c.Hiss(0.09f, 0.025f, FilterMode.BandPass, _ => 3600, 3f, t => Envelope.Decay(t, 0.018f), 0.9f);
        c.Strike(0.09f, 330, 0.09f, 0.55f, 1f, 2.57f, 4.1f);
        return c.Finish();
    }

    /// <summary>One peg of the wheel passing the pointer: a tiny tick, made to repeat quickly.</summary>
    public static float[] LuckySpin(int sr)
    {
        var c = new SoundCanvas(0.06f, sr, 35);
        c.Hiss(0, 0.012f, FilterMode.BandPass, _ => 3200, 2f, t => Envelope.Decay(t, 0.01f), 0.8f);
        c.Tone(0, 0.03f, new Sweep(2100, 1600, 0.02f).At, Waveform.Triangle, t => Envelope.Hit(t, 0.0005f, 0.025f), 0.6f);
        return c.Finish();
    }

    /// <summary>An achievement: a quick bright run up a major chord, ringing on with a shimmer.</summary>
    public static float[] Achievement(int sr)
    {
        var c = new SoundCanvas(2.0f, sr, 42);
        var bell = new Bell { Ratio = 4f, Index = 1.4f, Decay = 1.3f };
        int[] run = [84, 88, 91, 96];
        for (int i = 0; i < run.Length; i++) c.Play(bell, i * 0.075f, Pitch.Hz(run[i]), i == run.Length - 1 ? 1.1f : 0.6f, 0.75f + 0.08f * i);
        var glock = new Bell { Ratio = 3.5f, Index = 0.8f, Decay = 0.9f };
        c.Play(glock, 0.3f, Pitch.Hz(100), 0.7f, 0.35f);
        c.Play(glock, 0.36f, Pitch.Hz(103), 0.7f, 0.3f);
        c.Hiss(0.22f, 1.1f, FilterMode.BandPass, new Sweep(5000, 10000, 1.1f).At, 3f, t => Envelope.Swell(t, 0.1f, 1.1f, 0.8f), 0.1f);
        return c.Finish();
    }
}
