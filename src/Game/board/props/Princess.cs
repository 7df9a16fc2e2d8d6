/*
 * Loops a random idle clip on the princess until WinAnimation swaps in the win loop and sets the
 * saved flag; PrincessMove moves only the camera, not her.
 */
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The princess: saved when the party reaches her node.</summary>
public sealed class Princess : Component
{
    public SkeletonAnimation? ske;
    public string[] idles = ["idle"];
    public string win = "win";
    public bool saved;

    protected override void Start()
    {
        IdleAnimation();
        saved = false;
    }

    public void IdleAnimation()
    {
        if (ske is null || idles.Length == 0) return;
        ske.AnimationState.SetAnimation(0, idles[World.Random.Range(0, idles.Length)], true);
    }

    public void WinAnimation()
    {
        SFXManager.instance?.PlaySFX(Clip.SavePrincess);
        ske?.AnimationState.SetAnimation(0, win, true);
        // Set even when there is no rig, so the flag does not depend on a clip having played.
        saved = true;
    }

    /// <summary>The camera closes in on her while the party walks over.</summary>
    public void PrincessMove(float totalTime)
    {
        if (World.MainCamera is not { } cam || DisplaySettings.MotionReduced) return;
        var p = Transform.Position;
        // Tweens already running on the camera are stopped first, or they would compete with the
        // new zoom and move.
        cam.GameObject.KillTweens();
        cam.TweenOrthoSize(3f, totalTime);
        cam.Transform.TweenMove(new Vector3(p.X, p.Y, cam.Transform.Position.Z), totalTime);
    }
}
