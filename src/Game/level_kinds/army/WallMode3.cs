using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The army kind's wall with a door.</summary>
public sealed class WallMode3 : Component
{
    /// <summary>Animator with the bool "OpenDoor".</summary>
    public Animator? wallAnimator;

    protected override void Start()
    {
        wallAnimator = GetComponent<Animator>();
        foreach (var box in GameObject.GetComponents<BoxCollider2D>()) box.DestroySelf();
    }

    public void OpenTheDoor() => wallAnimator?.SetBool("OpenDoor", true);
}
