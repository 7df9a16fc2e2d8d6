namespace Hedgefire.Engine;

/// <summary>
/// The keys' and gamepad's way around a screen: one focused button on the top canvas that takes key focus, shown by a
/// ring from the first key or button press until the mouse moves. Arrows, W A S D, the d-pad and the stick move it to
/// the nearest button that way; Tab and Shift+Tab (or the shoulders) go through the buttons in reading order; Enter,
/// Space or A taps the button's centre through the pointer, so whatever a press meets there (a lock, a cover, a sound)
/// it meets the same way.
/// </summary>
public sealed class UiFocus
{
    /// <summary>Buttons whose centres lie this close in height (pixels) read as one row.</summary>
    private const float RowSlack = 24f;

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Button> buttons = [];
    private readonly List<Button> candidates = [];
    private readonly List<Rect> rects = [];
    // Where the focus last stood on each canvas, so closing a popup brings it back to the button that opened it.
    private readonly Dictionary<Canvas, Button> last = [];

    internal UiFocus(World world) => this.world = world;

    /// <summary>The ring's band; the game gives its own accent.</summary>
    public Color RingColor { get; set; } = Color.FromHex("#ffd84a");

    /// <summary>The dark rims either side of the band.</summary>
    public Color RimColor { get; set; } = Color.FromHex("#2b1d2e");

    /// <summary>The button Enter would press, if any.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Whether the ring shows: after a key or button press, until the mouse moves or presses.</summary>
    public bool Visible { get; private set; }

    /// <summary>The canvas the keys steer this frame: the top one that takes key focus and shows a button that does.</summary>
    public Canvas? Scope { get; private set; }

    /// <summary>Whether the screen's buttons took this frame's keys (a popup over a level, a menu), so the board must not.</summary>
    public bool TookKeys { get; private set; }

    /// <summary>The buttons of the scope that a press would click now, in reading order (top row first, left to right).</summary>
    public IReadOnlyList<Button> Candidates => candidates;

    /// <summary>Moves the focus to a button (and shows it), as when a screen opens with one chosen.</summary>
    public void Focus(Button? button)
    {
        Focused = button;
        chosenByScreen = false;
        if (button is not null) Visible = true;
    }

    /// <summary>Shows the ring where the focus is, or on the top screen's first button, as a key press would.</summary>
    public void Show() => Visible = true;

    /// <summary>Hides the ring (the focus is kept for the next key).</summary>
    public void Hide() => Visible = false;

    internal void Process(InputState input)
    {
        TookKeys = false;
        if (input.DevicePointerUsed) Visible = false;
        // Nothing to look for on a frame without keys and without a ring to keep in place.
        if (!input.KeyOrPadUsed && !Visible)
        {
            Scope = null;
            return;
        }
        Collect();
        if (Focused is not null && !candidates.Contains(Focused)) Focused = null;
        if (Focused is null && Scope is not null && last.TryGetValue(Scope, out var before) && candidates.Contains(before)) { Focused = before; chosenByScreen = false; }
        // While the keys are in use a screen that opens (a popup, the next page) shows its focus at once. Until the
        // player moves it, it follows the screen's main action: a popup still popping in may hide that for a frame or two.
        if (Focused is null && Visible && candidates.Count > 0) { Focused = Starting(); chosenByScreen = true; }
        else if (chosenByScreen && candidates.Count > 0 && Starting() is var main && main != Focused) Focused = main;
        Remember();
        if (Scope is null || !input.KeyOrPadUsed || input.TextEntryActive) return;

        var dir = input.NavDirection;
        bool next = input.NavNext, previous = input.NavPrevious, confirm = input.NavConfirm;
        if (dir == Vector2.Zero && !next && !previous && !confirm) return;
        TookKeys = true;
        if (candidates.Count == 0) return;

        // The first press shows where the focus is; it moves or presses from the second on.
        if (!Visible || Focused is null)
        {
            Focused ??= Starting();
            Visible = true;
            Remember();
            world.Log.Info($"the keys' focus shows on '{Focused.GameObject.Name}'");
            return;
        }
        if (confirm)
        {
            if (!input.HasQueuedPointer && !input.GetPointer()) input.QueueTap(Focused.GetComponent<RectTransform>()!.ScreenRect.Center);
            return;
        }
        chosenByScreen = false;
        int at = candidates.IndexOf(Focused);
        if (next) Focused = candidates[(at + 1) % candidates.Count];
        else if (previous) Focused = candidates[(at - 1 + candidates.Count) % candidates.Count];
        else if (Nearest(at, dir) is int to) Focused = candidates[to];
        Remember();
    }

    private bool chosenByScreen;

    // The screen's main action when it marks one, else its first button in reading order.
    private Button Starting()
    {
        foreach (var b in candidates) if (b.FocusFirst) return b;
        return candidates[0];
    }

