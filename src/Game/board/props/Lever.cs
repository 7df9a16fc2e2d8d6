using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A lever on a node: pulled on every arrival, it raises every bridge or lowers every auto thorn.</summary>
public sealed class Lever : Component
{
    /// <summary>Animator with the bool "OPEN".</summary>
    public Animator? animator;
    public SpriteRenderer? leverControl;
    public Sprite? spriteOn;
    public LeverType type;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        animator?.SetBool("OPEN", false);
    }

    public void Open()
    {
        SFXManager.instance?.PlaySFX(Clip.ToggleSwitch);
        if (leverControl is not null && spriteOn is not null) leverControl.Sprite = spriteOn;
        animator?.SetBool("OPEN", true);
        if (type == LeverType.Thorn)
            foreach (var spikes in World.FindObjectsOfType<AutoThorn>()) spikes.DownAnimation();
        else
            foreach (var bridge in World.FindObjectsOfType<Birdge>()) bridge.OpenBridge();
    }

    /// <summary>True once pulled.</summary>
    public bool IsOpen => animator?.GetBool("OPEN") ?? false;
}
