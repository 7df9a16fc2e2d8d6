using Fendrake;
using Hedgefire.Engine;

namespace tovLib;

/// <summary>The popup a rewarded video asked for offline opens; its one button closes it.</summary>
public sealed class NoConnection : Component
{
    public const string SceneName = "NoConnection";

    public bool lockButtons;

    public void Close()
    {
        if (lockButtons) return;
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (GetComponent<ShowHidePopUp>() is { } popup) popup.Hide(SceneName, null);
        else if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(SceneName);
        else World.Scenes.UnloadSceneAsync(SceneName);
        lockButtons = true;
    }
}
