using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

// The arena's use of the strip: one lamp per enemy group, joined by arrows, centred, lit as each group comes on.
public sealed partial class TopUI
{
    /// <summary>The arrows between lamps: arrow i joins lamp i and lamp i + 1.</summary>
    public List<GameObject> arrowConnects = [];

    /// <summary>Adds the small arrows between the lamps (the menu's strip has none).</summary>
    public void AddArrows()
    {
        if (arrowConnects.Count > 0 || levelProcessIcons.Count < 2) return;
        float size = levelProcessIcons[0].RectTransform!.SizeDelta.X;
        for (int i = 0; i + 1 < levelProcessIcons.Count; i++)
        {
            var a = levelProcessIcons[i].RectTransform!.AnchoredPosition;
            var b = levelProcessIcons[i + 1].RectTransform!.AnchoredPosition;
            var arrow = Ui.CreateText(this, "Arrow" + i, "\u25B6", size * 0.42f, new Vector2(size * 0.5f, size), Palette.UiYellow, position: (a + b) / 2f);
            arrow.RaycastTarget = false;
            arrowConnects.Add(arrow.GameObject);
        }
    }

    /// <summary>
    /// Keeps <paramref name="count"/> lamps (and the arrows between them), hides the rest, and centres the kept ones
    /// on the strip one lamp pitch apart; the strip's plate shrinks to fit them.
    /// </summary>
    public void FitLamps(int count)
    {
        if (levelProcessIcons.Count == 0) return;
        var firstRect = levelProcessIcons[0].RectTransform!;
        float size = firstRect.SizeDelta.X, y = firstRect.AnchoredPosition.Y;
        float pitch = levelProcessIcons.Count > 1 ? levelProcessIcons[1].RectTransform!.AnchoredPosition.X - firstRect.AnchoredPosition.X : size * 1.45f;
        int n = Math.Min(count, levelProcessIcons.Count);
        for (int i = 0; i < levelProcessIcons.Count; i++)
        {
            bool kept = i < n;
            levelProcessIcons[i].GameObject.SetActive(kept);
            if (i > 0 && i - 1 < arrowConnects.Count) arrowConnects[i - 1].SetActive(kept);
            if (!kept) continue;
            float x = pitch * (i + 0.5f - n / 2f);
            levelProcessIcons[i].RectTransform!.AnchoredPosition = new Vector2(x, y);
            if (i > 0 && i - 1 < arrowConnects.Count) arrowConnects[i - 1].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x - pitch / 2f, y);
        }
        if (GetComponent<RectTransform>() is { } plate && n > 0)
            plate.SizeDelta = new Vector2(n * pitch - pitch + size * 2f, plate.SizeDelta.Y);
        GameObject.SetActive(n > 0);
    }

    /// <summary>Every lamp off.</summary>
    public void Darken()
    {
        foreach (var lamp in levelProcessIcons) lamp.Sprite = levelProcessIconOff;
    }

    /// <summary>Shows lamp <paramref name="index"/> lit.</summary>
    public void Light(int index)
    {
        if (index >= 0 && index < levelProcessIcons.Count) levelProcessIcons[index].Sprite = levelProcessIconOn;
    }
}
