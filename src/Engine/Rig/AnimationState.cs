namespace Hedgefire.Engine;

/// <summary>
/// Plays a rig's clips on numbered tracks (0 to <see cref="MaxTracks"/> − 1). Each frame, tracks apply in
/// order over the setup pose, so a higher track overrides the bone properties it keys and leaves the rest to
/// the tracks below. Replacing a track's clip crossfades over the entry's <see cref="TrackEntry.MixDuration"/>
/// (<see cref="DefaultMix"/> unless changed). Unknown clip names are logged once each and change nothing.
/// Notifications (start, events, complete, end) are delivered after the state has moved, so a handler may
/// set or queue clips freely.
/// </summary>
public sealed class AnimationState
{
    public const int MaxTracks = 16;
    private const int MaxLoopsPerUpdate = 1000;

    private enum Notice { Start, Event, Complete, End }

    private readonly List<TrackEntry?> tracks = [];
    private readonly List<(TrackEntry Entry, Notice Kind, string? Name)> notices = [];
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private bool draining;

    /// <param name="rig">The rig whose clips are played.</param>
    /// <param name="log">Where unknown clip names are reported (once each); silent when null.</param>
    public AnimationState(RigData rig, ILog? log = null)
    {
        Rig = rig;
        Log = log;
    }

    public RigData Rig { get; private set; }
    public ILog? Log { get; set; }
    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Crossfade seconds given to an entry that replaces another.</summary>
    public float DefaultMix { get; set; } = 0.1f;
    /// <summary>Changes on every set, queue or clear; lets a view know the pose is stale before the next update.</summary>
    internal int Version { get; private set; }

    /// <summary>Any entry on any track became current (after its own <see cref="TrackEntry.Start"/>).</summary>
    public event Action<TrackEntry>? Start;
    /// <summary>Any entry came to the end of its clip or of a lap.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Any entry stopped being current.</summary>
    public event Action<TrackEntry>? End;
    /// <summary>Play passed a named clip event on any track.</summary>
    public event Action<TrackEntry, string>? Event;

    // ---- what plays ----

