using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The chase kind: a chaser (<see cref="FollowHero"/>) follows the party tile by tile. The kind owns the input, the
/// node camera and the opening camera run.
/// </summary>
public sealed class ChaseKind : LevelKind
{
    public static KindTraits Traits { get; } = new()
    {
        Name = "chase",
        CameraFitsTheBoard = false,
        HasHints = false,
        HintForm = HintForm.None,
        TutorialStartsWithLevel = false,
        SaysCantGoHere = false,
        SaysNoMoveLeft = false,
    };

    public override void Begin() => StartCoroutine(MoveCameraToFollowBossWhenStartGame());

    public override void Pointer() => TouchMode5();

    private Tween? nodeCameraMove;
    private Vector3 nodeCameraTarget;
    private bool nodeCameraAsked;

    /// <summary>Chase kind input: a press hides a showing tutorial step, else sends the party to the node under it.</summary>
    public void TouchMode5()
    {
        if (!World.Input.GetPointerDown()) return;
        if (Level.tutorialManager is { IsAlive: true, isShowwing: true } tutorial)
        {
            tutorial.Hide();
            return;
        }
        if (!World.Input.PointerOverUi) Level.OnBoardPress();
    }

    /// <summary>
    /// In a chase level, centres the camera on <paramref name="desNode"/> (plus its padding) when the node asks for
    /// it; once there, a level with a tutorial may show its last step.
    /// </summary>
    public void MoveCameraMode5(Node? desNode)
    {
        if (!IsPlaying || desNode is not { IsAlive: true } || World.MainCamera is not { } cam) return;
        // The opening run owns the camera until it hands the touch over.
        if (Level.TouchLock.Holds(TouchReason.Opening)) return;
        Vector3 to;
        if (desNode.moveCameraMode5)
        {
            var p = desNode.Transform.Position;
            to = new Vector3(p.X + desNode.cameraMode5PaddingX, p.Y + desNode.cameraMode5PaddingY, cam.Transform.Position.Z);
        }
        else to = nodeCameraMove is { IsActive: true } ? nodeCameraTarget : cam.Transform.Position;
        // No place the party may go next lies under the countdown panel.
        to.Y = ChaseFraming.FrameY(to.Y, cam.OrthographicSize, ChaseFraming.Keep(desNode));
        if (!desNode.moveCameraMode5 && MathF.Abs(to.Y - cam.Transform.Position.Y) < 0.01f && nodeCameraMove is not { IsActive: true }) return;
        // The arrows are redrawn more than once per stop; a move already under way there is left to finish.
        if (nodeCameraMove is { IsActive: true } && nodeCameraTarget == to) return;
        nodeCameraMove?.Kill();
        nodeCameraTarget = to;
        bool asked = desNode.moveCameraMode5;
        nodeCameraAsked = asked;
        nodeCameraMove = cam.Transform.TweenMove(to, Level.cameraZoomMode3Speed).OnComplete(() =>
        {
            if (asked && Level.tutorialManager is { IsAlive: true } tm) tm.ShowLastMessageMode5();
        });
    }

    /// <summary>
    /// As the party sets off for <paramref name="desNode"/>, the camera starts to frame that node's next places, so
    /// they are clear of the panel when the party gets there and not only a camera move later, while the countdown
    /// already runs. A node that asks the camera to centre on it is left to the arrival, as before.
    /// </summary>
    public void FrameAhead(Node desNode)
    {
        if (!IsPlaying || desNode is not { IsAlive: true, moveCameraMode5: false } || World.MainCamera is not { } cam) return;
        // A move to a node that asked for the camera is left to finish; a framing move is overtaken by this one.
        if (Level.TouchLock.Holds(TouchReason.Opening) || nodeCameraMove is { IsActive: true } && nodeCameraAsked) return;
        var to = nodeCameraMove is { IsActive: true } ? nodeCameraTarget : cam.Transform.Position;
        to.Y = ChaseFraming.FrameY(to.Y, cam.OrthographicSize, ChaseFraming.Keep(desNode));
        if (MathF.Abs(to.Y - cam.Transform.Position.Y) < 0.01f) return;
        nodeCameraMove?.Kill();
        nodeCameraTarget = to;
        nodeCameraAsked = false;
        nodeCameraMove = cam.Transform.TweenMove(to, Level.cameraZoomMode3Speed);
    }

    /// <summary>
    /// The chase kind's opening: the camera closes in on the chaser, which roars, and comes back to the board's
    /// centre; the countdown stays full and the touch stays off until the chase begins.
    /// </summary>
    public IEnumerator MoveCameraToFollowBossWhenStartGame()
    {
        var chaser = World.FindObjectOfType<FollowHero>();
        if (chaser is null) yield break;
        Level.TouchLock.Take(TouchReason.Opening);
        yield return new WaitForSeconds(0.2f);

        chaser.ResetCooldown();
        // Close on the chaser, but with the party and its badge still in the view: the first step of a walkthrough
        // is read here, and a king cut off at the edge reads as a fault.
        var cp = chaser.Transform.Position;
        var closeUp = new Vector2(cp.X, cp.Y);
        if (World.FindObjectOfType<HeroManager>()?.heroAtGround is { IsAlive: true } partyNode)
            closeUp = ChaseFraming.Frame(closeUp, 4f, World.Screen.Width / World.Screen.SafeHeight, [cp, partyNode.Transform.Position]);
        TweenCamera(4f, closeUp.X, closeUp.Y);
        yield return new WaitForSeconds(0.6f);

        chaser.ResetCooldown();
        yield return new WaitForSeconds(0.6f);

        chaser.ResetCooldown();
        var enemy = chaser.enemy ?? chaser.GetComponent<Enemy>();
        enemy?.StartAttackAnimation(Vector3.Zero);
        float half = (enemy?.ske?.ClipDuration(enemy.startAttack) ?? 0f) / 2f;
        yield return new WaitForSeconds(half);

        chaser.ResetCooldown();
        yield return new WaitForSeconds(half);

        chaser.ResetCooldown();
        bool tutorial = Level.tutorialManager is { IsAlive: true };
        if (tutorial)
        {
            Level.tutorialManager!.Show(0f);
            yield return new WaitForSeconds(1f);
        }
        yield return new WaitForSeconds(0.5f);

        chaser.ResetCooldown();
        // Back over the board, framed so that the first moves lie clear of the countdown panel.
        var startNode = World.FindObjectOfType<HeroManager>()?.heroAtGround;
        TweenCamera(5f, 0f, startNode is { IsAlive: true } ? ChaseFraming.FrameY(0f, 5f, ChaseFraming.Keep(startNode)) : 0f);
        // The board is handed over once the camera is back: a party that could move during the run back would start
        // the chase with itself, or its next moves, still out of the view or under the panel.
        yield return new WaitForSeconds(1f);
        if (tutorial && Level.tutorialManager is { IsAlive: true } tm) tm.Show(0f);

        chaser.isStartFollow = true;
        Level.TouchLock.Give(TouchReason.Opening);
    }

    private void TweenCamera(float size, float x, float y)
    {
        if (World.MainCamera is not { } cam) return;
        cam.TweenOrthoSize(size, 1f);
        cam.Transform.TweenMove(new Vector3(x, y, cam.Transform.Position.Z), 1f);
    }
}
