using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A level-editing marker; it removes itself so it never shows in play.</summary>
public sealed class DebugView : Component
{
    public SpriteRenderer? squareView;

    protected override void Start() => GameObject.Destroy();
}
