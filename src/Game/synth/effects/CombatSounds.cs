namespace Fendrake.Synth;

/// <summary>Weapons, traps and blasts: a sharp front for the hit, a short body, no long tails.</summary>
internal static class CombatSounds
{
    // Partials of a struck blade: close, uneven ratios are what make metal sound like metal.
    private static readonly float[] Blade = [1f, 1.47f, 2.09f, 2.56f, 3.14f, 4.3f];

    /// <summary>A castle's arrow: the bowstring's twang and knock, then the arrow hissing past.</summary>
    public static float[] ArrowTower(int sr)
    {
        var c = new SoundCanvas(0.6f, sr, 5);
        c.Tone(0, 0.16f, new Sweep(118, 104, 0.1f).At, Waveform.Saw, t => Envelope.Hit(t, 0.001f, 0.15f), 0.55f, 0.5f, 1100);
        c.Thump(0, 320, 130, 0.05f, 0.45f);
        c.Hiss(0.02f, 0.34f, FilterMode.BandPass, new Sweep(3400, 900, 0.34f).At, 2.5f, t => Envelope.Hump(t, 0.34f), 0.75f);
        return c.Finish();
    }

    /// <summary>A short melee: three clangs of steel with thumps and a grunt between them.</summary>
    public static float[] BattleSound(int sr)
    {
        var c = new SoundCanvas(1.2f, sr, 34);
        (float At, float Hz, float Gain)[] clangs = [(0f, 820f, 0.55f), (0.29f, 690f, 0.5f), (0.58f, 910f, 0.4f)];
        foreach (var (at, hz, gain) in clangs)
        {
            c.Strike(at, hz, 0.45f, gain, Blade);
            c.Hiss(at, 0.05f, FilterMode.HighPass, _ => 2500, 0.8f, t => Envelope.Decay(t, 0.04f), gain);
        }
        c.Thump(0.13f, 170, 60, 0.16f, 0.6f);
        c.Thump(0.44f, 150, 55, 0.18f, 0.6f);
        c.Voice(0.33f, 0.2f, new Sweep(150, 120, 0.2f).At, _ => Vowel.Uh, t => Envelope.Hit(t, 0.01f, 0.18f), 0.45f, 0.3f);
        return c.Finish();
    }

    /// <summary>A blade catching the light before the leap: a quick swish, then a ringing "shing".</summary>
    public static float[] FlashSwordBeforeJumpToEnemy(int sr)
    {
        var c = new SoundCanvas(1.0f, sr, 18);
        c.Hiss(0, 0.22f, FilterMode.BandPass, new Sweep(1200, 6500, 0.22f).At, 3f, t => Envelope.Hump(t, 0.22f), 0.6f);
        c.Strike(0.08f, 2200, 0.7f, 0.45f, 1f, 1.34f, 1.91f, 2.43f, 3.07f);
        c.Tone(0.08f, 0.25f, new Sweep(4200, 5200, 0.2f).At, Waveform.Sine, t => Envelope.Hit(t, 0.01f, 0.24f), 0.18f);
        return c.Finish();
    }

    /// <summary>Stepping on thorns: a few needle-sharp pricks over a small thud.</summary>
    public static float[] StepOnSpine(int sr)
    {
        var c = new SoundCanvas(0.45f, sr, 13);
        c.Thump(0, 210, 90, 0.09f, 0.6f);
        float[] pricks = [0f, 0.035f, 0.075f];
        for (int i = 0; i < pricks.Length; i++)
        {
            c.Hiss(pricks[i], 0.03f, FilterMode.BandPass, _ => 6000 - 700 * i, 4f, t => Envelope.Decay(t, 0.025f), 0.9f);
            c.Strike(pricks[i], 1800 + 260 * i, 0.14f, 0.3f, 1f, 2.3f, 3.9f);
        }
        return c.Finish();
    }

    /// <summary>A bomb underfoot: a deep boom, a roar of falling noise, crackling debris.</summary>
    public static float[] StepOnBoom(int sr)
    {
        var c = new SoundCanvas(1.7f, sr, 11);
        c.Thump(0, 130, 34, 1.2f, 1.0f);
        c.Hiss(0, 1.3f, FilterMode.LowPass, new Sweep(6000, 220, 1.0f).At, 0.8f, t => Envelope.Hit(t, 0.002f, 1.3f), 1.1f);
        for (int i = 0; i < 26; i++)
        {
            float at = 0.04f + 0.7f * MathF.Pow(c.Random.Unit(), 1.6f);
            float hz = 1500 + 3000 * c.Random.Unit();
            c.Hiss(at, 0.03f, FilterMode.BandPass, _ => hz, 3f, t => Envelope.Decay(t, 0.02f), 0.5f * (1 - at));
        }
        c.Through(x => SoftClip.Drive(x, 1.6f));
        return c.Finish();
    }
}
