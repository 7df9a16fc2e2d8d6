namespace Fendrake.Synth;

/// <summary>
/// A piece of music: a tempo and a number of bars, with <see cref="Track"/>s of notes, rendered and mixed to mono.
/// <see cref="RenderLoop"/> makes a loop exactly the song's bars long whose ringing tails and echoes wrap round into
/// its start, so it repeats without a seam; <see cref="RenderOnce"/> lets them ring out after the end instead.
/// </summary>
public sealed class Song
{
    private readonly List<Track> tracks = [];

    public Song(double bpm, int bars, int beatsPerBar = 4, int sampleRate = 32000)
    {
        if (bpm <= 0) throw new ArgumentOutOfRangeException(nameof(bpm), bpm, "a tempo is positive");
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars), bars, "a song has at least one bar");
        if (beatsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerBar), beatsPerBar, "a bar has at least one beat");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate is positive");
        Bpm = bpm; Bars = bars; BeatsPerBar = beatsPerBar; SampleRate = sampleRate;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int SampleRate { get; }
    public IReadOnlyList<Track> Tracks => tracks;
    public double Beats => Bars * BeatsPerBar;
    public double SamplesPerBeat => SampleRate * 60.0 / Bpm;
    /// <summary>The loop's length in samples: exactly its bars.</summary>
    public int Length => (int)Math.Round(Beats * SamplesPerBeat);

    /// <summary>The beat a bar (counted from 0) starts on.</summary>
    public double Bar(int bar) => bar * (double)BeatsPerBar;

    /// <summary>A new track on <paramref name="instrument"/>, mixed at <paramref name="gain"/>.</summary>
    public Track Add(Instrument instrument, float gain = 1f)
    {
        var t = new Track(instrument, gain);
        tracks.Add(t);
        return t;
    }

    /// <summary>Exactly <see cref="Length"/> samples that repeat seamlessly; the level is left as mixed.</summary>
    public float[] RenderLoop()
    {
        var mix = Mix(Length, wrap: true);
        // Pulse waves and uneven echoes leave a small offset; centring the loop keeps its seam and start at rest.
        Signal.RemoveMean(mix);
        return mix;
    }

    /// <summary>The song from its first note to the end of its last ring plus <paramref name="tailSeconds"/> (for echoes).</summary>
    public float[] RenderOnce(float tailSeconds = 0f)
    {
        int end = 0;
        foreach (var t in tracks)
            foreach (var n in t.Notes)
                end = Math.Max(end, Start(n) + Hold(n) + Signal.Samples(t.Instrument.Release, SampleRate));
        return Mix(end + Signal.Samples(tailSeconds, SampleRate), wrap: false);
    }

    // Notes render side by side in runs of a few bars, each run into a buffer that spans only its own notes; the
    // runs are then summed in track and time order, so the result is the same to the last bit however the
    // threads were scheduled, and the buffers together hold little more than one copy of each track.
    private float[] Mix(int length, bool wrap)
    {
        var runs = Runs();
        var rendered = new float[runs.Count][];
        Parallel.For(0, runs.Count, r => rendered[r] = RenderRun(runs[r]));
        var mix = new float[length];
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            bool echo = t.EchoBeats > 0;
            float[] target = echo ? new float[length] : mix;
            float gain = echo ? 1f : t.Gain;
            for (int r = 0; r < runs.Count; r++)
                if (runs[r].Track == i) Signal.AddInto(target, rendered[r], runs[r].Offset, gain, wrap);
            if (!echo) continue;
            if (wrap) LoopEcho(target, t);
            else
            {
                var e = new Echo((int)Math.Round(t.EchoBeats * SamplesPerBeat), t.EchoFeedback, t.EchoMix, SampleRate, EchoDamping);
                for (int s = 0; s < target.Length; s++) target[s] = e.Process(target[s]);
            }
            Signal.AddInto(mix, target, 0, t.Gain, wrap: false);
        }
        return mix;
    }

    private readonly record struct Run(int Track, int[] NoteIndices, int Offset, int Length);

    private const int BarsPerRun = 2;
    // The repeats' low-pass corner, hertz: each one a little darker, as a room's are.
    private const float EchoDamping = 3500f;

    private List<Run> Runs()
    {
        var runs = new List<Run>();
        double runSamples = BarsPerRun * BeatsPerBar * SamplesPerBeat;
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            int release = Signal.Samples(t.Instrument.Release, SampleRate);
            foreach (var group in Enumerable.Range(0, t.Notes.Count).GroupBy(k => (int)Math.Floor(Start(t.Notes[k]) / runSamples)).OrderBy(g => g.Key))
            {
                int[] indices = [.. group];
                int from = indices.Min(k => Start(t.Notes[k]));
                int to = indices.Max(k => Start(t.Notes[k]) + Hold(t.Notes[k]) + release);
                runs.Add(new Run(i, indices, from, to - from));
            }
        }
        return runs;
    }

    private float[] RenderRun(Run run)
    {
        var t = tracks[run.Track];
        var buffer = new float[run.Length];
        int release = Signal.Samples(t.Instrument.Release, SampleRate);
        foreach (int k in run.NoteIndices)
        {
            var n = t.Notes[k];
            int hold = Hold(n);
            var span = buffer.AsSpan(Start(n) - run.Offset, hold + release);
            // Each note's own seed: breath and hiss differ from note to note but not from render to render.
            uint seed = (uint)(run.Track * 7919 + k * 104729 + 17);
            t.Instrument.Play(span, new NotePlay(Pitch.Hz(n.Midi), hold, n.Velocity, SampleRate, seed));
        }
        return buffer;
    }

    private int Start(Note n) => (int)Math.Round(n.Beat * SamplesPerBeat);
    private int Hold(Note n) => Math.Max(1, (int)Math.Round(n.Beats * SamplesPerBeat));

    // The loop's echo in its steady state: the first pass leaves the opening without the repeats of the closing
    // bars, the second pass reads them from the first, so the loop sounds as it does on its hundredth time round.
    private void LoopEcho(float[] dry, Track track)
    {
        int len = dry.Length;
        int delay = (int)Math.Round(track.EchoBeats * SamplesPerBeat) % len;
        var wet = new float[len];
        var damping = OnePole.LowPass(EchoDamping, SampleRate);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < len; i++)
            {
                int j = i - delay;
                if (j < 0) j += len;
                wet[i] = damping.Process(dry[j] + track.EchoFeedback * wet[j]);
            }
        for (int i = 0; i < len; i++) dry[i] += wet[i] * track.EchoMix;
    }
}
