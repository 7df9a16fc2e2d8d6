/*
 * Guards the level schema against falling behind the model. ModelFields lists the JSON names
 * reachable from LevelFile by reflection, Collect gathers the property names from the schema
 * document, and the test expects no model name to be left over. Names are compared as one flat
 * set, without regard to their place in the schema.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Fendrake;

namespace Hedgefire.Game.Tests.Levels;

public class LevelSchemaTests
{
    [Fact]
    public void Every_field_of_the_level_model_is_in_the_schema()
    {
        var schema = JsonNode.Parse(System.IO.File.ReadAllText(RepoFile("docs/level.schema.json")))!;
        Assert.Equal("https://json-schema.org/draft/2020-12/schema", (string?)schema["$schema"]);
        var inSchema = new HashSet<string>();
        Collect(schema, inSchema);

        var missing = ModelFields(typeof(LevelFile), []).Where(f => !inSchema.Contains(f)).ToList();

        Assert.Empty(missing);
    }

    private static IEnumerable<string> ModelFields(Type type, HashSet<Type> seen)
    {
        // Each type is walked once, which also ends the recursion if types refer to each other.
        if (!seen.Add(type)) yield break;
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.DeclaringType == type && p.Name != "EqualityContract"))
        {
            yield return JsonNamingPolicy.CamelCase.ConvertName(p.Name);
            var t = Nullable.GetUnderlyingType(p.PropertyType) ?? p.PropertyType;
            // A list is followed through its element type, so List<NodeData> leads to NodeData.
            if (t.IsGenericType) t = t.GetGenericArguments()[0];
            if (t.Namespace == typeof(LevelFile).Namespace && t.IsClass)
                foreach (var f in ModelFields(t, seen)) yield return f;
        }
    }

    private static void Collect(JsonNode? node, HashSet<string> names)
    {
        if (node is JsonObject o)
        {
            // Only keys under "properties" are field names; the descent covers all children, so
            // nested definitions are found too.
            if (o["properties"] is JsonObject properties) names.UnionWith(properties.Select(p => p.Key));
            foreach (var (_, child) in o) Collect(child, names);
        }
        else if (node is JsonArray a) foreach (var child in a) Collect(child, names);
    }

    private static string RepoFile(string relative)
    {
        // Climbs from the test's output folder to the one holding the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException("The repository root was not found above the test's folder.");
    }
}
