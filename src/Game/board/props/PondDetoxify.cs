using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Marks a detox pond: a node holding one cures a poisoned party on arrival.</summary>
public sealed class PondDetoxify : Component
{
}
