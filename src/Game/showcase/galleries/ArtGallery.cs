using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes that lay out the board's art for screenshots: "ArtGallery" shows everything at once;
/// "ArtGalleryCharacters", "ArtGallerySkins" and "ArtGalleryBoard" show a part at a readable size.
/// Each character plays one clip per column, looping, so a single frame shows every pose family.
/// </summary>
public static class ArtGallery
{
    public const string Name = "ArtGallery";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, _ => Build(world, ArtGalleryPage.All));
        world.Scenes.Register(Name + "Characters", _ => Build(world, ArtGalleryPage.Characters));
        world.Scenes.Register(Name + "Skins", _ => Build(world, ArtGalleryPage.Skins));
        world.Scenes.Register(Name + "Board", _ => Build(world, ArtGalleryPage.Board));
    }

    private static void Build(World world, ArtGalleryPage page)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Palette.Grass.SkyTop;
        cam.OrthographicSize = page == ArtGalleryPage.All ? 10f : 5f;
        var layout = new ArtGalleryLayout(world);
        switch (page)
        {
            case ArtGalleryPage.Characters:
                layout.Characters(new Vector2(-2.45f, 4.2f), 0.54f, 0.93f);
                break;
            case ArtGalleryPage.Skins:
                layout.Skins(new Vector2(-2.2f, 3.6f), 1.1f);
                break;
            case ArtGalleryPage.Board:
                cam.OrthographicSize = 5.4f;
                layout.Board(Vector2.Zero);
                break;
            default:
                cam.Transform.LocalPosition = new Vector3(0, 0, -10);
                layout.Characters(new Vector2(-4.9f, 9.9f), 0.54f, 0.93f);
                layout.Skins(new Vector2(1.3f, 8.9f), 0.85f);
                layout.Board(new Vector2(0, -5.0f));
                break;
        }
    }
}
