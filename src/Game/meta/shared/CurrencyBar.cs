using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The gold and diamond counters at the top of a meta screen: a dark pill each with its icon on the left and
/// the live balance. The returned parts are the flights' targets.
/// </summary>
public static class CurrencyBar
{
    public readonly record struct Parts(GoldValue Gold, DiamondValue Diamond, Image GoldIcon, Image DiamondIcon);

    /// <param name="parent">Usually the canvas; the pills are anchored to its top edge.</param>
    /// <param name="top">Distance of the pills' centres below the top edge, in canvas units.</param>
    public static Parts Create(Component parent, float top = 90f)
    {
        var (gold, goldIcon) = Pill(parent, "GoldUI", MetaArt.Coin, new Vector2(-250, -top));
        var (diamond, diamondIcon) = Pill(parent, "DiamondUI", MetaArt.Diamond, new Vector2(250, -top));
        var g = gold.GameObject.AddComponent(new GoldValue { valueText = gold });
        var d = diamond.GameObject.AddComponent(new DiamondValue { valueText = diamond });
        return new Parts(g, d, goldIcon, diamondIcon);
    }

    private static (Text Value, Image Icon) Pill(Component parent, string name, Sprite icon, Vector2 offsetFromTop)
    {
        var pill = Ui.CreateImage(parent, name, new Vector2(400, 104), Palette.Ink.WithAlpha(0.78f));
        pill.CornerRadius = 52;
        pill.RaycastTarget = false;
        pill.RectTransform!.SetAnchors(new Vector2(0.5f, 1f)).SetPosition(offsetFromTop);
        var img = Ui.CreateImage(pill, name + "Icon", new Vector2(112, 112), Color.White, icon, new Vector2(-160, 0));
        img.RaycastTarget = false;
        var text = Ui.CreateText(pill, name + "Text", "0", 64, new Vector2(280, 96), Color.White, TextAnchor.MiddleCenter, new Vector2(40, 0));
        text.Outline = Palette.Ink;
        text.OutlineWidth = 6;
        text.BestFit = true;
        return (text, img);
    }
}
