using System.Collections;

namespace Hedgefire.Engine;

/// <summary>
/// A running timed sequence: an iterator that yields waits. Yield null for one frame, a <see cref="Wait"/>,
/// another iterator (run nested, to its end) or a <see cref="Sequence"/> (wait for it to end).
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Sequence? waitingFor;
    private long resumeFrame;

    internal Sequence(World world, Component? owner, IEnumerator routine)
    {
        World = world;
        Owner = owner;
        stack.Push(routine);
    }

    public World World { get; }
    /// <summary>The component that started it; null for world-owned sequences.</summary>
    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool OwnerGone => Owner is not null && (Owner.IsDestroyed || !Owner.GameObject.ActiveInHierarchy);

    /// <summary>Runs until the next wait that is not yet over; returns false once finished.</summary>
    internal bool Advance()
    {
        if (!IsRunning) return false;
        if (OwnerGone) { IsRunning = false; return false; }
        if (World.Time.FrameCount < resumeFrame) return true;
        if (wait is not null)
        {
            if (!wait.IsOver(World)) return true;
            wait = null;
        }
        if (waitingFor is not null)
        {
            if (waitingFor.IsRunning) return true;
            waitingFor = null;
        }
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    resumeFrame = World.Time.FrameCount + 1;
                    return true;
                case Wait w:
                    w.Begin(World);
                    wait = w;
                    resumeFrame = World.Time.FrameCount + 1;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
                case Sequence other:
                    if (other.IsRunning)
                    {
                        waitingFor = other;
                        resumeFrame = World.Time.FrameCount + 1;
                        return true;
                    }
                    break;
                default:
                    // Anything else counts as one frame, so a stray value cannot spin the sequence forever.
                    resumeFrame = World.Time.FrameCount + 1;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
