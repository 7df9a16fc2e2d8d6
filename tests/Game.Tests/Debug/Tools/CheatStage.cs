using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Meta.Menu;
using tovLib;

namespace Hedgefire.Game.Tests.Debug.Tools;

/// <summary>The menu with the cheat popup reachable, driven through real pointer input and typed keys.</summary>
internal sealed class CheatStage
{
    /// <summary>The password the game ships with, read from its settings file as the game reads it.</summary>
    public static string ShippedPassword => GameContent.Read<DebugSettingsData>(DebugSettings.ContentPath).password!;

    public CheatStage(Action<SaveLoadGame>? store = null, bool debug = false, string? localSettings = null, Action<GameManager>? manager = null)
    {
        Stage = new MenuStage(store: store, manager: manager, extra: w =>
        {
            if (localSettings is not null) w.GetService<IDataFiles>()!.WriteText(DebugSettings.DataFileName, localSettings);
            if (debug) DebugSettings.EnablePanel(w);
        });
    }

    public MenuStage Stage { get; }
    public HeadlessHost Host => Stage.Host;
    public World World => Stage.World;
    public PopupCheat Popup => Stage.Menu.ObjectCheat!.GetComponent<PopupCheat>()!;
    public bool PopupShown => Popup.GameObject.ActiveSelf;
    public string Message => Popup._msg!.Content;

    public void Tap(string name) => Stage.Tap(name);

    /// <summary>Clicks a field and types into it.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        Host.Type(text);
        Host.StepFrames(1);
    }

    public void OpenPopup() => Stage.Menu.OpenCheat();

    public void Fill(string key, string value, string password)
    {
        Type("FieldKey", key);
        Type("FieldValue", value);
        Type("FieldPass", password);
    }

    public int? Stored(string key)
    {
        World.MakeCurrent();
        return World.Store.HasKey(key) ? World.Store.GetInt(key) : null;
    }
}
