namespace Fendrake.Synth;

/// <summary>
/// Eight hits and falls, each a blow (a thump, a slap or a slash) with a grunt, so a long fight never repeats
/// one sound.
/// </summary>
internal static class HitSounds
{
    private static readonly float[] Metal = [1f, 1.47f, 2.09f, 2.56f];

    /// <summary>A punch and an "uh".</summary>
    public static float[] Hit01(int sr)
    {
        var c = new SoundCanvas(0.4f, sr, 14);
        c.Thump(0, 180, 60, 0.15f, 0.8f);
        c.Hiss(0, 0.05f, FilterMode.LowPass, _ => 2200, 0.8f, t => Envelope.Decay(t, 0.045f), 0.6f);
        c.Voice(0.015f, 0.24f, new Sweep(150, 112, 0.24f).At, _ => Vowel.Uh, t => Envelope.Hit(t, 0.012f, 0.22f), 0.6f, 0.2f);
        return c.Finish();
    }

    /// <summary>A slash across armour and an "agh".</summary>
    public static float[] Hit02(int sr)
    {
        var c = new SoundCanvas(0.5f, sr, 15);
        c.Hiss(0, 0.12f, FilterMode.BandPass, new Sweep(4200, 1500, 0.12f).At, 2f, t => Envelope.Hit(t, 0.005f, 0.12f), 0.7f);
        c.Strike(0.02f, 1100, 0.22f, 0.3f, Metal);
        c.Voice(0.04f, 0.3f, new Sweep(175, 120, 0.3f).At, t => Vowel.Ah.Toward(Vowel.Uh, t / 0.3f), t => Envelope.Hit(t, 0.015f, 0.28f), 0.6f, 0.3f);
        return c.Finish();
    }

    /// <summary>A quick, higher "hah!" with a slap.</summary>
    public static float[] Hit03(int sr)
    {
        var c = new SoundCanvas(0.3f, sr, 22);
        c.Hiss(0, 0.035f, FilterMode.BandPass, _ => 2500, 1.5f, t => Envelope.Decay(t, 0.03f), 0.8f);
        c.Thump(0, 200, 90, 0.1f, 0.6f);
        c.Voice(0.01f, 0.17f, new Sweep(215, 170, 0.17f).At, _ => Vowel.Ah, t => Envelope.Hit(t, 0.008f, 0.15f), 0.65f, 0.1f, 0.4f);
        return c.Finish();
    }

    /// <summary>A heavy blow and a low "urgh".</summary>
    public static float[] Hit04(int sr)
    {
        var c = new SoundCanvas(0.7f, sr, 23);
        c.Thump(0, 120, 45, 0.35f, 1f);
        c.Hiss(0, 0.15f, FilterMode.LowPass, _ => 1200, 0.8f, t => Envelope.Decay(t, 0.13f), 0.6f);
        c.Voice(0.02f, 0.45f, new Sweep(112, 80, 0.45f).At, t => Vowel.Uh.Toward(Vowel.Oh, t / 0.45f), t => Envelope.Hit(t, 0.02f, 0.42f), 0.6f, 0.5f);
        return c.Finish();
    }

    /// <summary>A fall: a long groan sinking from "ah" to "oo".</summary>
    public static float[] Hit05(int sr)
    {
        var c = new SoundCanvas(1.2f, sr, 24);
        c.Thump(0, 150, 60, 0.12f, 0.5f);
        c.Voice(0, 0.95f, new Sweep(165, 85, 0.95f).At, t => t < 0.5f ? Vowel.Ah.Toward(Vowel.Oh, t / 0.5f) : Vowel.Oh.Toward(Vowel.Oo, (t - 0.5f) / 0.45f),
            t => Envelope.Swell(t, 0.03f, 0.95f, 0.45f), 0.7f, 0.25f);
        return c.Finish();
    }

    /// <summary>A sharp "hup" and a slap, over in a moment.</summary>
    public static float[] Hit06(int sr)
    {
        var c = new SoundCanvas(0.25f, sr, 25);
        c.Hiss(0, 0.03f, FilterMode.BandPass, _ => 3000, 1.5f, t => Envelope.Decay(t, 0.025f), 0.8f);
        c.Thump(0, 240, 120, 0.07f, 0.5f);
        c.Voice(0.005f, 0.12f, new Sweep(190, 235, 0.12f).At, _ => Vowel.Uh, t => Envelope.Hit(t, 0.006f, 0.11f), 0.6f, 0.1f, 0.3f);
        return c.Finish();
    }

    /// <summary>A foe's growling grunt over a body blow.</summary>
    public static float[] Hit07(int sr)
    {
        var c = new SoundCanvas(0.5f, sr, 26);
        c.Thump(0, 150, 55, 0.2f, 0.8f);
        c.Voice(0, 0.33f, new Sweep(96, 80, 0.33f).At, _ => Vowel.Oh.Scaled(1.1f), t => Envelope.Hit(t, 0.015f, 0.3f), 0.7f, 0.7f);
        return c.Finish();
    }

    /// <summary>Knocked down: an "oof", then the body hits the ground and settles.</summary>
    public static float[] Hit08(int sr)
    {
        var c = new SoundCanvas(0.9f, sr, 27);
        c.Voice(0, 0.25f, new Sweep(140, 100, 0.25f).At, t => Vowel.Oo.Toward(Vowel.Uh, t / 0.25f), t => Envelope.Hit(t, 0.01f, 0.23f), 0.6f, 0.2f);
        c.Thump(0.32f, 110, 40, 0.35f, 0.9f);
        c.Hiss(0.32f, 0.22f, FilterMode.LowPass, _ => 800, 0.7f, t => Envelope.Decay(t, 0.2f), 0.5f);
        c.Thump(0.5f, 90, 40, 0.18f, 0.35f);
        return c.Finish();
    }
}
