using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Keeps the tutorial's "tap to continue" line at the screen edge away from the step on show: at the bottom while the
/// step's panel is at the top, at the top while it is at the bottom, so the line never covers the panel or the board.
/// </summary>
public sealed class TutorialPromptPlace : Component
{
    /// <summary>Canvas heights of the line at the two edges, inside the rows the tutorial hides while a step is up.</summary>
    public const float BottomY = -895f, TopY = 895f;

    public TutorialManager? manager;
    public RectTransform? prompt;
    /// <summary>For each step, in order, whether its panel sits at the top.</summary>
    public List<bool> panelAtTop = [];

    protected override void Update()
    {
        if (manager is null || prompt is null) return;
        for (int i = 0; i < manager.tutorials.Count && i < panelAtTop.Count; i++)
        {
            if (manager.tutorials[i] is not { ActiveSelf: true }) continue;
            prompt.AnchoredPosition = new Vector2(0, panelAtTop[i] ? BottomY : TopY);
            return;
        }
    }
}
