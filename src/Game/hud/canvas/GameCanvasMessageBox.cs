using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Shows the HUD's message box while its animator's "ISSHOW" flag is up.</summary>
public sealed class GameCanvasMessageBox : Component
{
    private readonly List<Graphic> graphics = [];

    protected override void Update()
    {
        bool show = GetComponent<Animator>()?.GetBool("ISSHOW") ?? false;
        GameObject.GetComponentsInChildren(graphics);
        foreach (var g in graphics) g.Enabled = show;
    }
}
