namespace Hedgefire.Engine;

/// <summary>
/// Fades a UI subtree and switches its input off, so a popup can fade in and out as one piece without
/// catching presses while it is going away.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of everything in the subtree (0..1).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and input fields in the subtree do not respond (and show as disabled).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses pass through the subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
