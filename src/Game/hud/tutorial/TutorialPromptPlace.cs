using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Keeps the tutorial's "tap to continue" line in the button row the step hides: under the step's panel when that
/// sits at the bottom, else in the row's middle, so the line covers neither the board, the panel nor the HUD.
/// </summary>
public sealed class TutorialPromptPlace : Component
{
    public TutorialManager? manager;
    public RectTransform? prompt;
    /// <summary>For each step, in order, whether its panel sits at the top.</summary>
    public List<bool> panelAtTop = [];
    /// <summary>Canvas heights of the line while the panel is at the top, and while it is at the bottom.</summary>
    public float topY, bottomY;

    protected override void Update()
    {
        if (manager is null || prompt is null) return;
        for (int i = 0; i < manager.tutorials.Count && i < panelAtTop.Count; i++)
        {
            if (manager.tutorials[i] is not { ActiveSelf: true }) continue;
            prompt.AnchoredPosition = new Vector2(0, panelAtTop[i] ? topY : bottomY);
            return;
        }
    }
}
