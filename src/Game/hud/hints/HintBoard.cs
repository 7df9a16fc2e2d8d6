using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A numbered hint marker; <see cref="textInfo"/> shows its step number.</summary>
public sealed class HintBoard : Component
{
    public WorldText? textInfo;
}
