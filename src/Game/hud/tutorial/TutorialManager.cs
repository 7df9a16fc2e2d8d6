using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A level's walkthrough: steps shown one per call to <see cref="Show"/>, each an overlay object that may carry a
/// "StartPoint" (a tap) and an "EndPoint" (a drag), acted out by a pointing hand. While it is unfinished, the tap,
/// army and arena kinds hand presses to it. Nothing stores that it was seen: replaying the level shows it again.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The overlay as a whole.</summary>
    public GameObject? mainObject;
    /// <summary>The steps in order.</summary>
    public List<GameObject> tutorials = [];
    /// <summary>The pointing hand; its parent object is what is shown, hidden and moved.</summary>
    public SkeletonAnimation? handSke;
    public string handClickDown = "handClickDown";
    public string handClickUp = "handClickUp";
    public string handClickHole = "handClickHole";
    public string handClick1 = "handClick1";
    /// <summary>The "tap to continue" prompt; optional.</summary>
    public Text? tapToContinuesTest;
    /// <summary>The number of the next step to show.</summary>
    public int index;
    /// <summary>How near a rope end must be to a step point to count, in world units.</summary>
    public float distance = 0.2f;
    public GameCanvas? gameCanvas;
    /// <summary>True once the tutorial is over.</summary>
    public bool isFinish;
    /// <summary>True while a step is on screen.</summary>
    public bool isShowwing;

    private Sequence? handMotion;
    private Sequence? promptSequence;

    /// <summary>True while a press on a step's point is being played as the move (set by the level).</summary>
    public bool PressPlaysThrough { get; internal set; }

    /// <summary>Where the step on show points (its tap, or the start of its drag); null for a step of words alone.</summary>
    public Vector3? ShownPoint
    {
        get
        {
            if (!isShowwing || isFinish) return null;
            foreach (var step in tutorials)
                if (step is { ActiveSelf: true } && step.Transform.Find("StartPoint") is { } point) return point.Position;
            return null;
        }
    }

    /// <summary>
    /// Where a press does the walkthrough's move: the point of the step on show, or, while that step is words alone,
    /// the point of the next step that has one (a player who presses the tile before reading on means that move).
    /// </summary>
    public Vector3? PointAhead => PointingStepAhead() is int i ? tutorials[i].Transform.Find("StartPoint")!.Position : null;

    private int? PointingStepAhead()
    {
        if (!isShowwing || isFinish) return null;
        int shown = tutorials.FindIndex(s => s is { ActiveSelf: true });
        if (shown < 0) return null;
        for (int i = shown; i < tutorials.Count; i++)
            if (tutorials[i].Transform.Find("StartPoint") is not null) return i;
        return null;
    }

    /// <summary>
    /// Goes on to the step <see cref="PointAhead"/> belongs to, as if the words before it had been read, so that the
    /// next <see cref="Show"/> goes past it as it does past a step done.
    /// </summary>
    internal void ReachPointingStep()
    {
        if (PointingStepAhead() is not int i) return;
        int shown = tutorials.FindIndex(s => s is { ActiveSelf: true });
        if (i == shown) return;
        foreach (var step in tutorials) step.SetActive(false);
        tutorials[i].SetActive(true);
        index = i + 1;
    }

    /// <summary>How many times a step was asked for, ignored calls included.</summary>
    public int ShowCount { get; private set; }

    private GameObject? Hand => handSke?.Transform.Parent?.GameObject ?? handSke?.GameObject;

    protected override void Start()
    {
        gameCanvas = GameCanvas.IsInstanceValid() ? GameCanvas.I : World.FindObjectOfType<GameCanvas>();
        index = 0;
        if (!isFinish) mainObject?.SetActive(true);
        tapToContinuesTest?.GameObject.SetActive(false);
        foreach (var step in tutorials) step.SetActive(false);
        Hand?.SetActive(false);
        if (Game.Current(World) is { } game && LevelKinds.TraitsOf(game.typeGame).TutorialStartsWithLevel)
            Show(0f);
    }

    /// <summary>Shows the next step after <paramref name="delay"/> seconds, or ends the tutorial when all were shown.</summary>
    public void Show(float delay)
    {
        ShowCount++;
        if (isFinish) return;
        if (Game.Current(World) is { IsCanTouch: false } game && LevelKinds.TraitsOf(game.typeGame).TutorialWaitsForTheBoard) return;
        if (index < tutorials.Count)
        {
            StartCoroutine(StepSequence(delay));
            return;
        }
        isFinish = true;
        isShowwing = false;
        ReleasePromptLock();
        mainObject?.SetActive(false);
        SetHudRows(true);
    }

    // The prompt's wait holds the board's touch; a tutorial ended meanwhile (its object hidden, its sequences gone)
    // must hand it back, or the level would never take a press again.
    internal void ReleasePromptLock()
    {
        if (promptSequence is not { IsRunning: true } running) return;
        running.Stop();
        promptSequence = null;
        if (Game.Current(World) is { IsAlive: true } game) game.TouchLock.Give(TouchReason.TutorialPrompt);
    }

    private IEnumerator StepSequence(float delay)
    {
        yield return new WaitForSeconds(delay);
        SetHudRows(false);
        for (int i = 0; i < tutorials.Count; i++)
        {
            var step = tutorials[i];
            if (i < index) { step.SetActive(false); continue; }
            if (i > index) continue;
            if (GameManager.instance?.gameOver ?? false) yield break;
            isShowwing = true;
            step.SetActive(true);
            var start = step.Transform.Find("StartPoint")?.GameObject;
            var end = step.Transform.Find("EndPoint")?.GameObject;
            if (!CheckRopes(start, end))
            {
                // A rope step the player has already done: go straight on to the next one, without its panel.
                step.SetActive(false);
                index++;
                continue;
            }
            if (start is null) continue;
            StopCoroutine(handMotion);
            handMotion = null;
            if (end is null) ShowTapHand(start.Transform.Position);
            else handMotion = StartCoroutine(Drag(start.Transform.Position, end.Transform.Position));
        }
        if (tapToContinuesTest is { } prompt && !prompt.GameObject.ActiveSelf) promptSequence = StartCoroutine(PromptSequence());
        index++;
    }

    private void ShowTapHand(Vector3 at)
    {
        if (Hand is not { } hand || handSke is null) return;
        hand.SetActive(true);
        hand.Transform.Position = new Vector3(at.X, at.Y, 0f);
        handSke.Play(handClick1, true);
    }

    private IEnumerator Drag(Vector3 from, Vector3 to)
    {
        if (Hand is not { } hand || handSke is null) yield break;
        while (true)
        {
            hand.PauseTweens();
            hand.SetActive(true);
            hand.Transform.Position = new Vector3(from.X, from.Y, 0f);
            handSke.Play(handClickDown, false);
            yield return new WaitForSeconds(handSke.ClipDuration(handClickDown));
            handSke.Play(handClickHole, true);
            bool arrived = false;
            hand.Transform.TweenMove(new Vector3(to.X, to.Y, 0f), 1f).OnComplete(() => { arrived = true; handSke.Play(handClickUp, false); });
            yield return new WaitUntil(() => arrived);
            yield return new WaitForSeconds(handSke.ClipDuration(handClickUp) + 1.5f);
        }
    }

    private IEnumerator PromptSequence()
    {
        var game = Game.Current(World);
        // Only the touch this wait took is handed back: a step shown while an opening sequence holds the board (the
        // chase's camera run) must not open the board before that sequence does.
        // A press that is playing the step's move through keeps the board it needs.
        bool held = !PressPlaysThrough && (game?.TouchLock.Borrow(TouchReason.TutorialPrompt) ?? false);
        yield return new WaitForSeconds(2f);
        tapToContinuesTest?.GameObject.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        if (held && game is { IsAlive: true }) game.TouchLock.Give(TouchReason.TutorialPrompt);
    }

    /// <summary>Takes the current steps off the screen without ending the tutorial.</summary>
    public void Hide()
    {
        isShowwing = false;
        foreach (var step in tutorials) step.SetActive(false);
        // The prompt belongs to the step on show; the next step brings it back after its own wait.
        tapToContinuesTest?.GameObject.SetActive(false);
        SetHudRows(true);
    }

    /// <summary>Hides the hand and stops its motion.</summary>
    public void hideHand()
    {
        Hand?.SetActive(false);
        StopCoroutine(handMotion);
        handMotion = null;
    }

    /// <summary>Ends the tutorial at once.</summary>
    public void FinishTutorial()
    {
        isFinish = true;
        ReleasePromptLock();
        mainObject?.SetActive(false);
    }

    /// <summary>In a chase level, shows the last step once the chaser has become weaker than the king.</summary>
    public void ShowLastMessageMode5()
    {
        if (index + 1 != tutorials.Count) return;
        var chaser = World.FindObjectOfType<FollowHero>();
        var enemy = chaser?.GetComponent<Enemy>() ?? chaser?.GameObject.GetComponentInParent<Enemy>();
        if (enemy?.numberBox is not { } theirs || !HeroManager.IsInstanceValid() || HeroManager.I.numberBox is not { } mine) return;
        if (theirs.number < mine.number) Show(0f);
    }

    /// <summary>
    /// Whether a rope step still has to be done: false only when the level has ropes and none has exactly one of
    /// its ends at the step's points (every rope has both ends there, or neither).
    /// </summary>
    public bool CheckRopes(GameObject? startGo, GameObject? endGo)
    {
        if (startGo is null || endGo is null) return true;
        var s = new Vector2(startGo.Transform.Position.X, startGo.Transform.Position.Y);
        var e = new Vector2(endGo.Transform.Position.X, endGo.Transform.Position.Y);
        bool Touched(Vector2 p) => Vector2.Distance(p, s) <= distance || Vector2.Distance(p, e) <= distance;
        var ropes = World.FindObjectsOfType<IRopeEnds>();
        // Without ropes (a drag on the army field) there is nothing that could already be done.
        if (ropes.Count == 0) return true;
        foreach (var rope in ropes)
            if (Touched(rope.EndA) != Touched(rope.EndB)) return true;
        return false;
    }

    // The button row gives its place to the step's panel. The top row stays: a player must always be able to retry
    // or go home (a panel with no room elsewhere lies over the title, between the two buttons).
    private void SetHudRows(bool visible)
    {
        gameCanvas?.BottomUI?.SetActive(visible);
        if (visible) gameCanvas?.TopUI?.SetActive(true);
    }
}
