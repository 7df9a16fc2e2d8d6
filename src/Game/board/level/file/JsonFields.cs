using System.Text.Json;

namespace Fendrake;

/// <summary>
/// Strict access to one JSON object of a level file: the fields it may hold are declared up front, so a misspelt
/// field is reported before a missing one; every read checks the value's type and range and names its place.
/// </summary>
internal sealed class JsonFields
{
    private readonly string file;
    private readonly JsonElement element;
    private readonly string[] allowed;

    public JsonFields(string file, JsonElement element, string place, params string[] allowed)
    {
        this.file = file;
        this.element = element;
        this.allowed = allowed;
        Place = place;
        if (element.ValueKind != JsonValueKind.Object) throw Fail(place, $"expected an object, found {Describe(element)}");
        CheckNames();
    }

    /// <summary>Where this object sits in the file; empty for the root.</summary>
    public string Place { get; }

    public string At(string name) => Place.Length == 0 ? name : Place + "." + name;

    public LevelFormatException Fail(string place, string problem) => new(file, place, problem);

    public string Text(string name) => OptionalText(name) ?? throw Missing(name);

    public string? OptionalText(string name) => Get(name) is { } v ? TextValue(v, At(name)) : null;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> (<see cref="LevelLimits.MaxNumber"/> unless told).</summary>
    public int Int(string name, int fallback, int min = int.MinValue, int max = LevelLimits.MaxNumber) =>
        Get(name) is { } v ? IntValue(v, At(name), min, max) : fallback;

    public int RequiredInt(string name, int min = int.MinValue, int max = LevelLimits.MaxNumber) =>
        Get(name) is { } v ? IntValue(v, At(name), min, max) : throw Missing(name);

    /// <summary>
    /// A finite number no further than <paramref name="max"/> from 0 (<see cref="LevelLimits.MaxMagnitude"/> unless
    /// told); with <paramref name="positive"/> it must be above 0.
    /// </summary>
    public float Float(string name, float fallback, bool positive = false, float max = LevelLimits.MaxMagnitude, float min = 0f) =>
        Get(name) is { } v ? FloatValue(v, At(name), positive, max, min) : fallback;

    public float RequiredFloat(string name, bool positive = false, float max = LevelLimits.MaxMagnitude) =>
        Get(name) is { } v ? FloatValue(v, At(name), positive, max, 0f) : throw Missing(name);

