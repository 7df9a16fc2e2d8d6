namespace Hedgefire.Engine;

/// <summary>
/// One clip playing (or queued) on a track of an <see cref="AnimationState"/>. A looping entry's
/// <see cref="TrackTime"/> wraps at the clip's end and <see cref="Complete"/> fires at each wrap; a one-shot
/// entry fires <see cref="Complete"/> once, then holds its last pose and stays current until replaced or
/// cleared, when <see cref="End"/> fires.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, ClipData data, bool loop, float mixDuration)
    {
        Track = track;
        Data = data;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int Track { get; }
    public ClipData Data { get; }
    /// <summary>The clip's name.</summary>
    public string Clip => Data.Name;
    /// <summary>Whether the clip repeats; turning it off mid-lap lets the lap finish and then hold.</summary>
    public bool Loop { get; set; }
    /// <summary>The clip's length in seconds.</summary>
    public float Duration => Data.Duration;
    /// <summary>Where play is in the clip, seconds: wraps for a loop, stops at <see cref="Duration"/> for a one-shot.</summary>
    public float TrackTime { get; internal set; }
    /// <summary>Seconds of clip played since the entry started, never wrapped.</summary>
    public float Elapsed { get; internal set; }
    /// <summary>How many times a loop has come round (a one-shot counts 1 once it reaches its end).</summary>
    public int CompletedLoops { get; internal set; }
    /// <summary>True once the clip has reached its end at least once.</summary>
    public bool IsComplete => CompletedLoops > 0;
    /// <summary>Multiplies the speed of this entry alone (0 freezes it).</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>The delay it was queued with, seconds.</summary>
    public float Delay { get; internal set; }
    /// <summary>Seconds to crossfade from the entry it replaced; 0 cuts.</summary>
    public float MixDuration { get; set; }
    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }
    /// <summary>True from when it starts until it is replaced or cleared.</summary>
    public bool IsCurrent { get; internal set; }

    /// <summary>Fires when the entry becomes current.</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>Fires each time a loop comes round, or once when a one-shot reaches its end.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Fires when the entry stops being current (replaced, cleared, or followed by a queued one).</summary>
    public event Action<TrackEntry>? End;
    /// <summary>Fires with a clip event's name as play passes it.</summary>
    public event Action<TrackEntry, string>? Event;

    // Set while a new entry is crossfading from the one it replaced (held at the pose it had).
    internal TrackEntry? MixingFrom;
    internal float MixTime;
    // When queued: the previous entry's Elapsed at which this one takes over.
    internal float StartAt;
    // When current but started with a delay: seconds still to wait before play moves.
    internal float Wait;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(string name) => Event?.Invoke(this, name);

    public override string ToString() => $"Track {Track}: '{Clip}'{(Loop ? " loop" : "")} at {TrackTime:0.###}/{Duration:0.###} s";
}
