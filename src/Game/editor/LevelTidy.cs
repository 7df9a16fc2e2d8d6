using System.Text.Json.Nodes;

namespace Fendrake;

/// <summary>
/// The text the editor saves: the writer's, without the fields that only repeat their defaults, so a level saved from
/// the editor reads like one written by hand. A field is left out only when the file reads back to the very same level
/// without it, which the reader itself decides.
/// </summary>
public static class LevelTidy
{
    public static string Write(LevelFile level)
    {
        var canonical = LevelWriter.Write(level);
        var root = JsonNode.Parse(canonical)!.AsObject();
        // Fields of one name and value in like places (every "overlay": false of the nodes) go together, which takes
        // one read; a group that cannot go whole is tried field by field.
        var groups = new Dictionary<string, List<(JsonObject Owner, string Name)>>(StringComparer.Ordinal);
        Collect(root, "", groups);
        foreach (var group in groups.Values)
        {
            if (TryRemove(root, group, canonical)) continue;
            if (group.Count > 1)
                foreach (var one in group) TryRemove(root, [one], canonical);
        }
        // Objects emptied by that (a camera or backdrop left at its defaults) go too, when they may.
        // A section left at its defaults goes whole (a camera at the centre, size 5, whose points must name x and y).
        foreach (var name in root.Where(p => p.Value is JsonObject).Select(p => p.Key).ToList()) TryRemove(root, [(root, name)], canonical);
        // Emptying one may empty its owner (a camera whose position went), so this goes on while it takes any.
        for (bool took = true; took;)
        {
            took = false;
            foreach (var (owner, name) in EmptyObjects(root))
                if (TryRemove(root, [(owner, name)], canonical)) took = true;
        }
        return root.ToJsonString(Indented);
    }

    private static readonly System.Text.Json.JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 2 };

    private static void Collect(JsonNode? node, string place, Dictionary<string, List<(JsonObject, string)>> groups)
    {
        if (node is JsonArray array)
        {
            foreach (var item in array) Collect(item, place + "[]", groups);
            return;
        }
        if (node is not JsonObject obj) return;
        foreach (var (name, value) in obj)
        {
            // The file's version and kind head every level file, defaults or not.
            if (place.Length == 0 && name is "version" or "typeGame" or "typwWinGame") continue;
            if (IsDefaultLike(value))
            {
                var key = place + "." + name + "=" + value!.ToJsonString();
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
                list.Add((obj, name));
            }
            Collect(value, place + "." + name, groups);
        }
    }

    // Only values a default could have: a bare value or an empty list. Objects are left whole.
    private static bool IsDefaultLike(JsonNode? value) => value is JsonValue or JsonArray { Count: 0 };

    private static List<(JsonObject, string)> EmptyObjects(JsonNode? node)
    {
        var found = new List<(JsonObject, string)>();
        void Walk(JsonNode? n)
        {
            if (n is JsonArray a) foreach (var i in a) Walk(i);
            if (n is not JsonObject o) return;
            foreach (var (name, value) in o)
            {
                Walk(value);
                if (value is JsonObject { Count: 0 }) found.Add((o, name));
            }
        }
        Walk(node);
        return found;
    }

    private static bool TryRemove(JsonObject root, List<(JsonObject Owner, string Name)> fields, string canonical)
    {
        var removed = new List<(JsonObject Owner, string Name, JsonNode? Value, int At)>();
        foreach (var (owner, name) in fields)
        {
            if (!owner.ContainsKey(name)) continue;
            int at = IndexOf(owner, name);
            var value = owner[name];
            owner.Remove(name);
            removed.Add((owner, name, value, at));
        }
        if (removed.Count == 0) return false;
        if (ReadsAs(root, canonical)) return true;
        for (int i = removed.Count - 1; i >= 0; i--)
        {
            var (owner, name, value, at) = removed[i];
            owner.Insert(Math.Min(at, owner.Count), name, value);
        }
        return false;
    }

    private static int IndexOf(JsonObject owner, string name)
    {
        int i = 0;
        foreach (var (key, _) in owner)
        {
            if (key == name) return i;
            i++;
        }
        return -1;
    }

    private static bool ReadsAs(JsonObject root, string canonical)
    {
        try
        {
            return LevelWriter.Write(LevelReader.Parse("tidy", root.ToJsonString())) == canonical;
        }
        catch (LevelFormatException)
        {
            return false;
        }
    }
}