    public bool Bool(string name)
    {
        if (Get(name) is not { } v) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(At(name), $"expected true or false, found {Describe(v)}"),
        };
    }

    public T Enum<T>(string name, T fallback) where T : struct, Enum => OptionalEnum<T>(name) ?? fallback;

    public T RequiredEnum<T>(string name) where T : struct, Enum => OptionalEnum<T>(name) ?? throw Missing(name);

    /// <summary>An enum written by its exact name; numbers are refused so a file reads the same to people and code.</summary>
    public T? OptionalEnum<T>(string name) where T : struct, Enum
    {
        if (Get(name) is not { } v) return null;
        var names = System.Enum.GetNames<T>();
        if (v.ValueKind == JsonValueKind.String && Array.IndexOf(names, v.GetString()) >= 0) return System.Enum.Parse<T>(v.GetString()!);
        throw Fail(At(name), $"unknown value {Describe(v)}; expected one of {string.Join(", ", names)}");
    }

    public T? Object<T>(string name, Func<JsonElement, string, T> read) where T : class =>
        Get(name) is { } v ? read(v, At(name)) : null;

    public T RequiredObject<T>(string name, Func<JsonElement, string, T> read) where T : class =>
        Object(name, read) ?? throw Missing(name);

    /// <summary>
    /// A list whose entries are read one by one; absent reads as empty unless <paramref name="minimum"/> is above 0.
    /// A list longer than <paramref name="maximum"/> (<see cref="LevelLimits.MaxListEntries"/> unless told) is refused unread.
    /// </summary>
    public IReadOnlyList<T> List<T>(string name, Func<JsonElement, string, T> read, int minimum = 0, int maximum = LevelLimits.MaxListEntries)
    {
        if (Get(name) is not { } v)
        {
            if (minimum > 0) throw Missing(name);
            return [];
        }
        if (v.ValueKind != JsonValueKind.Array) throw Fail(At(name), $"expected a list, found {Describe(v)}");
        if (v.GetArrayLength() > maximum) throw Fail(At(name), $"has {v.GetArrayLength()} entries; at most {maximum} are allowed");
        var list = new List<T>(v.GetArrayLength());
        foreach (var item in v.EnumerateArray()) list.Add(read(item, $"{At(name)}[{list.Count}]"));
        if (list.Count < minimum) throw Fail(At(name), minimum == 1 ? "must not be empty" : $"needs at least {minimum} entries");
        return list;
    }

    public IReadOnlyList<string> TextList(string name) => List(name, TextValue);

    public string TextValue(JsonElement v, string place)
    {
        if (v.ValueKind != JsonValueKind.String) throw Fail(place, $"expected text, found {Describe(v)}");
        var s = v.GetString()!;
        if (s.Trim().Length == 0) throw Fail(place, "must not be empty");
        if (s.Length > LevelLimits.MaxTextLength) throw Fail(place, $"is {s.Length} characters long; at most {LevelLimits.MaxTextLength} are allowed");
        return s;
    }

    private int IntValue(JsonElement v, string place, int min, int max)
    {
        if (v.ValueKind != JsonValueKind.Number) throw Fail(place, $"expected a whole number, found {Describe(v)}");
        if (!v.TryGetInt32(out var n))
        {
            // A whole number too big for the game is over the limit, not "not a number".
            bool whole = v.TryGetDouble(out var d) && double.IsFinite(d) && Math.Floor(d) == d;
            if (!whole) throw Fail(place, $"expected a whole number, found {Describe(v)}");
            // Written with a fraction of zero (5.0, -0.0) it is still that whole number, as the schema sees it.
            if (d is >= int.MinValue and <= int.MaxValue) n = (int)d;
            else throw Fail(place, d > 0 ? $"must be at most {max}, found {v.GetRawText()}" : $"must be {min} or more, found {v.GetRawText()}");
        }
        if (n < min) throw Fail(place, min == 0 ? $"must be 0 or more, found {n}" : $"must be {min} or more, found {n}");
        if (n > max) throw Fail(place, $"must be at most {max}, found {n}");
        return n;
    }

    // A positive value may also name its least size (min), below which it is refused as too small to use.
    private float FloatValue(JsonElement v, string place, bool positive, float max, float min)
    {
        if (v.ValueKind != JsonValueKind.Number) throw Fail(place, $"expected a number, found {Describe(v)}");
        var d = v.GetDouble();
        if (!double.IsFinite(d) || Math.Abs(d) > max)
            throw Fail(place, $"must be from {-max} to {max}, found {v.GetRawText()}");
        if (positive && d <= 0) throw Fail(place, $"must be more than 0, found {v.GetRawText()}");
        if (positive && d < min) throw Fail(place, $"must be from {min} to {max}, found {v.GetRawText()}");
        return (float)d;
    }

    /// <summary>The field's value; null when it is absent or written as null, which both mean "not given".</summary>
    private JsonElement? Get(string name)
    {
        if (Array.IndexOf(allowed, name) < 0) throw new InvalidOperationException($"The field '{name}' is read but not declared.");
        return element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;
    }

    private LevelFormatException Missing(string name) => Fail(At(name), "required, but missing");

    private void CheckNames()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                var near = Nearest(property.Name);
                throw Fail(At(property.Name), near is null
                    ? $"unknown field \"{property.Name}\""
                    : $"unknown field \"{property.Name}\" (did you mean \"{near}\"?)");
            }
            if (!seen.Add(property.Name)) throw Fail(At(property.Name), "given twice");
        }
    }

    private string? Nearest(string name) =>
        allowed.Select(a => (a, d: Distance(a.ToLowerInvariant(), name.ToLowerInvariant())))
            .Where(x => x.d <= Math.Max(2, Math.Max(x.a.Length, name.Length) / 4)).OrderBy(x => x.d).Select(x => x.a).FirstOrDefault();

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>A value as a level author would recognise it in an error message.</summary>
    public static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"\"{v.GetString()}\"",
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => "null",
    };
}
