namespace Hedgefire.Engine;

/// <summary>
/// A scene load or unload in progress. A load reaches 0.9 on the frame after it was asked for and holds
/// there while <see cref="AllowSceneActivation"/> is false; once allowed, it activates at the start of
/// the next frame and reaches 1.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool IsUnload { get; }
    public bool AllowSceneActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    internal long RequestedFrame { get; set; }

    /// <summary>Called once when the operation has finished.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
