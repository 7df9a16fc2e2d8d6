using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The cheat popup over the menu: writes one integer into the progress store or wipes it (both behind the debug
/// password), or jumps straight into a level scene.
/// </summary>
public sealed class PopupCheat : Component
{
    public const string _msgWrongPass = "Password is not correct";
    public const string LevelNotFound = "Level not found";

    public InputField? _fieldKey;
    public InputField? _fieldValue;
    public InputField? _fieldPass;
    public InputField? _fieldLevelTest;
    public Text? _msg;

    public string _key = "";
    public string _value = "";
    public string _pass = "";
    public string _levels = "";

    /// <summary>Writes max(1, min(value − 1, maxLevel)) under the entered key and reloads the screen.</summary>
    public void OkOnClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        _key = _fieldKey?.Text ?? "";
        _value = _fieldValue?.Text ?? "";
        _pass = _fieldPass?.Text ?? "";
        if (!PasswordHolds()) return;
        SetMessage("");
        if (!int.TryParse(_value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return;
        int maxLevel = GameManager.instance?.maxLevel ?? 1;
        World.Store.SetInt(_key, ClampedWrite(v, maxLevel));
        ReloadActiveScene();
    }

    /// <summary>The value the write stores for an entered v: v − 1, held to 1 … maxLevel.</summary>
    public static int ClampedWrite(int v, int maxLevel) => (int)Math.Max(1L, Math.Min((long)v - 1, maxLevel));

    /// <summary>Deletes every key of the progress store and reloads the screen.</summary>
    public void ClearDataOnClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        _pass = _fieldPass?.Text ?? "";
        if (!PasswordHolds()) return;
        SetMessage("");
        World.Store.DeleteAll();
        ReloadActiveScene();
    }

    /// <summary>Opens "Level" + the entered text directly, as the level it names.</summary>
    public void LevelTestOnClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        _levels = _fieldLevelTest?.Text ?? "";
        var wanted = LevelScenes.Track + _levels.Trim();
        string? scene = null;
        foreach (var name in World.Scenes.RegisteredNames)
            if (string.Equals(ShortName(name), wanted, StringComparison.Ordinal)) { scene = name; break; }
        if (scene is null || !int.TryParse(wanted.AsSpan(LevelScenes.Track.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            SetMessage(LevelNotFound);
            return;
        }
        // A broken level file is refused here as the app manager would refuse it, before anything is torn down.
        if (World.GetService<SceneGate>()?.Check(scene) is { } problem)
        {
            World.Log.Error($"scene '{scene}' cannot be opened: {problem}");
            SetMessage("This level can't be opened right now.");
            return;
        }
        if (GameManager.instance is { } manager)
        {
            // The win there must be recorded for the level that was played.
            manager.Level = number;
            manager.gameOver = false;
        }
        World.Scenes.LoadScene(scene);
    }

    public void CloseOnClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameObject.SetActive(false);
    }

    public void ResetFields()
    {
        _fieldKey?.SetTextWithoutNotify("");
        _fieldValue?.SetTextWithoutNotify("");
        _fieldPass?.SetTextWithoutNotify("");
        _fieldLevelTest?.SetTextWithoutNotify("");
    }

    private bool PasswordHolds()
    {
        World.MakeCurrent();
        if (DebugSettings.Of(World).IsPassword(_pass)) return true;
        SetMessage(_msgWrongPass);
        ResetFields();
        return false;
    }

    private void SetMessage(string text)
    {
        if (_msg is not null) _msg.Content = text;
    }

    private void ReloadActiveScene()
    {
        if (GameManager.instance is { } manager) manager.ReloadScene();
        else World.Scenes.LoadScene(World.Scenes.ActiveSceneName);
    }

    /// <summary>A scene's name as the build lists it: the last path component, up to its first dot.</summary>
    private static string ShortName(string name)
    {
        int slash = name.LastIndexOf('/');
        if (slash >= 0) name = name[(slash + 1)..];
        int dot = name.IndexOf('.');
        return dot >= 0 ? name[..dot] : name;
    }
}
