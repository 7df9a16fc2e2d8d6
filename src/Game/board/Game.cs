using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The level controller: one per level scene. It sets the level up, reads the player's input once per frame and
/// hands it to the party or the level kind, tests the goal every frame and ends the level with the Win or Lose popup.
/// Its frame loop, effects, end sequences and encounters live in partial files by concern.
/// </summary>
public sealed partial class Game : SingletonMono<Game>
{
    public TypeGame typeGame;
    /// <summary>The level's goal.</summary>
    public TypeWinGame typwWinGame;
    /// <summary>Seconds of the camera tweens of the army and chase kinds.</summary>
    public float cameraZoomMode3Speed = 1.5f;
    /// <summary>Walking speed of every character in the rope and grid kinds.</summary>
    public float mode2SpeedAllCharacter = 2f;
    /// <summary>The level's tutorial, found at level start.</summary>
    public TutorialManager? tutorialManager;
    /// <summary>Set by the HUD's skip button; a skipped level counts as won.</summary>
    public bool iskipLevel;

    /// <summary>The one owner of the touch lock; it also answers why a press is refused.</summary>
    public TouchLock TouchLock { get; }

    /// <summary>Touch lock: input is read only while it is true. Writes go through <see cref="TouchLock"/>.</summary>
    public bool IsCanTouch
    {
        get => TouchLock.IsFree;
        set
        {
            if (value) TouchLock.Give(TouchLock.Sequence);
            else TouchLock.Take(TouchReason.Moving);
        }
    }

    public Game() => TouchLock = new TouchLock(TouchLevelState);

    private LevelKind? kind;

    /// <summary>The unit that plays this level's kind, added to this object when the controller is created.</summary>
    public LevelKind Kind => kind ??= AddKind();

    /// <summary>Playing until the level is won, lost or left; the kind's sequences stop when it changes.</summary>
    public LevelState State { get; private set; }

    /// <summary>True until the level is won, lost or left.</summary>
    public bool IsPlaying => State == LevelState.Playing;

    /// <summary>Told once, when the level is won, lost or left.</summary>
    public event Action<LevelState>? Ended;

    private LevelKind AddKind()
    {
        var unit = GameObject.AddComponent(LevelKinds.Create(typeGame));
        unit.Setup();
        return unit;
    }

    protected override void Awake()
    {
        ClaimInstance();
        kind = AddKind();
        GameObject.AddComponent<LevelKeys>();
        World.Templates.Spawn("prefabs/GameCanvas");
        TouchLock.Give(TouchReason.Moving);
    }

    protected override void Start()
    {
        if (World.MainCamera is { } cam) cam.CullingMask &= ~(1 << Layers.NameToLayer("GameCanvas"));
        tutorialManager = World.FindObjectOfType<TutorialManager>();
        if (GameManager.instance is { } gm) gm.gameOver = false;
        updateDirect(0);
        Kind.Begin();
        GameCanvas.I.setLevelInfo(typwWinGame, Level);
        SFXManager.instance?.PlayMusicSFX(Clip.IngameBackground);
        StartCoroutine(TrackingGame());
    }

    protected override void Update()
    {
        // A paused level stands still: no goal test, no input.
        if (IsGameOver || PauseMenu.IsPaused(World)) return;
        if (IsWin())
        {
            StartCoroutine(YouWin());
            EndLevel(LevelState.Won);
            return;
        }
        if (TutorialTakesPresses && tutorialManager is { } tm)
        {
            if (World.Input.GetPointerDown())
            {
                // A press on the place the step points at is the move the step asks for: the step ends and the press
                // plays on, through the same path as any press (a tap, or the drag it starts).
                // So is a press on the tile a later step points at while the words before it are up.
                pressPlaysThrough = tm.PointAhead is { } at && PressIsOn(at);
                tm.PressPlaysThrough = pressPlaysThrough;
                if (pressPlaysThrough) tm.ReachPointingStep();
                // The step is done: its "tap to continue" wait holds the board no longer.
                if (pressPlaysThrough) tm.ReleasePromptLock();
                tm.Show(0);
            }
            if (!pressPlaysThrough) return;
        }
        if (!IsCanTouch)
        {
            EndPlayThrough();
            if (World.Input.GetPointerDown() && !World.Input.PointerOverUi) AnswerRefusedPress();
            return;
        }
        Kind.Pointer();
        if (pressPlaysThrough && !World.Input.GetPointer())
        {
            EndPlayThrough();
            // The drag the step asked for has been let go: the words that went with it are done too.
            // (The attack holds the board, so the usual next-step call would wait: the walkthrough ends here.)
            if (TutorialTakesPresses && tutorialManager is { } done && !done.isFinish && Kind.TutorialDoneByRelease)
            {
                done.Hide();
                done.FinishTutorial();
            }
        }
    }

