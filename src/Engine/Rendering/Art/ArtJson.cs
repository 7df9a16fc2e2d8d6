/*
 * Turns parsed JSON elements into shapes, fills, colours and plain values, and stops at the first
 * problem by throwing what Fail builds. A list goes through Shapes, which walks it with Items and
 * hands each element to Shape. An object's names are checked by Fields before Optional and
 * Required look values up, and the typed readers then check and convert those values. The path is
 * passed down and grows at each level, so an error inside a nested value reads like
 * "x[2].fill.top: expected a string, found 5". No state is kept between calls; the static tables
 * are only read.
 */
using System.Text.Json;

namespace Hedgefire.Engine;

/// <summary>
/// Reads shapes, fills and colours from JSON for <see cref="RigJson"/>. Strict: an unknown field, a wrong type or
/// a missing value fails with the JSON path and the problem, so a typo in a content file is found at load.
/// </summary>
internal static class ArtJson
{
    /// <summary>
    /// Names are case-sensitive, so "Rect" is unknown. "circle" shares a kind with "ellipse", and
    /// "line" with "polyline"; Shape tells them apart again by the name as written.
    /// </summary>
    private static readonly Dictionary<string, ShapeKind> Kinds = new(StringComparer.Ordinal)
    {
        ["rect"] = ShapeKind.Rect, ["roundedRect"] = ShapeKind.RoundedRect, ["ellipse"] = ShapeKind.Ellipse,
        ["circle"] = ShapeKind.Ellipse, ["polygon"] = ShapeKind.Polygon, ["triangle"] = ShapeKind.Triangle,
        ["capsule"] = ShapeKind.Capsule, ["line"] = ShapeKind.Polyline, ["polyline"] = ShapeKind.Polyline,
        ["ring"] = ShapeKind.Ring, ["star"] = ShapeKind.Star,
    };

    /// <summary>
    /// One list for all kinds: "tips" on a rect passes the field check and is then not read. A new
    /// field must be added here as well as read in Shape, or Fields rejects it.
    /// </summary>
    private static readonly string[] ShapeFields =
        ["kind", "center", "size", "radius", "inner", "tips", "points", "thickness", "closed", "start", "sweep", "rotation", "fill", "outline", "shadow"];

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions and switch arms.
    /// </summary>
    public static RigFormatException Fail(string path, string problem) => new($"{path}: {problem}");

    public static void Fields(JsonElement obj, string path, params string[] allowed)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw Fail(path, $"expected an object, found {Describe(obj)}");
        foreach (var p in obj.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0) throw Fail(path, $"unknown field '{p.Name}' (allowed: {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// An explicit JSON null counts as missing. Looking up a property throws
    /// InvalidOperationException on anything but an object, so call Fields on the element first.
    /// </summary>
    public static JsonElement? Optional(JsonElement obj, string name) => obj.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;

    public static JsonElement Required(JsonElement obj, string name, string path) =>
        Optional(obj, name) ?? throw Fail(path, $"missing field '{name}'");

    /// <summary>
    /// A lazy iterator: even the array check runs only once the result is enumerated. Shapes and
    /// Points both enumerate at once through ToArray.
    /// </summary>
    public static IEnumerable<(JsonElement Item, string Path)> Items(JsonElement array, string path)
    {
        if (array.ValueKind != JsonValueKind.Array) throw Fail(path, $"expected an array, found {Describe(array)}");
        int i = 0;
        foreach (var item in array.EnumerateArray()) yield return (item, $"{path}[{i++}]");
    }

    public static float Number(JsonElement v, string path)
    {
        // The kind is tested first because TryGetSingle throws on a non-number. The finite test
        // catches literals too large for a float, such as 1e39, which can parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Fail(path, $"expected a number, found {Describe(v)}");
        return f;
    }

    /// <summary>
    /// The fallback covers only a missing or null field; a present value of the wrong type still
    /// fails.
    /// </summary>
    public static float Number(JsonElement obj, string name, string path, float fallback) =>
        Optional(obj, name) is { } v ? Number(v, $"{path}.{name}") : fallback;

    public static string Text(JsonElement v, string path) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail(path, $"expected a string, found {Describe(v)}");

    public static bool Flag(JsonElement v, string path) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail(path, $"expected true or false, found {Describe(v)}"),
    };

