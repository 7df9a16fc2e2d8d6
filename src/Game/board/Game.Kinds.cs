using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// Dispatch points of the other level kinds. Each kind fills its own in when it lands; until then they do nothing.
public sealed partial class Game
{
    /// <summary>Created-time set-up of the kinds (path finders, army cells).</summary>
    partial void AwakeKindsExtra();

    private void AwakeKinds() => AwakeKindsExtra();

    /// <summary>Opening sequences of the kinds (rope march, army load).</summary>
    private void StartKinds()
    {
        if (IsRopeKind(typeGame))
        {
            ShowRopeLooks();
            StartCoroutine(StartGameCB());
        }
        else if (typeGame == TypeGame.type_3) StartCoroutine(LoadIndoMode3());
    }

    private void StartChaseCamera() => StartCoroutine(MoveCameraToFollowBossWhenStartGame());

    /// <summary>Army kind input.</summary>
    public void TouchMode3() { }

    /// <summary>Grid kind input.</summary>
    public void TouchMode4() { }

    /// <summary>Chase kind input.</summary>
    public void TouchMode5() { }

    /// <summary>The army kind's opening.</summary>
    public IEnumerator LoadIndoMode3() { yield break; }

    /// <summary>The chase kind's opening camera run.</summary>
    public IEnumerator MoveCameraToFollowBossWhenStartGame() { yield break; }

    /// <summary>Chase kind: the camera follows the party to a node.</summary>
    public void MoveCameraMode5(Node? node) { }
}
