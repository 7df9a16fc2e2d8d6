namespace Fendrake.Synth;

/// <summary>Measuring and finishing whole buffers of samples.</summary>
public static class Signal
{
    /// <summary>The number of samples in <paramref name="seconds"/>, never negative.</summary>
    public static int Samples(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public static float Peak(ReadOnlySpan<float> x)
    {
        float p = 0;
        foreach (float v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>Root-mean-square level: how loud a stretch sounds on average, unlike the peak.</summary>
    public static float Rms(ReadOnlySpan<float> x)
    {
        if (x.IsEmpty) return 0;
        double sum = 0;
        foreach (float v in x) sum += (double)v * v;
        return (float)Math.Sqrt(sum / x.Length);
    }

    public static void Scale(Span<float> x, float gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>Takes away the average, so the waveform sits centred and a loop's seam does not jump.</summary>
    public static void RemoveMean(Span<float> x)
    {
        if (x.IsEmpty) return;
        double sum = 0;
        foreach (float v in x) sum += v;
        float mean = (float)(sum / x.Length);
        for (int i = 0; i < x.Length; i++) x[i] -= mean;
    }

    /// <summary>Ramps the first <paramref name="count"/> samples up from silence (a quarter sine: no audible corner).</summary>
    public static void FadeIn(Span<float> x, int count)
    {
        count = Math.Min(count, x.Length);
        for (int i = 0; i < count; i++) x[i] *= MathF.Sin(0.5f * MathF.PI * i / count);
    }

    /// <summary>Ramps the last <paramref name="count"/> samples down to exact silence.</summary>
    public static void FadeOut(Span<float> x, int count)
    {
        count = Math.Min(count, x.Length);
        int start = x.Length - count;
        for (int i = 0; i < count; i++) x[start + i] *= MathF.Cos(0.5f * MathF.PI * (i + 1) / count);
    }

    /// <summary>The length once trailing samples quieter than <paramref name="threshold"/> are dropped.</summary>
    public static int AudibleLength(ReadOnlySpan<float> x, float threshold)
    {
        int n = x.Length;
        while (n > 0 && Math.Abs(x[n - 1]) < threshold) n--;
        return n;
    }

    /// <summary>
    /// Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from
    /// <paramref name="offset"/>. With <paramref name="wrap"/>, what runs past the end comes back in at the start,
    /// which is how a loop's ringing tails reach its first bars; otherwise it is cut.
    /// </summary>
    public static void AddInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain, bool wrap)
    {
        int n = target.Length;
        if (n == 0) return;
        if (!wrap)
        {
            for (int i = Math.Max(0, -offset); i < source.Length && offset + i < n; i++) target[offset + i] += source[i] * gain;
            return;
        }
        int at = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            target[at] += source[i] * gain;
            if (++at == n) at = 0;
        }
    }

    /// <summary>
    /// Where a loop may best begin within <paramref name="window"/> samples either side of its start: the quietest,
    /// flattest point, so the first time it plays it does not begin with a click. The answer is in 0..length-1.
    /// </summary>
    public static int QuietStart(ReadOnlySpan<float> loop, int window)
    {
        int n = loop.Length;
        if (n < 2) return 0;
        int best = 0;
        float bestScore = float.MaxValue;
        for (int d = -Math.Min(window, n - 1); d <= Math.Min(window, n - 1); d++)
        {
            int i = ((d % n) + n) % n, next = i + 1 == n ? 0 : i + 1;
            float score = Math.Abs(loop[i]) + Math.Abs(loop[next] - loop[i]);
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    /// <summary>Turns a loop round so that sample <paramref name="start"/> comes first; the loop sounds the same.</summary>
    public static void Rotate(Span<float> loop, int start)
    {
        int n = loop.Length;
        if (n == 0) return;
        start = ((start % n) + n) % n;
        if (start == 0) return;
        loop[..start].Reverse();
        loop[start..].Reverse();
        loop.Reverse();
    }
}
