using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Keeps a label upright on the screen however its parent turns, so a "+" on a slanted wedge never reads as "×".</summary>
public sealed class KeepUpright : Component
{
    protected override void Update() => Transform.Rotation = 0f;

    protected override void Start() => Transform.Rotation = 0f;
}
