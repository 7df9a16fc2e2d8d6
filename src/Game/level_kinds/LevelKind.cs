using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A level kind's rules as one unit: a component the level controller adds to its own object when it is created
/// (see <see cref="LevelKinds"/>). The kind keeps its own state and starts its sequences on itself, so when the level
/// ends they stop with <see cref="Stop"/>; callbacks handed to the party or the enemies ask <see cref="IsPlaying"/>.
/// </summary>
public abstract class LevelKind : Component
{
    private Game? level;

    /// <summary>The level controller this kind plays under.</summary>
    public Game Level => level ??= GameObject.GetComponent<Game>() ?? throw new InvalidOperationException("a level kind sits on the level controller's object");

    /// <summary>True until the level is won, lost or left.</summary>
    public bool IsPlaying => Level.State == LevelState.Playing;

    /// <summary>True in the kinds whose presses an unfinished tutorial takes for itself.</summary>
    public virtual bool TutorialTakesPresses => false;

    /// <summary>Whether a tutorial's last words end when the drag its step asked for is let go (the army's line).</summary>
    public virtual bool TutorialDoneByRelease => false;

    /// <summary>Created-time set-up, as the controller is created (path finders).</summary>
    public virtual void Setup() { }

    /// <summary>Level start: the kind's opening sequences.</summary>
    public virtual void Begin() { }

    /// <summary>The frame's input, called only while the level plays and the touch lock is free.</summary>
    public abstract void Pointer();

    /// <summary>The board press met a "Rope Column" object first (see <see cref="Game.TouchModeOther"/>).</summary>
    public virtual void ColumnPressed(Collider2D hit) { }

    /// <summary>The rest of <see cref="Game.TouchModeOther"/>'s frame after the board press: a kind's drag.</summary>
    public virtual void DragFrame() { }

    /// <summary>False where a press on a character or its badge does not stand for the node it stands on.</summary>
    public virtual bool OccupantsTakePresses => true;

    /// <summary>
    /// True when the kind carries on by itself once an encounter on the party's node has played out (the rope march's
    /// next step), instead of the board's usual close (the node's overlay, the idle party, the arrows).
    /// </summary>
    public virtual bool CarriesOnAfterEncounter => false;

    /// <summary>Carries on after an encounter, in a kind whose <see cref="CarriesOnAfterEncounter"/> is true.</summary>
    public virtual void CarryOnAfterEncounter() { }

    /// <summary>The level has ended: the kind's sequences stop. A kind that hands callbacks out also checks
    /// <see cref="IsPlaying"/> in them.</summary>
    public virtual void Stop(LevelState how) => StopAllCoroutines();
}