    private void Remember()
    {
        if (Scope is null || Focused is null) return;
        if (last.Count > 16)
            foreach (var dead in last.Keys.Where(c => c.IsDestroyed).ToList()) last.Remove(dead);
        last[Scope] = Focused;
    }

    /// <summary>
    /// The button that lies most nearly along <paramref name="dir"/> from the focused one: within about 50° of it, the one
    /// whose distance, with the sideways part counted three times, is least. None past the edge: the focus stays.
    /// </summary>
    private int? Nearest(int from, Vector2 dir)
    {
        var origin = rects[from].Center;
        int? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from) continue;
            var d = rects[i].Center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (side > along * 1.2f) continue;
            float score = along + 3f * side;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private void Collect()
    {
        Scope = null;
        candidates.Clear();
        rects.Clear();
        world.FindObjectsOfType(canvases);
        int topOrder = int.MinValue;
        foreach (var canvas in canvases)
        {
            if (!canvas.Enabled || !canvas.TakesKeyFocus || canvas.SortingOrder < topOrder) continue;
            if (!HasFocusableButton(canvas)) continue;
            // Later in find order wins a tie: a popup loaded over a screen comes after it.
            Scope = canvas;
            topOrder = canvas.SortingOrder;
        }
        canvases.Clear();
        if (Scope is null) return;
        Scope.GameObject.GetComponentsInChildren(buttons);
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        foreach (var b in buttons)
        {
            if (!b.KeyFocusable || !b.IsInteractable() || b.GetComponent<RectTransform>() is not { } rt) continue;
            if (b.GameObject.GetComponentInParent<Canvas>() != Scope) continue;
            var r = rt.ScreenRect;
            if (r.Width <= 0 || r.Height <= 0 || r.XMax <= 0 || r.YMax <= 0 || r.X >= screen.X || r.Y >= screen.Y) continue;
            // A button under something else (a panel over the rows) is not one the player can see to choose.
            if (world.Ui.ButtonReachedAt(r.Center) != b) continue;
            Insert(b, r);
        }
        buttons.Clear();
    }

    // Reading order: rows from the top (centres within a row's slack), left to right within a row.
    private void Insert(Button b, Rect r)
    {
        int i = candidates.Count;
        while (i > 0 && Before(r, rects[i - 1])) i--;
        candidates.Insert(i, b);
        rects.Insert(i, r);
    }

    private static bool Before(Rect a, Rect b)
    {
        float dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) > RowSlack) return dy < 0;
        return a.Center.X < b.Center.X;
    }

    private bool HasFocusableButton(Canvas canvas)
    {
        canvas.GameObject.GetComponentsInChildren(buttons);
        bool any = false;
        foreach (var b in buttons)
            if (b.KeyFocusable && b.IsActiveAndEnabled && b.GameObject.GetComponentInParent<Canvas>() == canvas) { any = true; break; }
        buttons.Clear();
        return any;
    }

    /// <summary>Three breaths of the ring (each 2π/5 s), ending where they began.</summary>
    public const float BreathSeconds = 3f * 2f * MathF.PI / 5f;
    private Button? breathing;
    private double breathFrom;

    /// <summary>Draws the ring over everything: a warm double band around the focused button, breathing gently.</summary>
    internal void Draw(DrawContext ctx)
    {
        if (!Visible || Focused is not { IsAlive: true } b || !b.IsActiveAndEnabled || b.GetComponent<RectTransform>() is not { } rt)
        {
            breathing = null;
            return;
        }
        var r = rt.ScreenRect;
        float scale = Math.Max(1, world.Screen.Height) / 960f;
        // A few breaths each time it lands on a button, then it holds (where it began): a screen left alone, a paused
        // level with its RESUME in focus, stands still and is not drawn again.
        double now = world.Time.UnscaledTime;
        if (!ReferenceEquals(b, breathing)) { breathing = b; breathFrom = now; }
        float t = (float)(now - breathFrom);
        float pulse = t < BreathSeconds ? 0.5f + 0.5f * MathF.Sin(t * 5f) : 0.5f;
        float pad = (6f + 2f * pulse) * scale;
        float radius = MathF.Min(r.Width, r.Height) * 0.3f + pad;
        ctx.BeginObject(b.GameObject, Matrix3x2.Identity, Color.White);
        float band = 5f * scale, rim = 2.5f * scale;
        ctx.RoundedRectOutline(r.X - pad - band - rim, r.Y - pad - band - rim, r.Width + 2 * (pad + band + rim), r.Height + 2 * (pad + band + rim), radius + band + rim, rim, RimColor.WithAlpha(0.9f));
        ctx.RoundedRectOutline(r.X - pad - band, r.Y - pad - band, r.Width + 2 * (pad + band), r.Height + 2 * (pad + band), radius + band, band, RingColor.WithAlpha(0.8f + 0.2f * pulse));
        ctx.RoundedRectOutline(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad, radius, rim, RimColor.WithAlpha(0.9f));
    }
}
