using Hedgefire.Engine;

namespace tovLib;

/// <summary>Runs the main-thread queue of the world once per frame; lives on the persistent services object.</summary>
public sealed class ServicePump : Component
{
    protected override void Update() => MainThreadQueue.Of(World).Drain(World);
}
