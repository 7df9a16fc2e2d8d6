using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The rate prompt: both of its buttons open the game's store page; neither closes it.</summary>
public sealed class Rate : Component
{
    public void RateClick() => OpenStore();

    public void CloseClick() => OpenStore();

    private void OpenStore()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        // The page address is fixed and escaped by the service utilities; nothing the player types reaches it.
        if (World.GetService<tovLib.IDeviceServices>() is null)
            World.Log.Warn("The store page could not be opened: no device services");
        tovLib.Utility.RateGame();
    }
}
