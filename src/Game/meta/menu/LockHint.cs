using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A press on a locked door says what opens it. The door's own face stays a picture with no button of its own; this
/// see-through layer over it only shows the message.
/// </summary>
public static class LockHint
{
    public const string ObjectName = "LockHint";

    /// <summary>The arena's lock before it is earned.</summary>
    public static string ArenaText(int levelActiveArena) =>
        "Beat level " + levelActiveArena.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to open the arena!";

    /// <summary>The dungeon's lock while no dungeon stage ships with the game.</summary>
    public const string DungeonText = "The dungeon opens soon!";

    /// <summary>Covers <paramref name="face"/> with a press that shows <paramref name="message"/>; a second call replaces the first.</summary>
    public static void Add(GameObject face, string message)
    {
        var old = face.Transform.Find(ObjectName);
        old?.GameObject.Destroy();
        if (face.GetComponent<RectTransform>() is not { } rect) return;
        var cover = Ui.CreateImage(rect, ObjectName, rect.SizeDelta, Color.White.WithAlpha(0f));
        var button = cover.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            SFXManager.instance?.PlaySFX(Clip.Click);
            HudTemplates.ShowMessage(face.World, message);
        });
    }
}
