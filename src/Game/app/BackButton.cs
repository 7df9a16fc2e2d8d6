using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Marks a button as its screen's way back (a popup's close, a page's close, the level's home). The Escape key
/// clicks the back button of the screen on top: the highest canvas, and among equals the one loaded last.
/// </summary>
public sealed class BackButton : Component
{
    // One scratch list per thread: worlds on different threads (parallel tests) must not share it.
    [ThreadStatic] private static List<BackButton>? found;

    /// <summary>Marks <paramref name="button"/> as a back button and returns it.</summary>
    public static Button Mark(Button button)
    {
        if (button.GetComponent<BackButton>() is null) button.GameObject.AddComponent<BackButton>();
        return button;
    }

    /// <summary>Clicks the back button of the screen on top; false when no screen has one that can be pressed now.</summary>
    public static bool PressTop(World world)
    {
        var list = found ??= [];
        world.FindObjectsOfType(list);
        BackButton? top = null;
        int topOrder = int.MinValue;
        foreach (var b in list)
        {
            if (b.GetComponent<Button>() is not { } button || !button.IsInteractable()) continue;
            int order = b.GameObject.GetComponentInParent<Canvas>()?.SortingOrder ?? int.MinValue;
            // Later in find order wins a tie: a popup loaded over a screen comes after it.
            if (order >= topOrder) { top = b; topOrder = order; }
        }
        list.Clear();
        if (top is null) return false;
        top.GetComponent<Button>()!.Click();
        return true;
    }
}
