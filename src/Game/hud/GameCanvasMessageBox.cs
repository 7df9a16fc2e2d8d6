using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Shows the HUD's message box while its animator's "ISSHOW" flag is up.</summary>
public sealed class GameCanvasMessageBox : Component
{
    protected override void Update()
    {
        bool show = GetComponent<Animator>()?.GetBool("ISSHOW") ?? false;
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>()) g.Enabled = show;
    }
}