    /// <summary>
    /// A press the board cannot take yet (a move, a fight, a rescue or an opening holds it) gets a visible answer where
    /// it landed, so the player sees it was heard and that the game asks them to wait.
    /// </summary>
    private void AnswerRefusedPress()
    {
        if (TouchLock.Why is not (TouchReason.Moving or TouchReason.Fighting or TouchReason.Attacking or TouchReason.Opening or TouchReason.TutorialPrompt)) return;
        if (World.MainCamera is not { } cam) return;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        World.Templates.Spawn("prefabs/RefusedPress", new Vector3(p.X, p.Y, p.Y - 6f));
    }

    /// <summary>Set from a press on a tutorial step's point until it is let go: the kind gets that press.</summary>
    private bool pressPlaysThrough;

    private void EndPlayThrough()
    {
        pressPlaysThrough = false;
        if (tutorialManager is { IsAlive: true } tm) tm.PressPlaysThrough = false;
    }

    /// <summary>How near a step's point a press must land to be the press the step asks for, world units.</summary>
    public const float TutorialPressReach = 0.75f;

    private bool PressIsOn(Vector3 at)
    {
        if (World.MainCamera is not { } cam) return false;
        var p = cam.ScreenToWorldPoint(World.Input.PointerPosition);
        var flat = new Vector2(p.X, p.Y);
        if (Vector2.Distance(flat, new Vector2(at.X, at.Y)) <= TutorialPressReach) return true;
        // Anywhere on the pointed island counts, as it does for a tap in play.
        int ground = Layers.NameToLayer("Ground");
        foreach (var hit in World.Physics.OverlapPointAll(flat))
            if (hit.GameObject.Layer == ground && hit.GameObject.GetComponent<Node>() is { } island)
                return Vector2.Distance(new Vector2(island.Transform.Position.X, island.Transform.Position.Y), new Vector2(at.X, at.Y)) < 0.05f;
        // A character or badge standing on the pointed island stands for the island, as for any press.
        return OccupantPress.NodeAt(World, flat) is { } node
            && Vector2.Distance(new Vector2(node.Transform.Position.X, node.Transform.Position.Y), new Vector2(at.X, at.Y)) < 0.05f;
    }

    /// <summary>
    /// Ends the level once: <see cref="GameManager.gameOver"/> is set, the kind's sequences stop and
    /// <see cref="Ended"/> is told. A later call keeps the first outcome.
    /// </summary>
    public void EndLevel(LevelState how)
    {
        SetGameOver();
        if (State != LevelState.Playing || how == LevelState.Playing) return;
        State = how;
        Kind.Stop(how);
        Ended?.Invoke(how);
    }

    protected override void OnDestroy()
    {
        if (State != LevelState.Playing) return;
        State = LevelState.Left;
        kind?.Stop(LevelState.Left);
        Ended?.Invoke(LevelState.Left);
    }

    // An unfinished tutorial takes the presses itself in the tap, army and arena kinds.
    private bool TutorialTakesPresses =>
        tutorialManager is { IsAlive: true, isFinish: false } && Kind.TutorialTakesPresses;

    private TouchReason TouchLevelState() =>
        IsGameOver ? TouchReason.LevelOver : TutorialTakesPresses ? TouchReason.Tutorial : TouchReason.None;

    /// <summary>The stage number being played, 0 without an app manager.</summary>
    public static int Level => GameManager.instance?.Level ?? 0;

    private static bool IsGameOver => GameManager.instance?.gameOver ?? false;

    /// <summary>Marks the running level as ended: input and the goal test stop.</summary>
    public static void SetGameOver()
    {
        if (GameManager.instance is { } gm) gm.gameOver = true;
    }

    /// <summary>The level controller of a world, without creating one.</summary>
    public static Game? Current(World world) =>
        IsInstanceValid() ? I : world.FindObjectOfType<Game>();

    /// <summary>The kind of the running level; the tap board when there is no controller.</summary>
    public static TypeGame CurrentType(World world) => Current(world)?.typeGame ?? TypeGame.type_1;

    /// <summary>The two kinds played with the rope rules.</summary>
    public static bool IsRopeKind(TypeGame type) => LevelKinds.TraitsOf(type).RopeRules;

    /// <summary>The kinds whose characters all walk at <see cref="mode2SpeedAllCharacter"/>.</summary>
    public static bool IsRopeOrGridKind(TypeGame type) => LevelKinds.TraitsOf(type).OneWalkingSpeed;
}
