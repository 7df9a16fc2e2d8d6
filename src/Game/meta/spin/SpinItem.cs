using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// One segment on the wheel: its prize picture and amount, and a collider the pointer ray finds.
/// </summary>
public sealed class SpinItem : Component
{
    public Image? avatar;
    public Text? valueText;
    public SpinData? data;

    // The template's placeholder width, taken once: every prize picture is shown at that width.
    private float placeholderWidth = -1f;

    /// <summary>Shows a record: its picture at its own proportions, the placeholder's width, and "+ value".</summary>
    public void loadData(SpinData d)
    {
        data = d;
        if (avatar?.RectTransform is { } rt)
        {
            if (placeholderWidth < 0f) placeholderWidth = rt.SizeDelta.X;
            var sprite = World.Sprites().Get(d.avatar);
            avatar.Sprite = sprite;
            float k = sprite.NativeSize.X > 0f ? placeholderWidth / sprite.NativeSize.X : 1f;
            rt.SizeDelta = sprite.NativeSize * k;
        }
        if (valueText is not null) valueText.Content = "+ " + d.value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the segment's prize into the store (twice the amount with <paramref name="x2"/>).</summary>
    public void getResult(bool x2)
    {
        if (data is null) return;
        int amount = x2 ? data.value * 2 : data.value;
        var save = SaveLoadGame.I;
        switch (data.type)
        {
            case SpinItemType.diamond: save.setDiamond(Saturating.Add(save.getDiamond(), amount)); break;
            case SpinItemType.gold: save.setGold(Saturating.Add(save.getGold(), amount)); break;
            case SpinItemType.hint: save.setHintCount(Saturating.Add(save.getHintCount(), amount)); break;
        }
    }
}
