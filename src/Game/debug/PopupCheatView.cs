/*
 * Builds the menu's cheat popup and, separately, the gesture that opens it. Create lays out the
 * fields, buttons and message line on one panel, hands the fields and message to a PopupCheat on
 * the popup's root, and returns that root hidden. CreateGesture wires three transparent buttons to
 * a CheatTestGame, whose completed sequence calls OpenCheat on the given menu. The two share no
 * state here, so the caller has to connect the returned popup to the menu.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds the cheat popup (hidden) and the three invisible buttons of the gesture that opens it.</summary>
public static class PopupCheatView
{
    public static GameObject Create(Canvas canvas)
    {
        var root = Ui.CreatePanel(canvas, "ObjectCheat", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.6f));
        // Sits on the root, not the panel, because CloseOnClick deactivates the component's own
        // object: shade and panel must vanish together.
        var cheat = root.GameObject.AddComponent<PopupCheat>();
        var panel = Ui.CreateImage(root, "Panel", new Vector2(880, 1260), Palette.UiPanel);
        panel.CornerRadius = 50;
        panel.OutlineColor = Palette.Ink;
        panel.OutlineWidth = 10;
        Ui.CreateText(panel, "Title", "Cheats", 72, new Vector2(760, 110), Palette.UiText, position: new Vector2(0, 540));

        // Rows are placed by their offset from the panel's centre, up being positive. Fields are
        // 104 tall and 130 apart, which leaves 26 between them.
        cheat._fieldKey = Field(panel, "FieldKey", "Key", 420);
        cheat._fieldValue = Field(panel, "FieldValue", "Value", 290);
        cheat._fieldPass = Field(panel, "FieldPass", "Password", 160);
        cheat._fieldPass.ContentType = InputContentType.Password;
        // At x = -180 and 180 with a width of 330, the pair spans -345 to 345, inside the 700-wide
        // fields, with a gap of 30.
        Button(panel, "OkButton", "Write", Palette.UiGreen, new Vector2(-180, 25), cheat.OkOnClick);
        Button(panel, "ClearDataButton", "Clear data", Palette.UiRed, new Vector2(180, 25), cheat.ClearDataOnClick);

        cheat._fieldLevelTest = Field(panel, "FieldLevelTest", "Level number", -130);
        // LevelTestOnClick still parses the text itself and answers an empty or unknown number
        // with its "Level not found" message.
        cheat._fieldLevelTest.ContentType = InputContentType.IntegerNumber;
        Button(panel, "LevelTestButton", "Play level", Palette.UiBlue, new Vector2(0, -265), cheat.LevelTestOnClick);

        cheat._msg = Ui.CreateText(panel, "Message", "", 46, new Vector2(760, 80), Palette.UiRed, position: new Vector2(0, -385));
        var close = Button(panel, "CloseButton", "Close", Palette.UiBlueDark, new Vector2(0, -520), cheat.CloseOnClick);
        BackButton.Mark(close);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The gesture's three invisible buttons along the title: left, centre, right.</summary>
    public static CheatTestGame CreateGesture(Canvas canvas, Menu menu, Vector2 titleCentre)
    {
        var strip = Ui.CreateRect(canvas, "CheatTestGame", new Vector2(1080, 190), titleCentre);
        var gesture = strip.GameObject.AddComponent<CheatTestGame>();
        gesture.menu = menu;
        (string Name, float X, Action Click)[] buttons =
        [
            ("CheatLeft", -380, gesture.ButtonLeftOnClick),
            ("CheatCenter", 0, gesture.ButtonCenterOnClick),
            ("CheatRight", 380, gesture.ButtonRightOnClick),
        ];
        foreach (var b in buttons)
        {
            // Centres 380 apart and 300 wide leave gaps of 80, and the outer edges at -530 and 530
            // stay within the 1080-wide strip.
            var image = Ui.CreateImage(strip, b.Name, new Vector2(300, 190), new Color(1, 1, 1, 0), position: new Vector2(b.X, 0));
            // No click sound or press tint: nothing may give the hidden buttons away.
            var button = image.GameObject.AddComponent<Button>();
            button.PressedScale = 1f;
            button.PressedTint = Color.White;
            button.KeyFocusable = false; // nor may the keys' focus
            button.OnClick.AddListener(b.Click);
        }
        return gesture;
    }

    private static InputField Field(Component panel, string name, string placeholder, float y) =>
        Ui.CreateInputField(panel, name, new Vector2(700, 104), placeholder, 50, new Vector2(0, y));

    private static Button Button(Component panel, string name, string label, Color color, Vector2 position, Action click)
    {
        var button = Ui.CreateButton(panel, name, label, new Vector2(330, 110), click, color, position);
        button.GetComponent<Image>()!.CornerRadius = 36;
        return button;
    }
}
