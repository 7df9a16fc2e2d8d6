using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds the debug panel: a small tab at the left edge and, behind it, the panel of progress tools.</summary>
public static class DebugGameView
{
    /// <summary>Above every screen and popup, below the app manager's fade.</summary>
    public const int SortingOrder = 950;
    /// <summary>The tab's size on the 1080×1920 canvas: it fits above the HUD's top row.</summary>
    public static readonly Vector2 TabSize = new(130, 46);

    /// <summary>Builds the panel when this run has it enabled and none exists yet; returns it, or null.</summary>
    public static DebugGame? CreateIfEnabled(World world)
    {
        if (!DebugSettings.Of(world).PanelEnabled) return null;
        return DebugGame.instance ?? Create(world);
    }

    public static DebugGame Create(World world)
    {
        var root = world.CreateObject("DebugGame");
        var canvas = Ui.CreateCanvas(world, "DebugCanvas", SortingOrder, root.Transform);
        canvas.TakesKeyFocus = false; // a tester's tool: the mouse's alone, so the keys keep to the game
        var game = new DebugGame();

        // The tab sits in the top-left corner, in the strip above the HUD's HOME button, where no screen puts anything.
        var tab = Ui.CreateButton(canvas, "DebugButton", "DEBUG", TabSize, () => game.ShowDebug(), Palette.Ink.WithAlpha(0.72f));
        tab.GetComponent<RectTransform>()!.SetAnchors(new Vector2(0, 1)).SetPivot(new Vector2(0, 1)).SetPosition(new Vector2(6, -2));
        var tabImage = tab.GetComponent<Image>()!;
        tabImage.CornerRadius = 16;
        tab.GetComponentInChildren<Text>()!.FontSize = 28;

        var shade = Ui.CreatePanel(canvas, "DebugPanel", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f));
        var panel = Ui.CreateImage(shade, "Panel", new Vector2(820, 1040), Palette.UiPanel);
        panel.CornerRadius = 50;
        panel.OutlineColor = Palette.Ink;
        panel.OutlineWidth = 10;
        Ui.CreateText(panel, "Title", "Debug tools", 72, new Vector2(700, 120), Palette.UiText, position: new Vector2(0, 410));
        (string Name, string Label, Color Color, Action Click)[] tools =
        [
            ("NextDayButton", "Next day", Palette.UiOrange, () => game.NextDay()),
            ("ResetLevelButton", "Reset levels", Palette.UiRed, () => game.ResetLevel()),
            ("ClearHintButton", "Clear hints", Palette.UiPurple, () => game.CLearHint()),
            ("OpenAllLevelButton", "Open all levels", Palette.UiBlue, () => game.OpenAllLevel()),
            ("LevelEditorButton", "Level editor", Palette.UiGreenDark, () => game.OpenLevelEditor()),
        ];
        for (int i = 0; i < tools.Length; i++)
        {
            var t = tools[i];
            var button = Ui.CreateButton(panel, t.Name, t.Label, new Vector2(600, 120), t.Click, t.Color, new Vector2(0, 270 - i * 140));
            button.GetComponent<Image>()!.CornerRadius = 40;
        }
        var close = Ui.CreateButton(panel, "CloseButton", "Close", new Vector2(360, 120), () => game.HideDebug(), Palette.UiGreen, new Vector2(0, -415));
        close.GetComponent<Image>()!.CornerRadius = 40;
        BackButton.Mark(close);

        game.panel = shade.GameObject;
        game.debug = tab.GameObject;
        root.AddComponent(game);
        return game;
    }
}
