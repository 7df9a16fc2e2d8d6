using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A prop that sends the king on a flash strike at a neighbouring boss.</summary>
public sealed class FlashToBoss : Component
{
    public NumberBox? numberBox;

    /// <summary>Removes the prop and its number box.</summary>
    public void RemoveThis()
    {
        numberBox?.GameObject.Destroy();
        GameObject.Destroy();
    }
}