    public static Vector2 Vec2(JsonElement v, string path)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) throw Fail(path, $"expected [x, y], found {Describe(v)}");
        return new Vector2(Number(v[0], path + "[0]"), Number(v[1], path + "[1]"));
    }

    public static Color Colour(JsonElement v, string path)
    {
        var s = Text(v, path);
        // Rethrown with the path, which the parser of the hex text does not know.
        try { return Color.FromHex(s); }
        catch (FormatException) { throw Fail(path, $"colour '{s}' is not #rrggbb or #rrggbbaa"); }
    }

    /// <summary>"#hex", {"top", "bottom"} or {"center", "rim"}.</summary>
    public static Fill Fill(JsonElement v, string path)
    {
        // The form is chosen by the value's kind, then by "top" or "center". An object holding
        // both is read as a vertical fill and fails on "center" as an unknown field; one with only
        // "bottom" reaches the final error.
        if (v.ValueKind == JsonValueKind.String) return Colour(v, path);
        if (v.ValueKind == JsonValueKind.Object && v.TryGetProperty("top", out _))
        {
            Fields(v, path, "top", "bottom");
            // The Engine prefix is needed because this class's own Fill method hides the type of
            // that name; the same goes for Shape below.
            return Engine.Fill.Vertical(Colour(Required(v, "top", path), path + ".top"), Colour(Required(v, "bottom", path), path + ".bottom"));
        }
        if (v.ValueKind == JsonValueKind.Object && v.TryGetProperty("center", out _))
        {
            Fields(v, path, "center", "rim");
            return Engine.Fill.Radial(Colour(Required(v, "center", path), path + ".center"), Colour(Required(v, "rim", path), path + ".rim"));
        }
        throw Fail(path, $"expected a colour \"#rrggbb\", {{\"top\", \"bottom\"}} or {{\"center\", \"rim\"}}, found {Describe(v)}");
    }

    public static Shape[] Shapes(JsonElement v, string path) => Items(v, path).Select(i => Shape(i.Item, i.Path)).ToArray();

    public static Shape Shape(JsonElement v, string path)
    {
        Fields(v, path, ShapeFields);
        var kindName = Text(Required(v, "kind", path), path + ".kind");
        if (!Kinds.TryGetValue(kindName, out var kind))
            throw Fail(path + ".kind", $"unknown kind '{kindName}' (one of: {string.Join(", ", Kinds.Keys)})");

        var center = Optional(v, "center") is { } c ? Vec2(c, path + ".center") : Vector2.Zero;
        var fill = Optional(v, "fill") is { } f ? Fill(f, path + ".fill") : Color.White;
        // These local functions delay reading, so a required field is demanded only by the kinds
        // that call for it: a polygon without "radius" or "size" is fine.
        float R(float fallback) => Number(v, "radius", path, fallback);
        float RequiredRadius() => Number(Required(v, "radius", path), path + ".radius");
        Vector2 Size() => Vec2(Required(v, "size", path), path + ".size");
        Vector2[] Points(int min, int max)
        {
            var pts = Items(Required(v, "points", path), path + ".points").Select(i => Vec2(i.Item, i.Path)).ToArray();
            // Callers pass either equal limits for an exact count or int.MaxValue for no upper
            // limit, which is why two wordings are enough.
            if (pts.Length < min || pts.Length > max)
                throw Fail(path + ".points", min == max ? $"a {kindName} takes {min} points, found {pts.Length}" : $"a {kindName} takes at least {min} points, found {pts.Length}");
            return pts;
        }
        // Read for every kind, so a malformed thickness fails even on a rect.
        float thickness = Number(v, "thickness", path, 0.05f);

        // The guarded circle arm must stay above the plain ellipse arm, which would otherwise take
        // it. An ellipse's size is its full extent, so [2, 1] gives radii 1 and 0.5. Polylines
        // take only the fill's first colour. A star's inner radius defaults to half its radius,
        // and its tips are cut to a whole number, 5.9 becoming 5.
        var shape = kind switch
        {
            ShapeKind.Rect => Engine.Shape.Rect(center, Size(), fill),
            ShapeKind.RoundedRect => Engine.Shape.RoundedRect(center, Size(), R(0.1f), fill),
            ShapeKind.Ellipse when kindName == "circle" => Engine.Shape.Circle(center, RequiredRadius(), fill),
            ShapeKind.Ellipse => Engine.Shape.Ellipse(center, Size().X / 2f, Size().Y / 2f, fill),
            ShapeKind.Polygon => Engine.Shape.Polygon(fill, Points(3, int.MaxValue)),
            ShapeKind.Triangle => Triangle(Points(3, 3), fill),
            ShapeKind.Capsule => Capsule(Points(2, 2), RequiredRadius(), fill),
            ShapeKind.Polyline => Engine.Shape.Polyline(thickness, fill.First, Optional(v, "closed") is { } cl && Flag(cl, path + ".closed"),
                                                        kindName == "line" ? Points(2, 2) : Points(2, int.MaxValue)),
            ShapeKind.Ring => Engine.Shape.Ring(center, RequiredRadius(), thickness, fill, Number(v, "start", path, 0f), Number(v, "sweep", path, 360f)),
            _ => Engine.Shape.Star(center, RequiredRadius(), Number(v, "inner", path, RequiredRadius() / 2f), (int)Number(v, "tips", path, 5f), fill),
        };

        // Each step replaces the shape with the one returned, so the result must be assigned back.
        if (Optional(v, "rotation") is { } rot) shape = shape.Rotated(Number(rot, path + ".rotation"));
        if (Optional(v, "outline") is { } o)
        {
            string op = path + ".outline";
            Fields(o, op, "color", "width");
            shape = shape.WithOutline(Colour(Required(o, "color", op), op + ".color"), Number(o, "width", op, 0.03f));
        }
        if (Optional(v, "shadow") is { } s)
        {
            string sp = path + ".shadow";
            Fields(s, sp, "offset", "alpha", "softness");
            var offset = Optional(s, "offset") is { } off ? Vec2(off, sp + ".offset") : new Vector2(0, -0.05f);
            shape = shape.WithShadow(offset, Number(s, "alpha", sp, 0.3f), Number(s, "softness", sp, 0.05f));
        }
        return shape;
    }

    private static Shape Triangle(Vector2[] p, Fill fill) => Engine.Shape.Triangle(p[0], p[1], p[2], fill);
    private static Shape Capsule(Vector2[] p, float radius, Fill fill) => Engine.Shape.Capsule(p[0], p[1], radius, fill);

    /// <summary>
    /// Words for the "found ..." part of errors. Arrays and objects are only named, which keeps
    /// messages short; null comes out as "nothing".
    /// </summary>
    public static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        _ => "nothing",
    };
}
