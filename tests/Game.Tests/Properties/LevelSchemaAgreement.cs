extern alias JsonSchemaNet;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Fendrake;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using JsonSchemaNet::Json.Schema;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>
/// docs/level.schema.json held to the reader: every authored level validates, and on broken files the schema and the
/// reader agree wherever the fault is one of structure (types, required and unknown fields, known values, lower
/// bounds), so an author whose editor checks the schema sees the errors the game would give.
/// </summary>
public sealed class LevelSchemaAgreement
{
    private static readonly JsonSchema Schema = JsonSchema.FromText(File.ReadAllText(RepoFile("docs/level.schema.json")));

    // The reader's words for faults of structure; the others (ids, paths, goals, a field given twice) are beyond a schema.
    private static readonly string[] Structural =
    [
        "expected an object", "expected a list", "expected text", "expected a whole number", "expected a number", "expected true or false",
        "unknown value", "unknown field", "required, but missing", "must not be empty", "needs at least", "or more, found", "must be more than",
        "is not supported",
    ];

    public static Arbitrary<(int File, JsonMutation Change)> Cases() =>
        (from file in Gen.Choose(0, LevelCorpus.Files.Count - 1)
         from change in JsonMutation.Of(MutationKind.DeleteField, MutationKind.ChangeType, MutationKind.NumberAtLimit, MutationKind.CopySubtree, MutationKind.ReplaceText)
         select (file, change)).ToArbitrary();

    [Fact]
    public void Every_authored_level_validates()
    {
        foreach (var (name, text) in LevelCorpus.Files)
        {
            var (valid, errors) = Check(text);
            Assert.True(valid, $"{name}: {errors}");
        }
    }

    [Property(MaxTest = 1500, Arbitrary = [typeof(LevelSchemaAgreement)])]
    public void The_schema_and_the_reader_agree_on_faults_of_structure((int File, JsonMutation Change) c)
    {
        var (name, original) = LevelCorpus.Files[c.File];
        var text = c.Change.Apply(original);
        var read = LevelReaderProperties.Read(name, text);
        var (valid, errors) = Check(text);

        if (!valid)
            Assert.True(read.Refusal is not null, $"{name} after {c.Change}: the schema refuses it ({errors}) but the game reads it");
        if (read.Refusal is { } refusal && IsStructural(refusal.Detail))
            Assert.True(!valid, $"{name} after {c.Change}: the game refuses it ({refusal.Message}) but the schema lets it pass");
    }

    /// <summary>The schema's verdict on a file, read the way the game reads it: a field written as null is not given.</summary>
    private static (bool Valid, string Errors) Check(string text)
    {
        var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        DropNulls(root);
        try
        {
            var result = Schema.Evaluate(JsonSerializer.SerializeToElement(root), new EvaluationOptions { OutputFormat = OutputFormat.List });
            return (result.IsValid, Errors(result));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // The validator cannot compare a number past the decimal range (1e400) with a constant; it refuses nothing
            // an editor would accept, so count it as refused.
            return (false, $"the validator failed: {e.Message}");
        }
    }

    private static void DropNulls(JsonNode? node)
    {
        if (node is JsonObject o)
        {
            foreach (var key in o.Where(p => p.Value is null).Select(p => p.Key).ToList()) o.Remove(key);
            foreach (var (_, v) in o) DropNulls(v);
        }
        else if (node is JsonArray a) foreach (var v in a) DropNulls(v);
    }

    // A whole number past what the reader holds, or a positive number too small to tell from 0 (1e-400), is a matter
    // of the limits of the numbers the game keeps, not of structure.
    private static bool IsStructural(string detail) =>
        Structural.Any(s => detail.Contains(s, StringComparison.Ordinal))
        && !Regex.IsMatch(detail, @"^expected a whole number, found -?\d[\d.eE+-]*$")
        && !Regex.IsMatch(detail, @"^must be more than 0, found 0*\.?0*[1-9][\d.]*[eE]-\d+$");

    private static string Errors(EvaluationResults r) =>
        string.Join("; ", (r.Details ?? []).Where(d => d.Errors is { Count: > 0 }).Select(d => $"{d.InstanceLocation}: {string.Join(", ", d.Errors!.Values)}").Take(3));

    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("The repository root was not found above the test's folder.");
    }
}
