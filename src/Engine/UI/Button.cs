namespace Hedgefire.Engine;

/// <summary>
/// Calls <see cref="OnClick"/> when pressed and released over it. It needs a <see cref="Graphic"/> on its
/// object or a child for its hit area. While held it shrinks a little and darkens (a draw-time effect, so
/// its transform stays free for the game's tweens and the hit area does not shrink under the finger);
/// when not interactable it is drawn tinted and ignores presses.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Seconds the press feedback takes to reach its scale.</summary>
    private const float PressSeconds = 0.06f;

    public bool Interactable { get; set; } = true;
    /// <summary>Whether the keys' focus stops on it (a level's own buttons leave the keys to the board).</summary>
    public bool KeyFocusable { get; set; } = true;
    /// <summary>Where the keys' focus starts on its screen (the screen's main action), rather than its first button.</summary>
    public bool FocusFirst { get; set; }
    public UiEvent OnClick { get; } = new();

    /// <summary>The scale shown while held.</summary>
    public float PressedScale { get; set; } = 0.95f;
    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);
    public Color DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    /// <summary>True while the pointer that pressed it is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The scale drawn now: eases to <see cref="PressedScale"/> while held, back to 1 after.</summary>
    public float VisualScale { get; private set; } = 1f;

    /// <summary>The graphic on this object, whose rect is the usual hit area.</summary>
    public Graphic? TargetGraphic => GetComponent<Graphic>();

    /// <summary>Whether a press would click it now: interactable, active, and not in a non-interactable group.</summary>
    public bool IsInteractable()
    {
        return Interactable && IsActiveAndEnabled && UiTree.GroupsAllowInteraction(Transform);
    }

    /// <summary>Clicks it from code, as a press and release would (nothing happens when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        VisualScale = 1f;
    }

    protected internal override void Update()
    {
        float target = IsPressed ? PressedScale : 1f;
        float step = World.Time.UnscaledDeltaTime / PressSeconds * MathF.Max(1e-3f, MathF.Abs(1f - PressedScale));
        VisualScale = VisualScale < target ? MathF.Min(target, VisualScale + step) : MathF.Max(target, VisualScale - step);
    }
}
