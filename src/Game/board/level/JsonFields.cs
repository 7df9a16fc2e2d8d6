/*
 * Reads one JSON object of a level file field by field and turns any fault into a
 * LevelFormatException that names the file and the place. The constructor rejects non-objects and
 * unknown or repeated fields before anything is read. The typed readers then look a field up
 * through Get, which yields null for an absent one, and convert it; optional readers answer
 * absence with null or a fallback, required ones throw. Nested objects and list entries go to a
 * caller's read function along with their own place, so errors deep in the file still carry a full
 * path. Reading stops at the first fault.
 */
using System.Text.Json;

namespace Fendrake;

/// <summary>
/// Strict access to one JSON object of a level file: the fields it may hold are declared up front, so a misspelt
/// field is reported before a missing one; every read checks the value's type and range and names its place.
/// </summary>
internal sealed class JsonFields
{
    private readonly string file;
    /// <summary>
    /// A view into its JsonDocument, not a copy of the text: unless the element was cloned, the
    /// document must stay undisposed until the last read.
    /// </summary>
    private readonly JsonElement element;
    private readonly string[] allowed;

    /// <summary>
    /// The fields and Place are set before the checks because Fail reads the file name and
    /// CheckNames builds its places from Place.
    /// </summary>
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

    /// <summary>
    /// Joins names with dots: inside "enemies[2]" the field "Speed" becomes "enemies[2].Speed",
    /// while at the root it stays "Speed".
    /// </summary>
    public string At(string name) => Place.Length == 0 ? name : Place + "." + name;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw Fail(...) inside
    /// expressions and the compiler sees that the path ends there.
    /// </summary>
    public LevelFormatException Fail(string place, string problem) => new(file, place, problem);

    public string Text(string name) => OptionalText(name) ?? throw Missing(name);

    public string? OptionalText(string name) => Get(name) is { } v ? TextValue(v, At(name)) : null;

    /// <summary>
    /// The minimum is checked only on a value from the file. The fallback is returned as it is, so
    /// it may lie below the minimum.
    /// </summary>
    public int Int(string name, int fallback, int min = int.MinValue) => Get(name) is { } v ? IntValue(v, At(name), min) : fallback;

    public int RequiredInt(string name, int min = int.MinValue) => Get(name) is { } v ? IntValue(v, At(name), min) : throw Missing(name);

    /// <summary>A finite number; with <paramref name="positive"/> it must be above 0.</summary>
    public float Float(string name, float fallback, bool positive = false) =>
        Get(name) is { } v ? FloatValue(v, At(name), positive) : fallback;

    public float RequiredFloat(string name, bool positive = false) =>
        Get(name) is { } v ? FloatValue(v, At(name), positive) : throw Missing(name);

