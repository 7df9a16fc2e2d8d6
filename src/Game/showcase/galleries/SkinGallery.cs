using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes for looking over the hero skins: "SkinGallery" puts the king and a soldier in every skin at
/// board size, "SkinGalleryClips" the most decked-out skins in every clip, "SkinGalleryMenu" every king at menu size on a canvas, "SkinGalleryCards" every card, locked
/// card and button background.
/// </summary>
public static class SkinGallery
{
    public const string Name = "SkinGallery";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, _ => BuildBoard(world));
        world.Scenes.Register(Name + "Menu", _ => BuildMenu(world));
        world.Scenes.Register(Name + "Cards", _ => BuildCards(world));
        world.Scenes.Register(Name + "Clips", _ => BuildClips(world));
        for (int page = 0; page < HeroGear.SkinCount / 4; page++)
        {
            int first = page * 4;
            world.Scenes.Register(Name + "Close" + Id(page), _ => BuildClose(world, first));
        }
    }

    private static string Id(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static void Camera(World world, float orthographicSize)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Palette.Grass.SkyTop;
        cam.OrthographicSize = orthographicSize;
    }

    // Four columns of skins, five rows, each a king with a soldier at his side; the idle clip keeps them breathing.
    private static void BuildBoard(World world)
    {
        Camera(world, 5f);
        const int columns = 4;
        const float dx = 1.38f, dy = 1.85f;
        for (int i = 0; i < HeroGear.SkinCount; i++)
        {
            var cell = new Vector2(-dx * 1.5f + i % columns * dx, 3.1f - i / columns * dy);
            CharacterArt.Add(Place(world, "king " + Id(i), cell + new Vector2(-0.22f, 0)), CharacterRigs.King(), Id(i));
            CharacterArt.Add(Place(world, "soldier " + Id(i), cell + new Vector2(0.32f, -0.06f)), CharacterRigs.Soldier(), Id(i));
            var label = world.CreateObject("label " + Id(i));
            label.Transform.LocalPosition = new Vector3(cell + new Vector2(0.05f, -0.32f), -20f);
            var t = label.AddComponent<WorldText>();
            t.Text = Id(i); t.Size = 0.2f; t.Color = Color.White; t.OutlineColor = Palette.Ink; t.OutlineWidth = 0.025f; t.Anchor = TextAnchor.MiddleCenter;
        }
    }

    // The skins with the most gear in every clip, to see wings, horns and glows move with the body.
    private static void BuildClips(World world)
    {
        Camera(world, 5f);
        string[] clips = ["idle", "run", "attack", "attack2", "startAttack", "lose", "win", "idleBeaten", "rescue"];
        string[] skins = ["19", "17", "14", "10", "12"];
        for (int row = 0; row < skins.Length; row++)
            for (int col = 0; col < clips.Length; col++)
            {
                var at = new Vector2(-2.45f + col * 0.6f, 3.6f - row * 1.7f);
                CharacterArt.Add(Place(world, $"king {skins[row]} {clips[col]}", at), CharacterRigs.King(), skins[row], clips[col]);
                CharacterArt.Add(Place(world, $"soldier {skins[row]} {clips[col]}", at + new Vector2(0, -0.75f)), CharacterRigs.Soldier(), skins[row], clips[col]);
            }
    }

    private static GameObject Place(World world, string name, Vector2 at)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(at, at.Y - 5f);
        return go;
    }

    // Every king as a meta screen shows him: a canvas rig view, idling.
    private static void BuildMenu(World world)
    {
        Camera(world, 5f);
        var canvas = Ui.CreateCanvas(world, "SkinGalleryCanvas");
        Backdrop(canvas);
        const int columns = 4;
        var cell = new Vector2(265, 372);
        for (int i = 0; i < HeroGear.SkinCount; i++)
        {
            var at = new Vector2(-cell.X * 1.5f + i % columns * cell.X, 770 - i / columns * cell.Y);
            var view = MetaHero.Create(canvas, "hero " + Id(i), new Vector2(250, 300), at, pixelsPerUnit: 330f);
            MetaHero.Dress(view, i);
            Caption(canvas, Id(i), at + new Vector2(0, -180));
        }
    }

    // Four skins large enough to judge the details: a king and a soldier each, and the card.
    private static void BuildClose(World world, int first)
    {
        Camera(world, 5f);
        var canvas = Ui.CreateCanvas(world, "SkinGalleryCanvas");
        Backdrop(canvas);
        for (int k = 0; k < 4; k++)
        {
            int i = first + k;
            var at = new Vector2(k % 2 == 0 ? -270 : 270, k < 2 ? 420 : -480);
            var king = MetaHero.Create(canvas, "king " + Id(i), new Vector2(300, 440), at + new Vector2(-110, -40), pixelsPerUnit: 480f);
            MetaHero.Dress(king, i);
            var soldier = Ui.CreateRect(canvas, "soldier " + Id(i), new Vector2(220, 320), at + new Vector2(130, -100));
            var view = soldier.GameObject.AddComponent(new SkeletonGraphic { Rig = CharacterRigs.Soldier(), PixelsPerUnit = 480f });
            view.Skeleton.SetSkin(Id(i));
            view.Play("idle", true);
            Ui.CreateImage(canvas, "card " + Id(i), new Vector2(150), Color.White, SkinPictures.Avatar(i), at + new Vector2(150, 200));
            Caption(canvas, Id(i), at + new Vector2(-110, -300));
        }
    }

    // The twenty cards, the twenty locked cards and the four button backgrounds, as the shop names them.
    private static void BuildCards(World world)
    {
        Camera(world, 5f);
        var canvas = Ui.CreateCanvas(world, "SkinGalleryCanvas");
        Backdrop(canvas);
        const int columns = 5;
        const float size = 180f, step = 200f;
        for (int i = 0; i < SkinPictures.Count; i++)
        {
            var at = new Vector2(-step * 2 + i % columns * step, 800 - i / columns * step);
            Ui.CreateImage(canvas, "card " + Id(i), new Vector2(size), Color.White, world.Sprites().Get("skin" + Id(i)), at);
            Ui.CreateImage(canvas, "locked " + Id(i), new Vector2(size), Color.White, world.Sprites().Get("skin" + Id(i) + "_locked"), at + new Vector2(0, -4 * step - 20));
        }
        (string Sprite, string Label)[] buttons = [("skin_button_gold", "300"), ("skin_button_diamond", "10"), ("skin_button_ads", "FREE"), ("skin_button_owned", "USE")];
        for (int i = 0; i < buttons.Length; i++)
        {
            var image = Ui.CreateImage(canvas, buttons[i].Sprite, new Vector2(240, 120), Color.White, world.Sprites().Get(buttons[i].Sprite),
                new Vector2(-390 + i * 260, -860));
            var label = Ui.CreateText(image, "Label", buttons[i].Label, 56);
            label.Outline = Palette.Ink;
            label.OutlineWidth = 6;
        }
    }

    private static void Backdrop(Canvas canvas)
    {
        var panel = Ui.CreatePanel(canvas, "Backdrop", Vector2.Zero, Vector2.One, Palette.UiPanel);
        panel.GameObject.GetComponent<Image>()!.RaycastTarget = false;
    }

    private static void Caption(Canvas canvas, string text, Vector2 at)
    {
        var t = Ui.CreateText(canvas, "caption " + text, text, 44, new Vector2(200, 56), Color.White, position: at);
        t.Outline = Palette.Ink;
        t.OutlineWidth = 6;
    }
}
