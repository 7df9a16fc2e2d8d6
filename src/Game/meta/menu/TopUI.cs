using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A strip of lamps showing where the player's progress stands within its group of five: for the level the menu's
/// progress line offers next (L), the first ((L − 1) mod 5) + 1 lamps are lit.
/// </summary>
public sealed partial class TopUI : Component
{
    public List<Image> levelProcessIcons = [];
    public Sprite? levelProcessIconOn;
    public Sprite? levelProcessIconOff;

    protected override void Start()
    {
        int lit = (ShownLevel(World) - 1) % 5;
        for (int i = 0; i < levelProcessIcons.Count; i++)
            levelProcessIcons[i].Sprite = lit < i ? levelProcessIconOff : levelProcessIconOn;
    }

    /// <summary>
    /// The level the lamps count: the main-track level the menu's progress line shows, the next one to play. The
    /// stage played last (a replay of an earlier level, an arena or dungeon stage) would make the lamps jump about
    /// beside a progress line that stands still.
    /// </summary>
    public static int ShownLevel(World world)
    {
        var manager = GameManager.instance;
        int next = Math.Max(1, SaveLoadGame.I.getLevelComplete() + 1);
        return manager is { maxLevel: > 0 } ? Math.Min(next, manager.maxLevel) : next;
    }

    /// <summary>Places a strip of five lamps on a dark pill, centred at <paramref name="position"/> in the parent.</summary>
    public static TopUI Create(Component parent, Vector2 position, float lampSize = 64f)
    {
        const int count = 5;
        float gap = lampSize * 0.45f, width = count * lampSize + (count - 1) * gap + lampSize;
        var pill = Ui.CreateImage(parent, "TopUI", new Vector2(width, lampSize * 1.5f), Palette.Ink.WithAlpha(0.7f), position: position);
        pill.CornerRadius = lampSize * 0.75f;
        pill.RaycastTarget = false;
        var top = pill.GameObject.AddComponent(new TopUI { levelProcessIconOn = MenuArt.LampOn, levelProcessIconOff = MenuArt.LampOff });
        float x0 = -(count - 1) * (lampSize + gap) / 2f;
        for (int i = 0; i < count; i++)
        {
            var lamp = Ui.CreateImage(pill, "Lamp" + i, new Vector2(lampSize), Color.White, MenuArt.LampOff, new Vector2(x0 + i * (lampSize + gap), 0));
            lamp.RaycastTarget = false;
            top.levelProcessIcons.Add(lamp);
        }
        return top;
    }
}
