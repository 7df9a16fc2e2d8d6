namespace Fendrake.Synth;

/// <summary>
/// Giants and dragons: big voices are a low, rough throat with its formants moved down (a bigger body); dragons
/// rasp higher, with more air.
/// </summary>
internal static class MonsterSounds
{
    /// <summary>The giant falls: a long sinking groan, then the ground shakes.</summary>
    public static float[] GiantDeath(int sr)
    {
        var c = new SoundCanvas(2.9f, sr, 29);
        c.Voice(0, 1.8f, new Sweep(95, 45, 1.8f).At, t => Vowel.Ah.Toward(Vowel.Oo, t / 1.8f).Scaled(1.3f),
            t => Envelope.Swell(t, 0.06f, 1.8f, 0.8f), 0.8f, 0.6f, 0.2f);
        c.Thump(1.7f, 90, 30, 0.8f, 1f);
        c.Hiss(1.7f, 0.7f, FilterMode.LowPass, _ => 600, 0.7f, t => Envelope.Hit(t, 0.005f, 0.7f), 0.7f);
        return c.Finish();
    }

    /// <summary>The giant's laugh: "ho, ho, ho, hooo", deep and round.</summary>
    public static float[] GiantLaugh(int sr)
    {
        var c = new SoundCanvas(1.7f, sr, 30);
        (float At, float Length, float Hz)[] syllables = [(0f, 0.2f, 108f), (0.27f, 0.2f, 112f), (0.53f, 0.2f, 104f), (0.8f, 0.55f, 110f)];
        foreach (var (at, length, hz) in syllables)
        {
            c.Hiss(at, 0.06f, FilterMode.BandPass, _ => 700, 1.2f, t => Envelope.Swell(t, 0.01f, 0.06f, 0.04f), 0.3f);
            c.Voice(at + 0.03f, length, new Sweep(hz, hz * 0.85f, length).At, _ => Vowel.Oh.Scaled(1.3f),
                t => Envelope.Swell(t, 0.015f, length, length * 0.6f), 0.8f, 0.35f, 0.15f);
        }
        return c.Finish();
    }

    /// <summary>The boss giant's entrance: a stomp and a long, rising-then-falling roar.</summary>
    public static float[] GiantRoarBeginBossFile(int sr)
    {
        var c = new SoundCanvas(2.6f, sr, 31);
        c.Thump(0, 80, 35, 0.5f, 0.8f);
        c.Voice(0.05f, 2.0f, t => t < 0.4f ? new Sweep(70, 112, 0.4f).At(t) : new Sweep(112, 58, 1.6f).At(t - 0.4f),
            t => Vowel.Ah.Toward(Vowel.Oh, t / 2f).Scaled(1.35f), t => Envelope.Swell(t, 0.15f, 2.0f, 0.7f), 1f, 0.85f, 0.35f);
        c.Hiss(0.05f, 2.0f, FilterMode.LowPass, _ => 900, 0.7f, t => Envelope.Swell(t, 0.2f, 2.0f, 0.8f), 0.25f);
        c.Through(x => SoftClip.Drive(x, 1.5f));
        return c.Finish();
    }

    /// <summary>A giant in the level: a shorter roar, "oh" darkening to "uh".</summary>
    public static float[] GiantRoarBeginLevel(int sr)
    {
        var c = new SoundCanvas(1.7f, sr, 32);
        c.Voice(0, 1.3f, t => t < 0.3f ? new Sweep(80, 102, 0.3f).At(t) : new Sweep(102, 64, 1.0f).At(t - 0.3f),
            t => Vowel.Oh.Toward(Vowel.Uh, t / 1.3f).Scaled(1.3f), t => Envelope.Swell(t, 0.1f, 1.3f, 0.5f), 1f, 0.8f, 0.3f);
        c.Hiss(0, 1.3f, FilterMode.LowPass, _ => 800, 0.7f, t => Envelope.Swell(t, 0.15f, 1.3f, 0.5f), 0.2f);
        c.Through(x => SoftClip.Drive(x, 1.4f));
        return c.Finish();
    }

    /// <summary>A dragon appears: a rasping screech over a growling body an octave below.</summary>
    public static float[] DragonBeginLevel(int sr)
    {
        var c = new SoundCanvas(2.3f, sr, 38);
        Func<float, float> pitch = t => t < 0.5f ? new Sweep(180, 330, 0.5f).At(t) : new Sweep(330, 140, 1.3f).At(t - 0.5f);
        Func<float, float> level = t => Envelope.Swell(t, 0.12f, 1.8f, 0.7f);
        c.Voice(0, 1.8f, pitch, t => Vowel.Ah.Toward(Vowel.Eh, t / 1.8f).Scaled(0.9f), level, 0.7f, 0.9f, 0.6f);
        c.Voice(0, 1.8f, t => pitch(t) * 0.5f, _ => Vowel.Oh.Scaled(1.2f), level, 0.6f, 0.8f, 0.2f);
        c.Hiss(0, 1.8f, FilterMode.BandPass, t => 1800 + 1500 * level(t), 1.5f, level, 0.3f);
        c.Through(x => SoftClip.Drive(x, 1.5f));
        return c.Finish();
    }

    /// <summary>Dragon fire: a growl, then a roaring gust of flame that flares and fades, crackling.</summary>
    public static float[] DragonAttack(int sr)
    {
        var c = new SoundCanvas(1.8f, sr, 39);
        c.Voice(0, 0.4f, new Sweep(150, 120, 0.4f).At, _ => Vowel.Ah.Scaled(1.1f), t => Envelope.Swell(t, 0.03f, 0.4f, 0.2f), 0.5f, 0.8f, 0.4f);
        Func<float, float> flare = t => t < 0.35f ? new Sweep(500, 3800, 0.35f).At(t) : new Sweep(3800, 1100, 1.0f).At(t - 0.35f);
        c.Hiss(0.1f, 1.4f, FilterMode.LowPass, flare, 0.9f, t => Envelope.Swell(t, 0.12f, 1.4f, 0.7f), 1f);
        c.Hiss(0.1f, 1.4f, FilterMode.BandPass, _ => 350, 0.8f, t => Envelope.Swell(t, 0.15f, 1.4f, 0.6f), 0.6f);
        for (int i = 0; i < 40; i++)
        {
            float at = 0.15f + 1.15f * c.Random.Unit();
            float hz = 3000 + 3000 * c.Random.Unit();
            c.Hiss(at, 0.012f, FilterMode.BandPass, _ => hz, 2f, t => Envelope.Decay(t, 0.008f), 0.35f);
        }
        return c.Finish();
    }
}