    /// <summary>
    /// Plays a clip on a track now, replacing what it played and dropping what was queued. It always starts from
    /// the beginning, even when it is the clip already playing; check <see cref="GetCurrent"/> first to let it run on.
    /// </summary>
    /// <returns>The new entry, or null (logged) for an unknown clip or track; then nothing changes.</returns>
    public TrackEntry? SetAnimation(int track, string clip, bool loop)
    {
        var data = Resolve(track, clip);
        if (data is null) return null;
        var old = Current(track);
        var entry = new TrackEntry(track, data, loop, old is null ? 0f : DefaultMix);
        if (old is not null)
        {
            Retire(old);
            if (entry.MixDuration > 0f) entry.MixingFrom = old;
        }
        MakeCurrent(track, entry);
        Version++;
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues a clip after the last one on a track. With <paramref name="delay"/> &gt; 0 it starts that many seconds
    /// after the previous entry started; with 0 or less, when the previous entry reaches the end of its clip (a loop:
    /// the end of the loop in progress), brought forward by −delay. On an empty track it starts now, after
    /// <paramref name="delay"/> seconds (if positive) holding its first pose.
    /// </summary>
    /// <returns>The queued entry, or null (logged) for an unknown clip or track.</returns>
    public TrackEntry? AddAnimation(int track, string clip, bool loop, float delay)
    {
        var data = Resolve(track, clip);
        if (data is null) return null;
        var entry = new TrackEntry(track, data, loop, DefaultMix) { Delay = delay };
        var last = Current(track);
        if (last is null)
        {
            entry.MixDuration = 0f;
            entry.Wait = Math.Max(0f, delay);
            MakeCurrent(track, entry);
        }
        else
        {
            while (last.Next is not null) last = last.Next;
            entry.StartAt = delay > 0f ? delay : EndOf(last) + delay;
            last.Next = entry;
        }
        Version++;
        Drain();
        return entry;
    }

    /// <summary>When a queued entry should follow <paramref name="last"/>: the end of its clip, in its elapsed time.</summary>
    private static float EndOf(TrackEntry last)
    {
        float d = last.Duration;
        return last.Loop ? d * (1 + MathF.Floor(last.Elapsed / d)) : Math.Max(d, last.Elapsed);
    }

    /// <summary>The entry playing on a track (a finished one-shot stays current), or null.</summary>
    public TrackEntry? GetCurrent(int track) => Current(track);

    /// <summary>Stops a track at once; the bones it keyed go back to the tracks below and the setup pose.</summary>
    public void ClearTrack(int track)
    {
        var e = Current(track);
        if (e is null) return;
        tracks[track] = null;
        Retire(e);
        Version++;
        Drain();
    }

    /// <summary>Stops every track; the skeleton goes back to its setup pose.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } e) continue;
            tracks[i] = null;
            Retire(e);
        }
        Version++;
        Drain();
    }

    /// <summary>A clip of the rig by name; an unknown name is logged once and gives null.</summary>
    public ClipData? FindClip(string clip)
    {
        var data = Rig.FindClip(clip ?? "");
        if (data is null && unknownClips.Add(clip ?? "")) Log?.Warn($"rig '{Rig.Name}' has no clip '{clip}'");
        return data;
    }

    /// <summary>A clip's length in seconds; 0 (logged once) for an unknown clip.</summary>
    public float ClipDuration(string clip) => FindClip(clip)?.Duration ?? 0f;

    internal void Rebind(RigData rig)
    {
        ClearTracks();
        Rig = rig;
        unknownClips.Clear();
    }

    // ---- time ----

    /// <summary>Moves every track on by <paramref name="seconds"/> (times the time scales), then delivers notifications.</summary>
    public void Update(float seconds)
    {
        float d = float.IsFinite(seconds) ? Math.Max(0f, seconds) * Math.Max(0f, TimeScale) : 0f;
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } e) Advance(i, e, d);
        Drain();
    }

    private void Advance(int track, TrackEntry e, float trackDelta)
    {
        for (int guard = 0; guard < 64; guard++)
        {
            if (e.Wait > 0f)
            {
                if (trackDelta < e.Wait) { e.Wait -= trackDelta; return; }
                trackDelta -= e.Wait;
                e.Wait = 0f;
            }
            float scale = Math.Max(0f, e.TimeScale);
            float d = trackDelta * scale;
            if (e.Next is { } next && e.Elapsed + d >= next.StartAt)
            {
                float used = Math.Max(0f, next.StartAt - e.Elapsed);
                Play(e, used);
                trackDelta = scale > 0f ? (d - used) / scale : 0f;
                Retire(e);
                next.MixingFrom = next.MixDuration > 0f ? e : null;
                MakeCurrent(track, next);
                e = next;
                continue;
            }
            Play(e, d);
            return;
        }
    }

    /// <summary>Moves one entry on by <paramref name="dt"/> seconds of its clip, noting events and completions.</summary>
    private void Play(TrackEntry e, float dt)
    {
        if (dt <= 0f) return;
        if (e.MixingFrom is not null)
        {
            e.MixTime += dt;
            if (e.MixTime >= e.MixDuration) e.MixingFrom = null;
        }
        e.Elapsed += dt;
        float length = e.Duration;
        float t = e.TrackTime;
        if (!e.Loop)
        {
            float to = Math.Min(length, t + dt);
            bool reachesEnd = t < length && t + dt >= length;
            NoteEvents(e, t, to, reachesEnd);
            e.TrackTime = to;
            if (reachesEnd) { e.CompletedLoops++; Note(e, Notice.Complete); }
            return;
        }
        if (t >= length) t = 0f;
        float left = dt;
        int loops = 0;
        while (t + left >= length && loops < MaxLoopsPerUpdate)
        {
            NoteEvents(e, t, length, includeEnd: true);
            left -= length - t;
            t = 0f;
            loops++;
            e.CompletedLoops++;
            Note(e, Notice.Complete);
        }
        if (loops == MaxLoopsPerUpdate) left %= length;
        NoteEvents(e, t, t + left, includeEnd: false);
        e.TrackTime = t + left;
    }

    private void NoteEvents(TrackEntry e, float from, float to, bool includeEnd)
    {
        var events = e.Data.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            if (ev.Time < from) continue;
            if (ev.Time < to || (includeEnd && ev.Time <= to)) Note(e, Notice.Event, ev.Name);
            else break;
        }
    }

    // ---- pose ----

    /// <summary>Poses a skeleton of this rig: the setup pose, then every track in order, then world transforms.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        if (skeleton.Rig != Rig) { skeleton.UpdateWorldTransforms(); return; }
        var bones = skeleton.Bones;
        foreach (var e in tracks)
        {
            if (e is null) continue;
            var clip = e.Data;
            if (e.MixingFrom is { } from && e.MixTime < e.MixDuration)
            {
                float alpha = e.MixTime / e.MixDuration;
                var fromLines = from.Data.BoneTimelines;
                for (int i = 0; i < fromLines.Count; i++)
                {
                    var tl = fromLines[i];
                    var bone = bones[tl.Bone];
                    float fromValue = bone.Keyed(tl.Property, tl.Evaluate(from.TrackTime));
                    // What the old clip keyed fades towards the new clip's value, or back to what lies beneath.
                    float target = clip.Timeline(tl.Bone, tl.Property) is { } to ? bone.Keyed(tl.Property, to.Evaluate(e.TrackTime)) : bone.Get(tl.Property);
                    bone.Set(tl.Property, fromValue + (target - fromValue) * alpha);
                }
                for (int i = 0; i < clip.BoneTimelines.Count; i++)
                {
                    var tl = clip.BoneTimelines[i];
                    if (from.Data.Keys(tl.Bone, tl.Property)) continue;
                    var bone = bones[tl.Bone];
                    float under = bone.Get(tl.Property);
                    bone.Set(tl.Property, under + (bone.Keyed(tl.Property, tl.Evaluate(e.TrackTime)) - under) * alpha);
                }
            }
            else
            {
                for (int i = 0; i < clip.BoneTimelines.Count; i++)
                {
                    var tl = clip.BoneTimelines[i];
                    var bone = bones[tl.Bone];
                    bone.Set(tl.Property, bone.Keyed(tl.Property, tl.Evaluate(e.TrackTime)));
                }
            }
            for (int i = 0; i < clip.SlotTimelines.Count; i++)
                if (clip.SlotTimelines[i].Evaluate(e.TrackTime) is { } visible) skeleton.SetClipVisibility(clip.SlotTimelines[i].Slot, visible);
        }
        skeleton.UpdateWorldTransforms();
    }

    /// <summary>
    /// Poses a skeleton at the start of the step of <paramref name="step"/> seconds the clip is in, when one looping clip
    /// plays alone with no crossfade (a character at rest); false, the pose untouched, otherwise. Poses drawn this way
    /// repeat exactly, which lets a still character be drawn from a kept picture of each step.
    /// </summary>
    internal bool ApplyStepped(Skeleton skeleton, float step)
    {
        TrackEntry? only = null;
        foreach (var e in tracks)
        {
            if (e is null) continue;
            if (only is not null || !e.Loop || e.MixingFrom is not null && e.MixTime < e.MixDuration || e.Delay > 0f) return false;
            only = e;
        }
        if (only is null || skeleton.Rig != Rig || step <= 0f) return false;
        float t = only.TrackTime;
        only.TrackTime = MathF.Floor(t / step) * step;
        Apply(skeleton);
        only.TrackTime = t;
        return true;
    }

    // ---- bookkeeping ----

    private TrackEntry? Current(int track) => (uint)track < (uint)tracks.Count ? tracks[track] : null;

    private ClipData? Resolve(int track, string clip)
    {
        if (track < 0 || track >= MaxTracks)
        {
            Log?.Warn($"rig '{Rig.Name}': animation track {track} is outside 0..{MaxTracks - 1}");
            return null;
        }
        return FindClip(clip);
    }

    private void MakeCurrent(int track, TrackEntry entry)
    {
        while (tracks.Count <= track) tracks.Add(null);
        tracks[track] = entry;
        entry.IsCurrent = true;
        Note(entry, Notice.Start);
    }

    /// <summary>An entry stops being current: its queue goes and its end is announced.</summary>
    private void Retire(TrackEntry e)
    {
        e.IsCurrent = false;
        e.Next = null;
        e.MixingFrom = null;
        Note(e, Notice.End);
    }

    private void Note(TrackEntry e, Notice kind, string? name = null) => notices.Add((e, kind, name));

    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            // Handlers may add notices (by setting clips); the loop picks those up too.
            for (int i = 0; i < notices.Count; i++)
            {
                var (e, kind, name) = notices[i];
                switch (kind)
                {
                    case Notice.Start: e.RaiseStart(); Start?.Invoke(e); break;
                    case Notice.Event: e.RaiseEvent(name!); Event?.Invoke(e, name!); break;
                    case Notice.Complete: e.RaiseComplete(); Complete?.Invoke(e); break;
                    default: e.RaiseEnd(); End?.Invoke(e); break;
                }
            }
        }
        finally
        {
            notices.Clear();
            draining = false;
        }
    }
}
