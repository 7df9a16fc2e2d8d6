namespace Fendrake;

/// <summary>Why the board takes no press, as <see cref="TouchLock.Why"/> answers it.</summary>
public enum TouchReason
{
    /// <summary>Presses are taken.</summary>
    None,
    /// <summary>The party is walking to a node, or the march is on its way.</summary>
    Moving,
    /// <summary>A fight is being settled (a chaser's strike).</summary>
    Fighting,
    /// <summary>An army line is attacking.</summary>
    Attacking,
    /// <summary>The kind's opening sequence holds the board (the chase's camera run).</summary>
    Opening,
    /// <summary>A tutorial step's "tap to continue" wait.</summary>
    TutorialPrompt,
    /// <summary>An unfinished tutorial takes the press itself (tap, army and arena kinds).</summary>
    Tutorial,
    /// <summary>A popup stands over the board.</summary>
    Popup,
    /// <summary>The game is paused.</summary>
    Paused,
    /// <summary>The level has ended (won, lost or left).</summary>
    LevelOver,
}

/// <summary>
/// The one owner of "may the player press the board now". The level's timed sequences share one lock, as they
/// always did: a move, a strike, an army attack or an opening takes it, and the sequence that ends gives it back,
/// even when another took it over meanwhile (the last writer wins). Standing holds (a popup, the pause) are kept
/// apart: each is given back only by its own <see cref="Give"/>, so a walk ending under a pause does not open the
/// board. <see cref="Why"/> is the single answer to "why can't I tap?".
/// </summary>
public sealed class TouchLock
{
    private readonly Func<TouchReason>? levelState;
    private TouchReason sequence;
    private int standing; // one bit per standing reason

    /// <param name="levelState">What the level says before the lock is asked: <see cref="TouchReason.LevelOver"/>,
    /// <see cref="TouchReason.Tutorial"/> or <see cref="TouchReason.None"/>.</param>
    public TouchLock(Func<TouchReason>? levelState = null) => this.levelState = levelState;

    /// <summary>True while neither a sequence nor a standing hold keeps the board (the level's own state aside).</summary>
    public bool IsFree => sequence == TouchReason.None && standing == 0;

    /// <summary>The sequence holding the board now, <see cref="TouchReason.None"/> when none does.</summary>
    public TouchReason Sequence => sequence;

    /// <summary>True while <paramref name="why"/> is held, as a sequence or a standing hold.</summary>
    public bool Holds(TouchReason why) => IsStanding(why) ? (standing & Bit(why)) != 0 : why != TouchReason.None && sequence == why;

    /// <summary>
    /// Why a press on the board is refused now: the level's end first, then an unfinished tutorial that takes the
    /// press, then a standing hold, then the sequence holding the board; <see cref="TouchReason.None"/> when it is taken.
    /// </summary>
    public TouchReason Why
    {
        get
        {
            var level = levelState?.Invoke() ?? TouchReason.None;
            if (level != TouchReason.None) return level;
            if (Holds(TouchReason.Popup)) return TouchReason.Popup;
            if (Holds(TouchReason.Paused)) return TouchReason.Paused;
            return sequence;
        }
    }

    /// <summary>The last change, for the debug readout: who took or gave the board.</summary>
    public (TouchReason Why, bool Taken) LastChange { get; private set; }

    /// <summary>Locks the board for <paramref name="why"/>.</summary>
    public void Take(TouchReason why)
    {
        if (why is TouchReason.None or TouchReason.LevelOver or TouchReason.Tutorial)
            throw new ArgumentException($"{why} is not a hold of the board", nameof(why));
        if (IsStanding(why)) standing |= Bit(why);
        else sequence = why;
        LastChange = (why, true);
    }

    /// <summary>
    /// Gives the board back at the end of <paramref name="why"/>: a sequence frees the shared lock whoever holds it;
    /// a standing hold ends only itself.
    /// </summary>
    public void Give(TouchReason why)
    {
        if (IsStanding(why)) standing &= ~Bit(why);
        else sequence = TouchReason.None;
        LastChange = (why, false);
    }

    /// <summary>
    /// Takes the board for <paramref name="why"/> when no sequence holds it, and says whether it did, so a wait that
    /// only borrows the board gives it back only when it took it from nobody (and leaves the holder named otherwise).
    /// </summary>
    public bool Borrow(TouchReason why)
    {
        if (sequence != TouchReason.None) return false;
        Take(why);
        return true;
    }

    private static bool IsStanding(TouchReason why) => why is TouchReason.Popup or TouchReason.Paused;

    private static int Bit(TouchReason why) => 1 << (int)why;
}
