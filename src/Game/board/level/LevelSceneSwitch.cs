using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Shows one of two looks of a prop as its state reads now (a bridge up or down, a lever pulled or not), so a look
/// drawn once can follow a state the rules change.
/// </summary>
public sealed class LevelSceneSwitch : Component
{
    public Func<bool>? isOn;
    public GameObject? onLook;
    public GameObject? offLook;

    /// <summary>Adds the two looks as children of <paramref name="owner"/> and the switch between them.</summary>
    public static LevelSceneSwitch Add(World world, GameObject owner, Func<bool> isOn, Action<GameObject> drawOn, Action<GameObject> drawOff)
    {
        var on = world.CreateObject("on", owner.Transform);
        var off = world.CreateObject("off", owner.Transform);
        drawOn(on);
        drawOff(off);
        var s = owner.AddComponent<LevelSceneSwitch>();
        s.isOn = isOn;
        s.onLook = on;
        s.offLook = off;
        s.Show();
        return s;
    }

    protected override void Update() => Show();

    private void Show()
    {
        bool state = isOn?.Invoke() ?? false;
        if (onLook is not null && onLook.ActiveSelf != state) onLook.SetActive(state);
        if (offLook is not null && offLook.ActiveSelf == state) offLook.SetActive(!state);
    }
}
