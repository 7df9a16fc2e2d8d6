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
        if (IsRopeKind(typeGame))
        {
            ShowRopeLooks();
            StartCoroutine(StartGameCB());
        }
        else if (typeGame == TypeGame.type_3) StartCoroutine(LoadIndoMode3());
    }

    private void StartChaseCamera() => StartCoroutine(MoveCameraToFollowBossWhenStartGame());

    /// <summary>Army kind input.</summary>
    public partial void TouchMode3();

    /// <summary>The army kind's opening.</summary>
    public partial IEnumerator LoadIndoMode3();
}
