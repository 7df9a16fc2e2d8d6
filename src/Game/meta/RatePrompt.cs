using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The rate prompt: both of its buttons open the game's store page; neither closes it.</summary>
public sealed class Rate : Component
{
    /// <summary>The game's store page; fixed, so nothing the player types can reach the opener.</summary>
    public static readonly Uri StorePage = new("https://hedgefire.games/store/hedgefire", UriKind.Absolute);

    public void RateClick() => OpenStore();

    public void CloseClick() => OpenStore();

    private void OpenStore()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        if (World.GetService<IUrlOpener>() is not { } opener || !opener.Open(StorePage))
            World.Log.Warn("The store page could not be opened: " + StorePage);
    }
}