    /// <summary>
    /// Absent means false. Only the JSON literals count, so the text "true" or the number 1 is
    /// refused.
    /// </summary>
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
        // System.Enum is written out because plain Enum would mean this class's own method here.
        var names = System.Enum.GetNames<T>();
        // Parse alone would also accept digits in quotes and names joined by commas, so the exact,
        // case-sensitive name test comes first. For BackgroundType, "grass" passes and "Grass" is
        // refused.
        if (v.ValueKind == JsonValueKind.String && Array.IndexOf(names, v.GetString()) >= 0) return System.Enum.Parse<T>(v.GetString()!);
        throw Fail(At(name), $"unknown value {Describe(v)}; expected one of {string.Join(", ", names)}");
    }

    public T? Object<T>(string name, Func<JsonElement, string, T> read) where T : class =>
        Get(name) is { } v ? read(v, At(name)) : null;

    public T RequiredObject<T>(string name, Func<JsonElement, string, T> read) where T : class =>
        Object(name, read) ?? throw Missing(name);

    /// <summary>A list whose entries are read one by one; absent reads as empty unless <paramref name="minimum"/> is above 0.</summary>
    public IReadOnlyList<T> List<T>(string name, Func<JsonElement, string, T> read, int minimum = 0)
    {
        if (Get(name) is not { } v)
        {
            if (minimum > 0) throw Missing(name);
            return [];
        }
        if (v.ValueKind != JsonValueKind.Array) throw Fail(At(name), $"expected a list, found {Describe(v)}");
        var list = new List<T>(v.GetArrayLength());
        // The count before the add is the entry's index, so the third entry is reported as
        // name[2]. A null entry is passed on to the read function, since only fields treat null as
        // absent.
        foreach (var item in v.EnumerateArray()) list.Add(read(item, $"{At(name)}[{list.Count}]"));
        // Checked after the entries are read, so a faulty entry is reported before a list that is
        // too short.
        if (list.Count < minimum) throw Fail(At(name), minimum == 1 ? "must not be empty" : $"needs at least {minimum} entries");
        return list;
    }

    public IReadOnlyList<string> TextList(string name) => List(name, TextValue);

    /// <summary>
    /// Blank text is refused, but accepted text is returned untrimmed, with any spaces around it.
    /// </summary>
    public string TextValue(JsonElement v, string place)
    {
        if (v.ValueKind != JsonValueKind.String) throw Fail(place, $"expected text, found {Describe(v)}");
        var s = v.GetString()!;
        if (s.Trim().Length == 0) throw Fail(place, "must not be empty");
        return s;
    }

    private int IntValue(JsonElement v, string place, int min)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number. It returns
        // false for 2.5 and for 3000000000, which does not fit an int.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n)) throw Fail(place, $"expected a whole number, found {Describe(v)}");
        if (n < min) throw Fail(place, min == 0 ? $"must be 0 or more, found {n}" : $"must be {min} or more, found {n}");
        return n;
    }

    private float FloatValue(JsonElement v, string place, bool positive)
    {
        if (v.ValueKind != JsonValueKind.Number) throw Fail(place, $"expected a number, found {Describe(v)}");
        // Both checks below look at the narrowed float. So 1e39, fine as a double, becomes
        // infinite and is refused, and 1e-50 becomes 0 and fails the positive test.
        var f = (float)v.GetDouble();
        if (!float.IsFinite(f)) throw Fail(place, $"the number {v.GetRawText()} is too large");
        if (positive && f <= 0) throw Fail(place, $"must be more than 0, found {v.GetRawText()}");
        return f;
    }

    /// <summary>The field's value; null when it is absent or written as null, which both mean "not given".</summary>
    private JsonElement? Get(string name)
    {
        // A mistake in the calling code, not in the level file, hence the different exception. It
        // is thrown even when the file lacks the field, so the first read of an undeclared name
        // shows it.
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
            // JsonElement tolerates repeated names and TryGetProperty would quietly return the
            // last one, so repeats are stopped here.
            if (!seen.Add(property.Name)) throw Fail(At(property.Name), "given twice");
        }
    }

    /// <summary>
    /// Picks the declared name with the fewest edits, ignoring case, or null if none is close. The
    /// limit is 2 edits, or a quarter of the longer name's length if that is more: 3 for 12
    /// letters. "Damage" is one edit from "Damge". On a tie the name declared first wins.
    /// </summary>
    private string? Nearest(string name) =>
        allowed.Select(a => (a, d: Distance(a.ToLowerInvariant(), name.ToLowerInvariant())))
            .Where(x => x.d <= Math.Max(2, Math.Max(x.a.Length, name.Length) / 4)).OrderBy(x => x.d).Select(x => x.a).FirstOrDefault();

    /// <summary>
    /// Counts the single-letter insertions, removals and replacements that turn one text into the
    /// other, keeping one row of the table. After round i, row[j] is the distance between the first
    /// i letters of a and the first j of b. For "ab" and "b" the row goes from 0 1 to 1 1 to 2 1,
    /// giving 1.
    /// </summary>
    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // Saved before it is overwritten, because the next column needs the previous
                // round's value as its diagonal.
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
