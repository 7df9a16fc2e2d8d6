namespace Hedgefire.Engine;

/// <summary>
/// Routes the pointer to UI widgets and draws canvases over the world.
/// <para>Input (right after the frame's input is read): a press goes to the topmost raycast-target
/// graphic under it — canvases by <see cref="Canvas.SortingOrder"/> descending, then graphics in reverse
/// draw order — and to the button or input field on it or its nearest ancestor. A press that lands on a
/// graphic marks <see cref="InputState.PointerOverUi"/> until it is released, so world taps can ignore
/// it. A release over the pressed button clicks it.</para>
/// <para>Drawing: canvases by sorting order ascending (ties in find-all order), each tree depth-first,
/// parent before children, children in sibling order; inactive objects and their children are skipped.</para>
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> drawCanvases = [];
    private readonly List<UiNode> drawNodes = [];
    private Button? pressed;
    private bool pressOverUi;

    internal UiSystem(World world)
    {
        this.world = world;
        Focus = new UiFocus(world);
    }

    /// <summary>The player's text size for every label (see <see cref="Text.PlayerScale"/>), 1 … 2.</summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            float was = textScale;
            textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            // Back to the normal size the layout walk stops growing anything; what it grew goes back here, hidden
            // objects included.
            if (was > 1f && textScale <= 1f)
                foreach (var rt in world.FindObjectsOfType<RectTransform>(includeInactive: true)) rt.Growth = 1f;
        }
    }

    private float textScale = 1f;

    /// <summary>The keys' and gamepad's focus over the top screen's buttons.</summary>
    public UiFocus Focus { get; }

    /// <summary>The button the pointer is holding down, if any.</summary>
    public Button? PressedButton => pressed;

    /// <summary>The input field being edited, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Every raycast-target graphic under a screen point (pixels, y down), topmost first.</summary>
    public List<Graphic> RaycastAll(Vector2 screen)
    {
        var hits = new List<Graphic>();
        Raycast(screen, hits, firstOnly: false);
        return hits;
    }

    /// <summary>The topmost raycast-target graphic under a screen point, if any.</summary>
    public Graphic? RaycastTop(Vector2 screen)
    {
        var hits = new List<Graphic>(1);
        Raycast(screen, hits, firstOnly: true);
        return hits.Count > 0 ? hits[0] : null;
    }

    private readonly List<Graphic> focusHits = new(1);
    private readonly List<Canvas> focusCanvases = [];
    private readonly List<UiNode> focusNodes = [];

    /// <summary>The button a press at a screen point would reach (the focus's own lists: no garbage per frame).</summary>
    internal Button? ButtonReachedAt(Vector2 screen)
    {
        focusHits.Clear();
        Raycast(screen, focusHits, firstOnly: true, focusCanvases, focusNodes);
        return focusHits.Count > 0 ? UiTree.FindUp<Button>(focusHits[0].GameObject) : null;
    }

    /// <summary>Whether a screen point lies over a graphic that would take a press.</summary>
    public bool IsPointerOverUi(Vector2 screen) => RaycastTop(screen) is not null;

    /// <summary>Frame phase, right after input is read.</summary>
    internal void ProcessInput()
    {
        var input = world.Input;
        if (input.GetPointerDown()) PointerDown(input.PointerPosition);
        else if (pressed is not null && input.GetPointer() && input.PointerPosition != input.PreviousPointerPosition)
            pressed.IsPressed = ButtonAt(input.PointerPosition) == pressed; // dragging off shows it will not click

        input.PointerOverUi = pressOverUi && (input.GetPointer() || input.GetPointerUp());
        if (input.GetPointerUp()) PointerUp(input.PointerPosition);
        if (!input.GetPointer()) pressOverUi = false;

        if (FocusedField is { } field)
        {
            if (!field.IsActiveAndEnabled) FocusedField = null;
            else TypeInto(field, input);
        }
        input.TextEntryActive = FocusedField is not null;
        Focus.Process(input);
    }

    // Apart, so the closure is only made on frames with a focused field, not on every frame.
    private void TypeInto(InputField field, InputState input) => world.Invoke(field, () => field.ProcessKeys(input));

    private void PointerDown(Vector2 screen)
    {
        var hit = RaycastTop(screen);
        pressOverUi = hit is not null;
        if (pressed is not null) pressed.IsPressed = false;
        pressed = null;

        var button = hit is null ? null : UiTree.FindUp<Button>(hit.GameObject);
        if (button is not null && button.IsInteractable())
        {
            pressed = button;
            button.IsPressed = true;
        }

        var field = hit is null ? null : UiTree.FindUp<InputField>(hit.GameObject);
        bool canEdit = field is not null && field.Interactable && field.IsActiveAndEnabled && UiTree.GroupsAllowInteraction(field.Transform);
        SetFocus(canEdit ? field : null);
    }

    private void PointerUp(Vector2 screen)
    {
        var button = pressed;
        pressed = null;
        if (button is null) return;
        button.IsPressed = false;
        if (button.IsAlive && button.IsInteractable() && ButtonAt(screen) == button)
            world.Invoke(button, button.OnClick.Invoke);
    }

    private Button? ButtonAt(Vector2 screen) => RaycastTop(screen) is { } g ? UiTree.FindUp<Button>(g.GameObject) : null;

    /// <summary>Moves the focus; the field that loses it hears its end of edit.</summary>
    internal void SetFocus(InputField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        if (old is not null && old.IsAlive) world.Invoke(old, () => old.OnFocusLost(notify: true));
        field?.OnFocusGained();
    }

    /// <summary>Forgets the focus without an end of edit (the field is going away).</summary>
    internal void DropFocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    private void Raycast(Vector2 screen, List<Graphic> hits, bool firstOnly) =>
        // Own lists: a graphic may ask what is under the pointer while the canvases are being drawn.
        Raycast(screen, hits, firstOnly, [], []);

    private void Raycast(Vector2 screen, List<Graphic> hits, bool firstOnly, List<Canvas> canvases, List<UiNode> nodes)
    {
        CollectCanvases(canvases);
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var canvas = canvases[ci];
            nodes.Clear();
            UiTree.Collect(canvas, nodes);
            var toScreen = canvas.CanvasToScreenMatrix;
            for (int ni = nodes.Count - 1; ni >= 0; ni--)
            {
                var node = nodes[ni];
                if (!node.Raycastable || !Matrix3x2.Invert(node.Layout * toScreen, out var inv)) continue;
                var local = Vector2.Transform(screen, inv);
                var components = node.GameObject.Components;
                for (int k = components.Count - 1; k >= 0; k--)
                {
                    if (components[k] is not Graphic { IsDestroyed: false, Enabled: true, RaycastTarget: true } g) continue;
                    if (!g.Raycast(local, node.Rect)) continue;
                    hits.Add(g);
                    if (firstOnly) return;
                }
            }
        }
    }

    private readonly List<Canvas> canvasScratch = [];

    /// <summary>Enabled canvases of active objects, by sorting order ascending, ties in find-all order.</summary>
    private void CollectCanvases(List<Canvas> canvases)
    {
        world.FindObjectsOfType(canvasScratch);
        canvases.Clear();
        foreach (var c in canvasScratch)
            if (c.Enabled) canvases.Add(c);
        // Insertion sort keeps ties in find-all order; there are only a few canvases.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > c.SortingOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    /// <summary>Draws every canvas, after the world.</summary>
    internal void Draw(DrawContext ctx)
    {
        CollectCanvases(drawCanvases);
        foreach (var canvas in drawCanvases)
        {
            drawNodes.Clear();
            UiTree.Collect(canvas, drawNodes);
            var toScreen = canvas.CanvasToScreenMatrix;
            foreach (var node in drawNodes)
            {
                if (node.Tint.A <= 0f) continue;
                var components = node.GameObject.Components;
                for (int k = 0; k < components.Count; k++)
                {
                    if (components[k] is not Graphic { IsDestroyed: false, Enabled: true } g) continue;
                    ctx.BeginObject(node.GameObject, node.Visual * toScreen, node.Tint);
                    try { g.Draw(ctx, node.Rect); }
                    catch (Exception e) when (!world.RethrowExceptions) { world.Log.Error($"drawing '{g.Name}' failed: {e.Message}"); }
                }
            }
        }
        Focus.Draw(ctx);
    }
}
