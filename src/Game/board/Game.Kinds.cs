using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// Dispatch points of the other level kinds. Each kind fills its own in when it lands; until then they do nothing.
public sealed partial class Game
{
    /// <summary>Created-time set-up of the kinds (path finders, army cells).</summary>
    partial void AwakeKindsExtra();

    private void AwakeKinds()
    {
        AwakeKindsExtra();
        AwakeGrid();
    }

    /// <summary>Opening sequences of the kinds (rope march, army load).</summary>
    private void StartKinds()
    {
        if (IsRopeKind(typeGame)) StartCoroutine(StartGameCB());
        else if (typeGame == TypeGame.type_3) StartCoroutine(LoadIndoMode3());
    }

    private void StartChaseCamera() => StartCoroutine(MoveCameraToFollowBossWhenStartGame());

    /// <summary>Army kind input.</summary>
    public partial void TouchMode3();

    /// <summary>The rope drag half of <see cref="TouchModeOther"/>.</summary>
    private void TouchRopeDrag() { }

    /// <summary>A press on a rope column.</summary>
    private void TouchRopeColumn(Collider2D hit) { }

    /// <summary>The rope kinds' march at level start.</summary>
    public IEnumerator StartGameCB() { yield break; }

    /// <summary>The army kind's opening.</summary>
    public partial IEnumerator LoadIndoMode3();

    /// <summary>Rope kinds: the march continues after an encounter.</summary>
    public void HeroTransformAfterChangeRope() { }
}
