/*
 * Registers the calendar's two tile templates, both made by one Build method whose wide flag picks
 * the layout. DailyRewardScenes hands the two template paths to DailyReward. A new tile has blank
 * day and amount texts and carries a DailyRewardItem holding references to its parts; that
 * component's setup must be called to fill in a day and choose its look.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The two tile templates of the calendar: a day of the week, and the wide last day.</summary>
public static class DailyRewardTiles
{
    public const string Item = "prefabs/DailyRewardItem";
    public const string LastItem = "prefabs/DailyRewardItemLast";

    /// <summary>
    /// Both sizes share the height 306, so offsets measured from the top edge come out the same on
    /// either tile.
    /// </summary>
    public static readonly Vector2 ItemSize = new(220, 306);
    public static readonly Vector2 LastItemSize = new(700, 306);

    public static void Register(World world)
    {
        // The factory runs per spawn, so each tile gets its own objects and component.
        world.Templates.Register(Item, w => Build(w, "DailyRewardItem", ItemSize, wide: false));
        world.Templates.Register(LastItem, w => Build(w, "DailyRewardItemLast", LastItemSize, wide: true));
    }

    private static GameObject Build(World world, string name, Vector2 size, bool wide)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>().SizeDelta = size;
        var bg = go.AddComponent<Image>();
        bg.Color = wide ? Color.FromBytes(255, 232, 190) : Palette.UiPanelDark;
        bg.CornerRadius = 36;
        bg.OutlineColor = Palette.Ink;
        bg.OutlineWidth = 7;
        bg.RaycastTarget = false;

        // Half the height, 153, is the top edge measured from the tile's centre. The ribbon sits
        // at y 109 and, being 64 tall, ends 12 below that edge.
        float top = size.Y / 2;
        var title = Ui.CreateImage(bg, "Title", new Vector2(wide ? 300 : 196, 64), Color.White, DailyRewardArt.TitleNormal, new Vector2(0, top - 44));
        title.RaycastTarget = false;
        var day = Ui.CreateText(title, "DayText", "", 40);
        day.Outline = Palette.Ink;
        day.OutlineWidth = 5;
        day.BestFit = true;
        day.RectTransform!.Stretch(14, 4, 14, 4);

        // The wide tile puts the picture on the left and a caption beside it; the small one stacks them.
        var picturePos = wide ? new Vector2(-150, -20) : new Vector2(0, -4);
        var picture = Ui.CreateImage(bg, "Avatar", new Vector2(96, 96), Color.White, position: picturePos);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;

        var valuePos = wide ? new Vector2(150, -20) : new Vector2(0, -top + 46);
        var value = Ui.CreateText(bg, "ValueText", "", 62, new Vector2(wide ? 340 : 200, 76), Color.White, position: valuePos);
        value.Outline = Palette.Ink;
        value.OutlineWidth = 7;
        value.BestFit = true;

        // The caption takes the same spot as the wide tile's amount, and setup shows at most one
        // of them. On a small tile it stays null, which setup tolerates, so a free hero there
        // shows neither.
        Text? caption = null;
        if (wide)
        {
            caption = Ui.CreateText(bg, "HeroCaption", "NEW HERO!", 64, new Vector2(360, 120), Palette.UiYellow, position: new Vector2(150, -20));
            caption.Outline = Palette.Ink;
            caption.OutlineWidth = 8;
            caption.BestFit = true;
        }

        // Extends 18 units past the tile on each side.
        var glow = Ui.CreateImage(bg, "Glow", size + new Vector2(36, 36), Color.White, DailyRewardArt.Glow);
        glow.RaycastTarget = false;

        // The check is a child of this dimming layer, so switching the one object shows or hides
        // both.
        var claimed = Ui.CreateImage(bg, "Claimed", size - new Vector2(8, 8), Palette.Ink.WithAlpha(0.42f));
        claimed.CornerRadius = 32;
        claimed.RaycastTarget = false;
        var check = Ui.CreateImage(claimed, "Check", new Vector2(120, 120), Color.White, MetaArt.Tick, wide ? new Vector2(0, -10) : new Vector2(0, -20));
        check.RaycastTarget = false;

        // The picture box limits the scale chosen in ShowPicture. A 300 by 140 picture gets
        // min(150/300, 140/140) = 0.5 on a small tile and min(230/300, 210/140), about 0.77, on
        // the wide one.
        go.AddComponent(new DailyRewardItem
        {
            dayText = day,
            valueText = value,
            titleImage = title,
            avartar = picture,
            background = bg,
            selectedObject = claimed.GameObject,
            glowObject = glow.GameObject,
            heroCaption = caption,
            titleImageWaitting = DailyRewardArt.TitleWaiting,
            titleImageNormal = DailyRewardArt.TitleNormal,
            pictureBox = wide ? new Vector2(230, 210) : new Vector2(150, 140),
        });
        // A fresh tile shows neither mark until setup picks a state; each of the three state
        // methods sets both objects.
        claimed.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
        return go;
    }
}
