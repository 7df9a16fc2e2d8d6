namespace Hedgefire.Engine;

/// <summary>Walks a canvas tree in draw order: depth-first, parent before children, children in sibling order.</summary>
internal static class UiTree
{
    /// <summary>Adds the nodes of a canvas's active objects that carry graphics, in draw order.</summary>
    public static void Collect(Canvas canvas, List<UiNode> into)
    {
        float size = canvas.World?.Ui.TextScale ?? 1f;
        Visit(canvas.GameObject, canvas.Rect, Matrix3x2.Identity, Matrix3x2.Identity, Color.White, true, true, true, size, size > 1f, into);
    }

    // uiSize: what is left of the player's UI size for this object's children to grow by (its ancestors took the rest).
    private static void Visit(GameObject go, Rect parentRect, Matrix3x2 parentLayout, Matrix3x2 parentVisual,
                              Color tint, bool blocks, bool interactable, bool root, float uiSize, bool growing, List<UiNode> into)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        Rect rect;
        Matrix3x2 local;
        if (root) { rect = parentRect; local = Matrix3x2.Identity; }
        else if (go.GetComponent<Canvas>() is not null) return; // a nested canvas is drawn as a root of its own
        else if (go.GetComponent<RectTransform>() is { } rt)
        {
            rect = rt.ComputeRect(parentRect);
            local = rt.ComputeLocalMatrix(parentRect);
            uiSize /= rt.Growth;
        }
        else { rect = parentRect; local = go.Transform.LocalMatrix; }

        var layout = local * parentLayout;
        var visual = local * parentVisual;
        var components = go.Components;
        // Index loops: this walk runs every frame, and an interface enumerator is an allocation per object.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } g)
            {
                tint = tint with { A = tint.A * g.Alpha };
                blocks &= g.BlocksRaycasts;
                interactable &= g.Interactable;
            }

        bool hasGraphic = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Graphic) hasGraphic = true;
            else if (c is Button { Enabled: true } b)
            {
                if (!b.Interactable || !interactable) tint *= b.DisabledTint;
                else if (b.IsPressed) tint *= b.PressedTint;
                // The press feedback scales the look about the pivot, not the layout or the hit area.
                if (b.VisualScale != 1f) visual = Matrix3x2.CreateScale(b.VisualScale) * visual;
            }
        }
        if (hasGraphic) into.Add(new UiNode(go, rect, layout, visual, tint, blocks));

        var children = go.Transform.Children;
        // At the normal size nothing grows, and the walk costs nothing more.
        if (growing) UiGrowth.Lay(go.Transform, rect, uiSize);
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].GameObject, rect, layout, visual, tint, blocks, interactable, false, uiSize, growing, into);
    }

    /// <summary>False when a group between the object and its canvas switches interaction off.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            if (p.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return true;
    }

    /// <summary>The first component of a type on the object or an ancestor, up to its canvas.</summary>
    public static T? FindUp<T>(GameObject go) where T : Component
    {
        for (var p = go.Transform; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<T>() is { } found) return found;
            if (p.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }
}
