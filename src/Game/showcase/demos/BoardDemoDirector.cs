using System.Collections;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Lifts the scene fade at once (the board is opened straight, not from a menu) and, with a target, sends the
/// party there a moment after the board opens, as a player's first tap would.
/// </summary>
internal sealed class BoardDemoDirector : Component
{
    public Node? Target { get; set; }
    public float Delay { get; set; } = 1f;

    protected override void Start()
    {
        GameManager.instance?.faderObj?.SetActive(false);
        if (Target is not null) StartCoroutine(TapLater());
    }

    private IEnumerator TapLater()
    {
        yield return new WaitForSeconds(Delay);
        if (Target is { IsDestroyed: false } node) HeroManager.I.MoveToOtherGround(node, null);
    }
}
