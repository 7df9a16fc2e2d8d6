using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A bridge on a path: the path may be taken only while it is up.</summary>
public sealed class Birdge : Component
{
    /// <summary>Animator with the bool "ON".</summary>
    public Animator? animator;
    public bool bridgeOn;
    /// <summary>Kept with the level; the path names its bridge instead.</summary>
    public PathConnectNode? path;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        animator?.SetBool("ON", bridgeOn);
        SFXManager.instance?.PlaySFX(Clip.BridgeMoving);
    }

    public void OpenBridge()
    {
        bridgeOn = true;
        animator?.SetBool("ON", true);
        SFXManager.instance?.PlaySFX(Clip.BridgeMoving);
    }
}
