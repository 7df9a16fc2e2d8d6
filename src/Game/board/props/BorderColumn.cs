using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A decorative border post; its collider is only an editing aid.</summary>
public sealed class BorderColumn : Component
{
    protected override void Start() => GetComponent<BoxCollider2D>()?.DestroySelf();
}
