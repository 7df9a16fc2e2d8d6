namespace Hedgefire.Engine;

/// <summary>Reaching a world's art services.</summary>
public static class ArtWorldExtensions
{
    /// <summary>The world's sprite library, installed on first use.</summary>
    public static SpriteLibrary Sprites(this World world)
    {
        var lib = world.GetService<SpriteLibrary>();
        if (lib is null)
        {
            lib = new SpriteLibrary(world.Log);
            world.SetService(lib);
        }
        return lib;
    }
}
