namespace Hedgefire.Engine;

/// <summary>Resolves rects and matrices of UI objects by walking up to their canvas.</summary>
internal static class UiLayout
{
    /// <summary>
    /// The rect an object lays its children out in (its own rect, or its parent's when it has no
    /// RectTransform) and its space to canvas units. A canvas object is the root: the canvas rect,
    /// identity matrix, whatever its transform says.
    /// </summary>
    public static (Rect Rect, Matrix3x2 ToCanvas) Resolve(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() is { } canvas) return (canvas.Rect, Matrix3x2.Identity);
        var (parentRect, parentMatrix) = t.Parent is { } p ? Resolve(p) : (default(Rect), Matrix3x2.Identity);
        if (t.GameObject.GetComponent<RectTransform>() is { } rt)
            return (rt.ComputeRect(parentRect), rt.ComputeLocalMatrix(parentRect) * parentMatrix);
        return (parentRect, t.LocalMatrix * parentMatrix);
    }
}
