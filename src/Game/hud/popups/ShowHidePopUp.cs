using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Pops a popup in when it opens, and plays its exit before its additive scene is unloaded.</summary>
public sealed class ShowHidePopUp : Component
{
    public ScaleAction? _ScaleAction;

    /// <summary>True while a show or hide runs.</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake()
    {
        IsRunning = false;
        _ScaleAction ??= GetComponent<ScaleAction>();
        Show();
    }

    private Sequence? showing;

    public void Show() => showing = StartCoroutine(ShowSequence());

    /// <summary>Plays the exit, then calls back and unloads the scene; a pop-in still running is cut short.</summary>
    public void Hide(string sceneName, Action? callBack)
    {
        StopCoroutine(showing);
        showing = null;
        StartCoroutine(HideAction(sceneName, callBack));
    }

    private IEnumerator ShowSequence()
    {
        IsRunning = true;
        if (_ScaleAction is { } a)
        {
            a.ScaleUp();
            yield return new WaitWhile(() => a.IsRunning);
            a.ScaleDown();
        }
        IsRunning = false;
        yield return null;
    }

    public IEnumerator HideAction(string sceneName, Action? callBack)
    {
        IsRunning = true;
        if (_ScaleAction is { } a)
        {
            a.ScaleUp();
            yield return new WaitWhile(() => a.IsRunning);
            a.ScaleDown();
            yield return new WaitWhile(() => a.IsRunning);
        }
        callBack?.Invoke();
        if (!string.IsNullOrEmpty(sceneName))
        {
            if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(sceneName);
            else World.Scenes.UnloadSceneAsync(sceneName);
        }
        IsRunning = false;
        yield return null;
    }
}
