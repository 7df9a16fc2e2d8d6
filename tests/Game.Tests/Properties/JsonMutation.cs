using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using FsCheck.Fluent;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>What a mutation does to a JSON file.</summary>
public enum MutationKind
{
    DeleteField,
    DuplicateField,
    ChangeType,
    NumberAtLimit,
    CopySubtree,
    ReplaceText,
    Truncate,
    RandomBytes,
}

/// <summary>
/// One change to a valid JSON file, as plain data so that a failing case prints what was done: which kind, at which
/// value (an index into the file's values in document order, taken modulo their count) and with which variant.
/// </summary>
public sealed record JsonMutation(MutationKind Kind, int Pick, int Variant, int Other, byte[] Noise)
{
    /// <summary>Replacement values of another type than most fields expect.</summary>
    public static readonly string[] TypeChanges = ["\"text\"", "\"\"", "0", "1.5", "-3", "true", "false", "null", "[]", "{}", "[1,2]", "{\"x\":1}", "[{}]"];

    /// <summary>Numbers at and past the limits of the types a reader converts them to.</summary>
    public static readonly string[] Limits =
    [
        "0", "-1", "1", "-0.0", "0.5", "2147483647", "-2147483648", "2147483648", "-2147483649", "4294967296",
        "9223372036854775807", "18446744073709551616", "123456789012345678901234567890", "1e38", "-1e38", "3.5e38",
        "1e39", "1e308", "1e400", "-1e400", "1e-45", "1e-400", "100000", "1000000", "2.5e9",
    ];

    public static readonly string[] Texts = ["", " ", "a", "start", "\u001b[2J", "nodes[0]", "Level1", "☃", new string('x', 5000)];

    /// <summary>The mutated text of <paramref name="original"/>, a valid JSON document.</summary>
    public string Apply(string original)
    {
        switch (Kind)
        {
            case MutationKind.Truncate:
                return original[..(Pick % Math.Max(1, original.Length))];
            case MutationKind.RandomBytes:
            {
                var bytes = Encoding.UTF8.GetBytes(original);
                if (bytes.Length == 0) return original;
                for (int i = 0; i + 1 < Noise.Length; i += 2)
                    bytes[(Pick + Noise[i] * 7919 + i * 104729) % bytes.Length] = Noise[i + 1];
                return Encoding.UTF8.GetString(bytes);
            }
        }

        var root = JsonNode.Parse(original, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var values = new List<(JsonNode? Parent, string? Key, int Index, JsonNode? Value)>();
        Collect(root, null, null, -1, values);
        var candidates = Kind switch
        {
            MutationKind.DeleteField or MutationKind.DuplicateField => values.Where(v => v.Key is not null).ToList(),
            MutationKind.NumberAtLimit => values.Where(v => v.Value is JsonValue jv && jv.GetValueKind() == JsonValueKind.Number).ToList(),
            MutationKind.ReplaceText => values.Where(v => v.Value is JsonValue jv && jv.GetValueKind() == JsonValueKind.String).ToList(),
            _ => values.Where(v => v.Parent is not null).ToList(),
        };
        if (candidates.Count == 0) return original;
        var target = candidates[Pick % candidates.Count].Value;

        string? replacement = Kind switch
        {
            MutationKind.ChangeType => TypeChanges[Variant % TypeChanges.Length],
            MutationKind.NumberAtLimit => Limits[Variant % Limits.Length],
            MutationKind.ReplaceText => JsonSerializer.Serialize(Texts[Variant % Texts.Length]),
            MutationKind.CopySubtree => values[Other % values.Count].Value?.ToJsonString() ?? "null",
            _ => null,
        };
        var output = new StringBuilder();
        Write(root, target, replacement, output);
        return output.ToString();
    }

    public override string ToString() => $"{Kind} pick {Pick} variant {Variant} other {Other} noise [{string.Join(",", Noise)}]";

    private static void Collect(JsonNode? node, JsonNode? parent, string? key, int index, List<(JsonNode?, string?, int, JsonNode?)> into)
    {
        into.Add((parent, key, index, node));
        if (node is JsonObject o) foreach (var (k, v) in o) Collect(v, o, k, -1, into);
        else if (node is JsonArray a) for (int i = 0; i < a.Count; i++) Collect(a[i], a, null, i, into);
    }

    // Writes the tree by hand, so that a field can be written twice or a value replaced by raw text that the
    // tree could not hold (1e400, a huge whole number).
    private void Write(JsonNode? node, JsonNode? target, string? replacement, StringBuilder o)
    {
        if (node is not null && ReferenceEquals(node, target) && replacement is not null && Kind != MutationKind.DeleteField && Kind != MutationKind.DuplicateField)
        {
            o.Append(replacement);
            return;
        }
        switch (node)
        {
            case JsonObject obj:
                o.Append('{');
                bool first = true;
                foreach (var (k, v) in obj)
                {
                    bool hit = v is not null ? ReferenceEquals(v, target) : false;
                    if (hit && Kind == MutationKind.DeleteField) continue;
                    for (int copy = 0; copy < (hit && Kind == MutationKind.DuplicateField ? 2 : 1); copy++)
                    {
                        if (!first) o.Append(',');
                        first = false;
                        o.Append(JsonSerializer.Serialize(k)).Append(':');
                        if (copy == 1 && Variant % 2 == 1) o.Append(TypeChanges[Other % TypeChanges.Length]);
                        else Write(v, target, replacement, o);
                    }
                }
                o.Append('}');
                break;
            case JsonArray arr:
                o.Append('[');
                for (int i = 0; i < arr.Count; i++)
                {
                    if (i > 0) o.Append(',');
                    Write(arr[i], target, replacement, o);
                }
                o.Append(']');
                break;
            case null:
                o.Append("null");
                break;
            default:
                o.Append(node.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
                break;
        }
    }

    /// <summary>Mutations of every kind, spread over the kinds evenly.</summary>
    public static FsCheck.Gen<JsonMutation> Any => Of(Enum.GetValues<MutationKind>());

    /// <summary>Mutations of the given kinds, spread over them evenly.</summary>
    public static FsCheck.Gen<JsonMutation> Of(params MutationKind[] kinds) =>
        from kind in Gen.Elements(kinds)
        from pick in Gen.Choose(0, 1_000_000)
        from variant in Gen.Choose(0, 1_000)
        from other in Gen.Choose(0, 1_000_000)
        from noise in Gen.ArrayOf(Gen.Choose(0, 255).Select(b => (byte)b), 6)
        select new JsonMutation(kind, pick, variant, other, noise);

    internal static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
